using System.Globalization;
using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Level;

/// <summary>
/// The HUD's sense of the run: the cargo still on board (pieces kept of the pieces loaded) and how far the
/// truck has come from its start to the finish, with the run's two checkpoints on the way, all read from
/// the level as it stands.
/// </summary>
public sealed class LevelProgress : Behaviour
{
    public sahne_ayarlar? Level;
    /// <summary>The course's centre line from end "bas" to end "bit".</summary>
    public IReadOnlyList<Vector3> Track = [];

    /// <summary>The counter's group (hidden for a run without cargo) and its "kept / total" text.</summary>
    public GameObject? CargoGroup;
    public Text? CargoText;
    /// <summary>The strip: its filled part grows from the start's end, the marker shows the truck, a mark per checkpoint.</summary>
    public RectTransform? Strip, Filled, Marker;
    public RectTransform?[] CheckpointMarks = new RectTransform?[2];
    public Color MarkAhead = new(1f, 0.72f, 0.18f), MarkPassed = Color.White;

    /// <summary>Pieces in the trailers' cargo groups now.</summary>
    public int CargoKept { get; private set; }
    /// <summary>Pieces loaded at the start of the run.</summary>
    public int CargoTotal { get; private set; }
    /// <summary>0 at the run's start end, 1 at its finish.</summary>
    public float Along { get; private set; }
    /// <summary>Where the run's two checkpoints lie on the same scale (NaN for one the course lacks).</summary>
    public float[] Checkpoints { get; } = [float.NaN, float.NaN];

    int _nearest = -1;

    // a bend of the track can pass close to a later stretch: search near the last place first
    const int Window = 80;
    const float LostDistance = 30f;

    protected override void LateUpdate()
    {
        if (!IsAlive(Level)) return;
        var level = Level!;
        CargoTotal = PlayerPrefs.GetInt(ProfileKeys.toplam_yuk);
        CargoKept = Math.Min(level.CargoLeft(), CargoTotal);
        bool fromBas = level.bas_deger != 1;
        if (Track.Count >= 2)
        {
            Checkpoints[0] = Mark(0, fromBas ? level.check_bas1 : level.check_bit1, fromBas);
            Checkpoints[1] = Mark(1, fromBas ? level.check_bas2 : level.check_bit2, fromBas);
            if (level.PlayerTruck?.MainMesh is { } body)
            {
                _nearest = NearestIndex(body.Transform.Position, _nearest);
                Along = Share(_nearest, fromBas);
            }
        }
        Show();
    }

    // a gate stands still: the whole track is searched for it again only when the gate, its place or the track changes
    readonly (GameObject? gate, IReadOnlyList<Vector3>? track, bool fromBas, Vector3 at, float share)[] _marks = new (GameObject?, IReadOnlyList<Vector3>?, bool, Vector3, float)[2];

    float Mark(int k, GameObject? gate, bool fromBas)
    {
        if (!IsAlive(gate)) return float.NaN;
        var at = gate!.Transform.Position;
        ref var m = ref _marks[k];
        if (m.gate != gate || m.track != Track || m.fromBas != fromBas || m.at != at)
            m = (gate, Track, fromBas, at, Share(NearestIndex(at, -1), fromBas));
        return m.share;
    }

    float Share(int index, bool fromBas)
    {
        float t = index / (float)(Track.Count - 1);
        return fromBas ? t : 1f - t;
    }

    int NearestIndex(Vector3 p, int near)
    {
        if (near >= 0)
        {
            int found = Scan(p, Math.Max(0, near - Window), Math.Min(Track.Count - 1, near + Window), out float d);
            if (d < LostDistance) return found;
        }
        return Scan(p, 0, Track.Count - 1, out _);
    }

    int Scan(Vector3 p, int from, int to, out float distance)
    {
        int best = from;
        float bestD = float.MaxValue;
        for (int i = from; i <= to; i++)
        {
            float dx = Track[i].X - p.X, dz = Track[i].Z - p.Z, d = dx * dx + dz * dz;
            if (d < bestD) { bestD = d; best = i; }
        }
        distance = MathF.Sqrt(bestD);
        return best;
    }

    (int kept, int total) _shownCargo = (-1, -1);
    (RectTransform? mark, Image? image)[] _markImages = [];

    // the marks' images are looked up once per mark, not every frame
    Image? ImageOf(int k, RectTransform mark)
    {
        if (_markImages.Length != CheckpointMarks.Length) _markImages = new (RectTransform?, Image?)[CheckpointMarks.Length];
        ref var m = ref _markImages[k];
        if (m.mark != mark || !IsAlive(m.image)) m = (mark, mark.GetComponent<Image>());
        return m.image;
    }

    void Show()
    {
        if (IsAlive(CargoGroup) && CargoGroup!.ActiveSelf != CargoTotal > 0) CargoGroup.SetActive(CargoTotal > 0);
        // the text is made again only when a count changes: a frame allocates nothing
        if (CargoText is not null && (CargoKept, CargoTotal) != _shownCargo)
        {
            _shownCargo = (CargoKept, CargoTotal);
            CargoText.Content = CargoKept.ToString(CultureInfo.InvariantCulture) + " / " + CargoTotal.ToString(CultureInfo.InvariantCulture);
        }
        if (Strip is null) return;
        float width = Strip.SizeDelta.X;
        if (Filled is not null) Filled.SizeDelta = new Vector2(width * Along, Filled.SizeDelta.Y);
        if (Marker is not null) Marker.AnchoredPosition = new Vector2(width * Along, Marker.AnchoredPosition.Y);
        for (int k = 0; k < CheckpointMarks.Length; k++)
        {
            if (CheckpointMarks[k] is not { } mark) continue;
            bool known = !float.IsNaN(Checkpoints[k]);
            if (mark.GameObject.ActiveSelf != known) mark.GameObject.SetActive(known);
            if (!known) continue;
            mark.AnchoredPosition = new Vector2(width * Checkpoints[k], mark.AnchoredPosition.Y);
            if (ImageOf(k, mark) is { } img) img.Color = Along >= Checkpoints[k] ? MarkPassed : MarkAhead;
        }
    }
}
