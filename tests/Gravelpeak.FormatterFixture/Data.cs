// The game's tuning record as its first build declared it: a class "Data" outside any namespace, so the
// formatter names it "Data", as the game's own writer does.
[Serializable]
#pragma warning disable CA1050
public class Data
#pragma warning restore CA1050
{
    public string?[] _vls = new string?[10];
    public float[] _flt = new float[2];
}
