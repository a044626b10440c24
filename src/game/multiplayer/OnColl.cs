/*
 * Decides when the local truck takes the flag. Each contact, begun or continuing, goes to Touch,
 * which needs race type 0, the opponent's tag, a hidden local flag and sulvar set. Update and
 * Touch both start Bekle, the two-second wait that sets sulvar and once again.
 */
using System.Collections;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Multiplayer;

/// <summary>The flag race on the local truck body: touching the opponent's copy while not holding the flag takes it.</summary>
public class OnColl : Behaviour
{
    public const string Opponent = "rakip";

    public int bayrak;
    public bool once = true;
    public bool sulvar = true;

    /// <summary>The local flag: child 0 of this body's child 0.</summary>
    GameObject? Flag => Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0 ? Transform.GetChild(0).GetChild(0).GameObject : null;

    /// <summary>
    /// A missing flag object counts as hidden, because null also fails the pattern.
    /// </summary>
    bool FlagHidden => Flag is not { ActiveSelf: true };

    protected override void Start()
    {
        // A truck that starts with its flag showing has sulvar false, so after losing it must sit
        // out Update's wait before taking it back.
        if (bayrak == 0) sulvar = FlagHidden;
    }

    protected override void Update()
    {
        if (bayrak != 0 || !once || !FlagHidden) return;
        StartCoroutine(Bekle());
        // Keeps Update from starting a new wait each frame; Bekle sets it again.
        once = false;
    }

    IEnumerator Bekle()
    {
        yield return new WaitForSeconds(2f);
        once = true;
        sulvar = true;
    }

    protected override void OnCollisionEnter(Collision collision) => Touch(collision);

    protected override void OnCollisionStay(Collision collision) => Touch(collision);

    void Touch(Collision collision)
    {
        // Read afresh at each contact, since the stored type can change after Start.
        bayrak = PlayerPrefs.GetInt(ProfileKeys.bayrak);
        if (bayrak != 0 || !collision.GameObject.CompareTag(Opponent) || !sulvar || !FlagHidden) return;
        GetComponentInParent<CokOyuncuHaraket>()?.Vurdum(0f, 0f, 0f);
        Flag?.SetActive(true);
        var other = collision.GameObject.Transform;
        if (other.ChildCount > 0) other.GetChild(0).GameObject.SetActive(false);
        StartCoroutine(Bekle());
        // Blocks another take until a running Bekle ends, at most two seconds later.
        sulvar = false;
    }
}
