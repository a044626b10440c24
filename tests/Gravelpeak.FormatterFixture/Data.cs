// The tuning record as data.dat names it: a class "Data" outside any namespace, so that the formatter
// writes the same class name as the game's own writer.
[Serializable]
#pragma warning disable CA1050
public class Data
#pragma warning restore CA1050
{
    public string?[] _vls = new string?[10];
    public float[] _flt = new float[2];
}
