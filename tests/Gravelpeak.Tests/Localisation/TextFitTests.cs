using System.Text.RegularExpressions;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Settings;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Localisation;

/// <summary>
/// Every label of the menu (title, modes, set-up, garage, settings, side panels) and of a course, in each of the
/// ten languages, measured with the window's own font at 1280x720 and 1920x1080: it keeps its words whole,
/// stays inside its box and its button, and no icon shown with it covers it.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    static readonly (int w, int h)[] Windows = [(1280, 720), (1920, 1080)];
    readonly (int w, int h) _window = (Screen.Width, Screen.Height);

    // the measure and the window size are process-wide: later tests get them back as they were
    public void Dispose()
    {
        TextLayout.Font = null;
        (Screen.Width, Screen.Height) = _window;
    }

    [Fact]
    public void The_font_is_measured_from_its_file_as_the_window_measures_it()
    {
        var font = FontMetrics.ForSystemFont();
        Assert.NotNull(font);
        // one atlas size rounds its advances once; the spacing grows with every letter
        var one = font.Measure("W", 28f);
        var two = font.Measure("WW", 28f);
        Assert.Equal(2f * one.X + FontMetrics.Spacing(28f), two.X, 3);
        Assert.True(font.Measure("Winch rope", 28f).X > font.Measure("Winch", 28f).X);
        // a letter the atlas lacks is drawn, and measured, as '?'
        Assert.Equal(font.Measure("?", 28f).X, font.Measure("\u4E2D", 28f).X, 3);
        // each atlas size rounds on its own: twice the size is about, not exactly, twice as wide
        Assert.InRange(font.Measure("Winch rope", 40f).X / font.Measure("Winch rope", 20f).X, 1.9f, 2.1f);
    }

    [Fact]
    public void Every_menu_label_fits_in_every_language()
    {
        var faults = new List<string>();
        foreach (var (w, h) in Windows)
            for (int dil = 0; dil < 10; dil++)
            {
                var host = Open(w, h, dil);
                var menu = host.FindComponent<mainMenu1>()!;
                Check(faults, $"{w}x{h} dil {dil} title", Canvases());
                foreach (var mode in new Action[] { menu.Kariyer, menu.ZamanaKarsi, menu.SerbestMod, menu.Multiplayer })
                {
                    mode();
                    host.StepFrames(1);
                    Check(faults, $"{w}x{h} dil {dil} mode {menu.DevamDegeri}", [menu.DevamEt!.Transform]);
                }
                // a key button waiting for its key says so
                var keys = host.FindComponent<KeyBindingPanel>()!;
                keys.Begin(DrivingAction.Differential);
                host.StepFrames(1);
                Check(faults, $"{w}x{h} dil {dil} rebinding", [menu.SettinsPanel!.Transform]);
                // the game services' screens fill their words when shown, every board's caption in turn
                var screens = menu.ServisEkranlari!;
                screens.ShowAchievements();
                host.StepFrames(2);
                Check(faults, $"{w}x{h} dil {dil} achievements", [screens.AchievementsPanel!.Transform]);
                for (int board = 0; board < screens.Boards.Length; board++)
                {
                    if (board == 0) screens.ShowLeaderboards(); else screens.NextBoard();
                    host.StepFrames(2);
                    Check(faults, $"{w}x{h} dil {dil} board {board}", [screens.BoardsPanel!.Transform]);
                }
                screens.Close();
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(60)));
    }

    [Fact]
    public void Every_course_label_fits_in_every_language()
    {
        var faults = new List<string>();
        foreach (var (w, h) in Windows)
            for (int dil = 0; dil < 10; dil++)
            {
                Open(w, h, dil, scene: 1);
                Check(faults, $"{w}x{h} dil {dil} course", Canvases());
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(60)));
    }

    [Fact]
    public void Every_work_yard_label_fits_in_every_language_for_every_machine()
    {
        var faults = new List<string>();
        foreach (var (w, h) in Windows)
            for (int dil = 0; dil < 10; dil++)
            {
                var host = Open(w, h, dil, scene: Content.WorkYard.WorkYardScene.BuildIndex);
                var yard = host.FindComponent<Content.WorkYard.WorkYardDriver>()!;
                for (int m = 0; m < yard.Machines.Count; m++)
                {
                    yard.Select(m);
                    host.StepFrames(2);
                    Check(faults, $"{w}x{h} dil {dil} work yard machine {m}", Canvases());
                }
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(60)));
    }

    [Fact]
    public void Every_race_label_fits_in_every_language()
    {
        var faults = new List<string>();
        foreach (var (w, h) in Windows)
            for (int dil = 0; dil < 10; dil++)
            {
                Open(w, h, dil, scene: SceneIndex.Race);
                Check(faults, $"{w}x{h} dil {dil} race", Canvases());
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(60)));
    }

    static Platform.Host.HeadlessHarness Open(int w, int h, int dil, int scene = 0)
    {
        var host = GameHarness.Game(firstStart: true);
        TextLayout.Font = FontMetrics.ForSystemFont();
        Screen.Width = w;
        Screen.Height = h;
        PlayerPrefs.SetInt(ProfileKeys.dil, dil);
        PlayerPrefs.SetInt(ProfileKeys.dorvox, 1);
        host.LoadScene(scene).StepFrames(2);
        return host;
    }

    static List<Transform> Canvases()
        => Runtime.Current.AllObjects.Where(o => o.GetComponent<Canvas>() is { IsRootCanvas: true }).Select(o => o.Transform).ToList();

    static void Check(List<string> faults, string where, IEnumerable<Transform> roots)
    {
        var texts = new List<Text>();
        var images = new List<Image>();
        foreach (var root in roots) Collect(root, texts, images);
        foreach (var text in texts)
        {
            if (TextFit.Fault(text) is { } fault) faults.Add($"{where}: {Path(text.Transform)} \"{text.Content}\" {fault}");
            var drawn = TextFit.Drawn(text);
            var with = images.Where(i => ShownTogether(text.Transform, i.Transform)).ToList();
            // a locked look may hide a label under a dark cover; what is hidden cannot clash
            if (with.Any(i => !IsIcon(i) && i.Color.A >= 0.75f && DrawnAfter(i.Transform, text.Transform) && Contains(i.RectTransform.ScreenBounds, drawn))) continue;
            // over the letters or under them, an icon in the words is a clash
            foreach (var icon in with.Where(IsIcon))
                if (Overlap(drawn, TextFit.IconArea(icon)))
                    faults.Add($"{where}: icon {Path(icon.Transform)} covers \"{text.Content}\"");
        }
    }

    static void Collect(Transform t, List<Text> texts, List<Image> images)
    {
        foreach (var c in t.GameObject.Components)
        {
            if (c is Text { Enabled: true } text && text.Content.Trim().Length > 0 && !Scrolling(text)) texts.Add(text);
            if (c is Image { Enabled: true } img) images.Add(img);
        }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), texts, images);
    }

    static bool IsIcon(Image i) => i.Sprite?.Name?.StartsWith("icon-", StringComparison.Ordinal) == true;

    static bool Contains(RectF outer, RectF inner) => inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    // the news line is meant to run past its window
    static bool Scrolling(Text t) => t.GameObject.GetComponent<Gravelpeak.Menu.Decorations.Haberler>() is not null;

    /// <summary>True when showing their nearest common parent shows both.</summary>
    static bool ShownTogether(Transform a, Transform b)
    {
        var common = a;
        while (common is not null && !b.IsChildOf(common)) common = common.Parent;
        if (common is null) return false;
        return ActiveUpTo(a, common) && ActiveUpTo(b, common);
    }

    static bool ActiveUpTo(Transform t, Transform top)
    {
        for (var x = t; x is not null && x != top; x = x.Parent)
            if (!x.GameObject.ActiveSelf) return false;
        return true;
    }

    static bool DrawnAfter(Transform a, Transform b) => Order(a).CompareTo(Order(b)) > 0;

    static string Order(Transform t)
    {
        var parts = new List<string>();
        for (var x = t; x.Parent is not null; x = x.Parent) parts.Insert(0, x.GetSiblingIndex().ToString("D4", System.Globalization.CultureInfo.InvariantCulture));
        return string.Join(".", parts);
    }

    static bool Overlap(RectF a, RectF b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    static string Path(Transform t)
    {
        var names = new List<string>();
        for (var x = t; x is not null; x = x.Parent) names.Insert(0, x.GameObject.Name);
        return string.Join("/", names);
    }

    /// <summary>Where a label's letters land, and why they do not fit, as the window would draw them.</summary>
    static class TextFit
    {
        public static string? Fault(Text t)
        {
            var box = t.RectTransform.ScreenBounds;
            var lines = t.Lines;
            string words = Regex.Replace(t.Content, @"\s+", " ").Trim();
            if (Regex.Replace(string.Join(" ", lines), @"\s+", " ").Trim() != words) return $"breaks a word: [{string.Join(" | ", lines)}]";
            var drawn = Drawn(t);
            if (drawn.Width > box.Width + 0.5f) return $"is {drawn.Width:0} px wide in a box of {box.Width:0}";
            if (drawn.Height > box.Height + 0.5f) return $"is {drawn.Height:0} px high in a box of {box.Height:0} ({lines.Count} lines at {t.FontSizeUsed})";
            for (var p = t.Transform.Parent; p is not null; p = p.Parent)
            {
                if (p.GameObject.GetComponent<Button>() is null) continue;
                var b = p.GameObject.GetComponent<RectTransform>()!.ScreenBounds;
                if (drawn.X < b.X - 0.5f || drawn.XMax > b.XMax + 0.5f || drawn.Y < b.Y - 0.5f || drawn.YMax > b.YMax + 0.5f)
                    return $"runs out of its button {p.GameObject.Name}";
                break;
            }
            return null;
        }

        /// <summary>The letters' extent in screen pixels (origin bottom-left).</summary>
        public static RectF Drawn(Text t)
        {
            var box = t.RectTransform.ScreenBounds;
            float px = t.FontSizeUsed * MathF.Abs(t.Transform.LossyScale.Y);
            var lines = t.Lines;
            float width = lines.Count == 0 ? 0f : lines.Max(l => TextLayout.Measure(l, px).X);
            float height = lines.Count == 0 ? 0f : (lines.Count - 1) * px * TextLayout.LineHeight * t.LineSpacing + px;
            int col = (int)t.Alignment % 3, row = (int)t.Alignment / 3;
            float x = col switch { 0 => box.X, 1 => box.X + (box.Width - width) * 0.5f, _ => box.XMax - width };
            // rows count from the top; screen y grows upwards
            float top = row switch { 0 => box.YMax, 1 => box.YMax - (box.Height - height) * 0.5f, _ => box.Y + height };
            return new RectF(x, top - height, width, height);
        }

        /// <summary>An icon keeping its shape draws as the largest square-ish fit in its box.</summary>
        public static RectF IconArea(Image icon)
        {
            var r = icon.RectTransform.ScreenBounds;
            if (!icon.PreserveAspect || icon.Sprite is not { } s) return r;
            float aspect = s.Rect.Width / s.Rect.Height;
            float w = MathF.Min(r.Width, r.Height * aspect), h = w / aspect;
            return new RectF(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
        }
    }
}
