using System.Collections;
using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Machines;

/// <summary>
/// A winch-anchor tree. Child 0 the live tree (a body on a breakable joint), child 1 its static stand-by
/// copy, child 2 the part round its foot. Near the truck and on screen, with the rope switched on, it shows
/// its attach icon; attached, it pulls the truck towards itself until the rope is let go, cut by an obstacle
/// or the truck drives out of reach. The truck's rope line (on its winch point) and the pull controls are
/// shared by every tree, so one tree holds the rope at a time.
/// </summary>
public sealed class Agac_SON : Behaviour
{
    public Transform? Truck;
    public Transform? Truck_forward;
    public float x, y, z;
    public float _sayi = 0.5f;
    public Button? Target;
    public bool Tiklansinmi;
    public Scrollbar? Scrool;
    public bool hesap;
    public bool scrlacik;
    public Button? halatkapa;
    public bool Space;
    public bool hesap2;
    public int deger;
    public bool esle;
    public bool Halat_acik;
    public bool izin = true;
    public bool Tiklandi;

    /// <summary>Where the rope ties on, up the live tree's trunk from its foot.</summary>
    public float RopeHeight = 1.4f;

    /// <summary>Where over the tree's foot the attach icon is drawn.</summary>
    public float IconHeight = 4f;

    /// <summary>The attach icon is shown and its tree lies in front of the camera (the desktop's attach key picks among these).</summary>
    public bool IconInView { get; private set; }

    public const float Reach = 25f, RayLength = 100f, RopeWidth = 0.2f, FallFreeze = 3.5f;
    public const float PullPerMetre = 5000000f;
    public const int TruckLayer = 9;

    /// <summary>The real frame time the pull's dt² was tuned at.</summary>
    public const float TunedFrameTime = 1f / 60f;

    const int Live = 0, Standby = 1, Foot = 2;
    static readonly Vector2 OffCanvas = new(-1e5f, -1e5f);

    readonly WaitForSeconds _wait = new(0.5f);
    Rigidbody? _truckBody, _treeBody;
    LineRenderer? _rope;
    RectTransform? _targetRect, _canvasRect;
    bool _looping, _pulling;
    Vector3 _ropeAt;

    /// <summary>The live tree's joint has broken (its component is gone or going).</summary>
    public bool Fallen => !izin;

    /// <summary>The rope's point on the live tree.</summary>
    public Vector3 RopePoint
    {
        get
        {
            var live = Part(Live);
            return live is null ? Transform.Position : live.Position + live.Up * RopeHeight;
        }
    }

    /// <summary>The shared rope on the truck's winch point.</summary>
    public LineRenderer? Rope => _rope;

    /// <summary>Starts the check loop; the level set-up has set <see cref="Truck"/> and <see cref="Truck_forward"/>.</summary>
    public void Baslat()
    {
        _truckBody = Truck?.GetComponent<Rigidbody>();
        _rope = Truck_forward?.GetComponent<LineRenderer>();
        _treeBody = Part(Live)?.GetComponent<Rigidbody>();
        _targetRect = Target?.GetComponent<RectTransform>();
        _canvasRect = _targetRect?.Parent;
        if (_looping || !izin) return;
        _looping = true;
        StartCoroutine(Dorvoo());
    }

    IEnumerator Dorvoo()
    {
        while (izin)
        {
            _wait.Seconds = _sayi;
            yield return _wait;
            Check();
        }
        _looping = false;
    }

    void Check()
    {
        if (!IsAlive(Truck)) return;
        var live = Part(Live);
        var standby = Part(Standby);
        if (Vector3.Distance(Transform.Position, Truck!.Position) < Reach)
        {
            // with the rope switched off the stand-by copy stays: the same look at no physics cost
            bool ropeOn = PlayerPrefs.GetInt(ProfileKeys.halat_acik) == 1;
            if (ropeOn && live is not null && OnScreen(live.Position))
            {
                live.GameObject.SetActive(true);
                standby?.GameObject.SetActive(false);
            }
            if (ropeOn)
            {
                ShowTarget(true);
                esle = true;
            }
            else ShowTarget(false);
        }
        else
        {
            esle = false;
            live?.GameObject.SetActive(false);
            standby?.GameObject.SetActive(true);
            if (scrlacik)
            {
                ShowRopeControls(false);
                SetRopeWidth(0f);
                scrlacik = false;
            }
            ShowTarget(false);
            Tiklandi = false;
        }
        if (live is not null && live.GetComponent<ConfigurableJoint>() is not { IsBroken: false } && izin) StartCoroutine(yok());
    }

    static bool OnScreen(Vector3 p)
    {
        if (Camera.Main is not { } cam) return false;
        var v = cam.WorldToViewportPoint(p);
        return v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f && v.Z > 0f;
    }

    /// <summary>The fall: the loop stops now; 3.5 s later the stand-by copy takes the fallen pose for good.</summary>
    public IEnumerator yok()
    {
        izin = false;
        yield return new WaitForSeconds(FallFreeze);
        var live = Part(Live);
        var standby = Part(Standby);
        if (live is not null && standby is not null)
        {
            standby.SetPositionAndRotation(live.Position, live.Rotation);
            standby.GameObject.SetActive(true);
        }
        live?.GameObject.SetActive(false);
        ShowTarget(false);
        Part(Foot)?.GameObject.SetActive(false);
        // its loop has stopped, so its far check would never let the rope go: the frozen tree does it now
        if (Tiklandi) Halat_Kapat();
    }

    protected override void LateUpdate()
    {
        if (esle) PlaceTarget();
        _pulling = false;
        if (!Tiklandi || !IsAlive(Truck)) return;
        var from = RopePoint;
        var to = Truck!.Position - from;
        if (!Physics.Raycast(from, to, out var hit, RayLength)) return;
        if (hit.Collider.GameObject.Layer != TruckLayer)
        {
            SetRopeWidth(0f);
            Tiklandi = false;
            ShowRopeControls(false);
            hesap2 = true;
            return;
        }
        if (Space)
        {
            SetRopeWidth(RopeWidth);
            Space = false;
        }
        DrawRope(from);
        x = from.X - Truck.Position.X;
        y = from.Y - Truck.Position.Y;
        z = from.Z - Truck.Position.Z;
        _ropeAt = from;
        _pulling = true;
    }

    // the pull this frame's rope asked for, given evenly at each physics step until the next frame
    protected override void FixedUpdate()
    {
        if (!_pulling || !Tiklandi || !IsAlive(Truck)) return;
        var force = PullForce(new Vector3(x, y, z), Scrool?.Value ?? 0f, Time.DeltaTime, Time.TimeScale);
        if (force == Vector3.Zero) return;
        _truckBody?.AddForceAtPosition(force, Truck!.Position);
        // the rope pulls the tree as hard as the truck: that is what tears a tree out
        if (IsAlive(_treeBody) && _treeBody!.GameObject.ActiveInHierarchy) _treeBody.AddForceAtPosition(-force, _ropeAt);
    }

    /// <summary>
    /// The pull, offset × slider × 5 000 000 × dt², was written per frame for 60 frames a second, where each
    /// physics step takes the sum of the frames' forces before it: at 30 frames it pushed twice as hard, at
    /// 144 under half as hard, and at a low rate in lumps that tore trees out. Given at each physics step
    /// (dt the step) and scaled by the frame time at 60 frames a second (game speed / 60) over the step, it
    /// pushes at any frame rate as it did at 60, and evenly.
    /// </summary>
    public static Vector3 PullForce(Vector3 offset, float slider, float stepDt, float timeScale)
    {
        if (!(stepDt > 0f) || slider <= 0f) return Vector3.Zero;
        return offset * slider * PullPerMetre * stepDt * stepDt * (timeScale * TunedFrameTime / stepDt);
    }

    /// <summary>Attaches the rope to this tree (the attach icon).</summary>
    public void Click()
    {
        // a torn-out tree keeps its icon for the few seconds it falls; it holds no rope any more
        if (!izin) return;
        if (Scrool is not null) Scrool.Value = 0f;
        Tiklandi = false;
        if (Transform.Parent is { } parent)
            for (int i = 0; i < parent.ChildCount; i++)
                if (i != deger && parent.GetChild(i).GetComponent<Agac_SON>() is { } other)
                {
                    // the rope controls are this tree's now: the other's far check must not hide them
                    other.Tiklandi = false;
                    other.scrlacik = false;
                }
        DrawRope(RopePoint);
        Space = true;
        ShowSlider(true);
        Tiklandi = true;
        scrlacik = true;
        if (halatkapa is not null) halatkapa.GameObject.SetActive(true);
    }

    /// <summary>Lets the rope go (the release button).</summary>
    public void Halat_Kapat()
    {
        Tiklandi = false;
        SetRopeWidth(0f);
        ShowRopeControls(false);
        if (Scrool is not null) Scrool.Value = 0f;
    }

    void DrawRope(Vector3 tree)
    {
        if (_rope is null || !IsAlive(Truck_forward)) return;
        _rope.SetPosition(0, tree);
        _rope.SetPosition(1, Truck_forward!.Position);
    }

    void SetRopeWidth(float w)
    {
        if (_rope is null) return;
        _rope.StartWidth = w;
        _rope.EndWidth = w;
    }

    void ShowSlider(bool shown)
    {
        if (Scrool is not null) Scrool.GameObject.SetActive(shown);
    }

    void ShowRopeControls(bool shown)
    {
        ShowSlider(shown);
        if (halatkapa is not null) halatkapa.GameObject.SetActive(shown);
    }

    void ShowTarget(bool shown)
    {
        if (Target is not null) Target.GameObject.SetActive(shown);
        if (!shown) IconInView = false;
    }

    void PlaceTarget()
    {
        IconInView = false;
        if (_targetRect is null || _canvasRect is null || Camera.Main is not { } cam || !Target!.GameObject.ActiveSelf) return;
        var screen = cam.WorldToScreenPoint(Transform.Position + Vector3.UnitY * IconHeight);
        // behind the camera the projection mirrors: the icon waits off the canvas until the tree is in front again
        if (screen.Z <= 0f) { _targetRect.AnchoredPosition = OffCanvas; return; }
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(_canvasRect, new Vector2(screen.X, screen.Y), out var local))
        {
            _targetRect.AnchoredPosition = local;
            IconInView = true;
        }
    }

    Transform? Part(int index) => Transform.ChildCount > index ? Transform.GetChild(index) : null;
}
