using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Menu.Decorations;

/// <summary>
/// The news ticker: slides its text from <see cref="Baslangic"/> towards <see cref="Bitis"/>, and at the end
/// jumps back and shows the next line. The first pass shows whatever the scene wrote in the text, until
/// <see cref="Restart"/> shows the current line from the start.
/// </summary>
public class Haberler : Behaviour
{
    public int sira;
    /// <summary>The lines; the text loader writes entries 0 to 4 in the player's language.</summary>
    public List<string> Haber = new();
    public Transform? Baslangic, Bitis;
    public float speed;

    protected override void Update()
    {
        if (Baslangic is null || Bitis is null) return;
        var end = Bitis.Position;
        if (Transform.Position.X >= end.X + 0.1f)
        {
            Transform.Position = Vectors.MoveTowards(Transform.Position, end, Time.DeltaTime * speed * 4f);
            return;
        }
        sira++;
        if (sira >= Haber.Count) sira = 0;
        Restart();
    }

    /// <summary>Back to the start with line <see cref="sira"/>: the lines were rewritten (another language) and the old one must not finish.</summary>
    public void Restart()
    {
        if (Baslangic is not null) Transform.Position = Baslangic.Position;
        if (sira >= 0 && sira < Haber.Count && GetComponent<Text>() is { } text) text.Content = Haber[sira];
    }
}
