using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Menu;

/// <summary>The menu's language side: the flag pictures, the language button and the message parts the table fills.</summary>
public partial class mainMenu1
{
    /// <summary>Flag pictures by language number.</summary>
    public List<Sprite> dil = new();
    public GameObject? dil_buton;

    // message parts of the garage and gold offers, written by ItemLoader
    public string halatsenibekliyor = "", Satinalmakistermisiniz = "", halatsenibekliyo2 = "";
    public string _altinaihtiyacvar = "", _altinaihtiyacvar2 = "";
    public string parayaihtiyacinizvar = "", karsiligi = "", parasatinalmakistermisiniz = "", yada = "", altinkarsiliginda = "";

    /// <summary>Shows the next flag picture after the stored language on the button; stores nothing.</summary>
    public void dil_ayari()
    {
        if (dil.Count == 0) return;
        int next = PlayerPrefs.GetInt(ProfileKeys.dil) + 1;
        if (next < 0 || next >= dil.Count) next = 0;
        ShowFlag(next);
    }

    /// <summary>Puts flag picture <paramref name="number"/> on the language button, when both exist.</summary>
    public void ShowFlag(int number)
    {
        if (number < 0 || number >= dil.Count) return;
        if (dil_buton?.GetComponent<Image>() is { } img) img.Sprite = dil[number];
    }
}
