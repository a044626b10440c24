/*
 * Explores the menu breadth first by clicking, then checks every state it found. Walker owns the
 * rig, maps click names to objects and condenses the screen step, panel visibility and flags into
 * a string that identifies a state. The first loop records one route for each new state; the
 * second replays each route, closes the open panels and presses continue. Nothing here undoes a
 * click, so every visit to a state starts from a reopened menu and replays its route.
 */
using System.Globalization;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Menu;

/// <summary>
/// The menu's screens as a graph of real clicks: every state reachable through continue, back, the garage,
/// the map and the side panels is visited, and from each one the player closes what is open and presses
/// the CONTINUE in front of them, which must take a step.
/// </summary>
public class MenuGraphTests
{
    // what a player can click, by its path under the menu canvas
    static readonly (string name, string path)[] Clicks =
    [
        ("continue", "continue"), ("back", "back"), ("garage", "garage"), ("map", "map"),
        ("settings", "settings"), ("help", "help"), ("services", "game services"), ("social", "FaceTwitUtube/share"),
        ("career", "DevamEt/CAREER"),
        ("garage close", "Garaj/close"), ("garage continue", "Garaj/garage continue"),
        ("advanced", "SettinsPanel/advanced"), ("reset", "SettinsPanel/reset profile"), ("reset no", "panel_reset_onay/reset no"),
        ("advanced close", "Advanced/close"), ("settings close", "SettinsPanel/close"), ("help close", "yardim/close"),
        ("services close", "GooglePanel/close"), ("social close", "Sosyal_medya/close"), ("map close", "Kariyerr/close"),
    ];

    // the closes a player reaches for, the panel on top first
    static readonly string[] Closes = ["reset no", "advanced close", "settings close", "help close", "services close", "social close"];

    /// <summary>
    /// Bounds the search: a state first reached by six clicks is still recorded and checked by the
    /// second loop, but no clicks are tried from it.
    /// </summary>
    const int MaxDepth = 6;

    sealed class Walker
    {
        /// <summary>
        /// At 20 frames a second the 0.8 seconds after each click cost about 16 steps, which
        /// matters because routes are replayed many times.
        /// </summary>
        public readonly MainMenuRig Rig = new(frameTime: 1f / 20f);

        /// <summary>
        /// Looked up on each use, so it follows the menu that Replay opens instead of holding on to
        /// an earlier canvas.
        /// </summary>
        Transform Root => Rig.H.Get("Menu Canvas").Transform;

        /// <summary>
        /// Single throws when a name is missing from Clicks or listed twice, so a misspelt name
        /// fails at once; null means that the canvas has no object at that path.
        /// </summary>
        GameObject? Find(string name) => Root.Find(Clicks.Single(c => c.name == name).path)?.GameObject;

        /// <summary>Shown and the first thing the pointer meets at its centre.</summary>
        public bool Clickable(string name) =>
            !Rig.OnLoadingScreen && Find(name) is { ActiveInHierarchy: true } go && Rig.ClickTargetAt(go) == go;

        public void Click(string name)
        {
            Assert.True(Clickable(name), $"{name} can be clicked");
            Rig.Click(Find(name)!);
            // panels slide in and out
            Rig.H.StepSeconds(0.8f);
        }

        public void Replay(IEnumerable<string> path)
        {
            Rig.Open();
            Rig.Step();
            foreach (var c in path) Click(c);
        }

        /// <summary>
        /// Ten digits for visible panels and eight for flags follow the step and DevamDegeri. A
        /// flag that disagrees with its panel therefore makes a state of its own and gets checked.
        /// Every loading screen counts as one state, and the menu is not read there.
        /// </summary>
        public string State()
        {
            if (Rig.OnLoadingScreen) return "loading";
            var m = Rig.Menu;
            bool[] shown = [m.Garaj!.ActiveSelf, m.Kariyerr!.ActiveSelf, m.DevamEt!.ActiveSelf, m.DevamEt2!.ActiveSelf, m.FaceTwitUtube!.ActiveSelf,
                m.SettinsPanel!.ActiveSelf, m.yardim!.ActiveSelf, m.GooglePanel!.ActiveSelf, m.Sosyal_medya!.ActiveSelf, m.Advanced!.ActiveSelf];
            bool[] flags = [m.garaj, m.kariyer, m.setting, m.yardimm, m.google, m.sosyalm, m.advanced, m.reset_onay];
            return string.Create(CultureInfo.InvariantCulture, $"E{m.Ekran} D{m.DevamDegeri} ") + string.Concat(shown.Concat(flags).Select(b => b ? '1' : '0'));
        }
    }

    [Fact]
    public void Every_path_through_the_menu_ends_where_CONTINUE_takes_a_step()
    {
        var w = new Walker();
        var paths = new Dictionary<string, string[]> { [w.State()] = [] };
        var queue = new Queue<string[]>();
        queue.Enqueue([]);
        while (queue.Count > 0)
        {
            var path = queue.Dequeue();
            w.Replay(path);
            if (w.State() == "loading" || path.Length >= MaxDepth) continue;
            // ToArray finishes the Clickable checks while the menu is still in this state; a lazy
            // query would run them after clicks in the loop body had changed it.
            foreach (var (name, _) in Clicks.Where(c => w.Clickable(c.name)).ToArray())
            {
                w.Replay(path);
                w.Click(name);
                string state = w.State();
                // The queue is first in, first out, so the route that reaches a state first is
                // among the shortest. Dropping later ones also ends circles such as opening
                // settings and closing them again.
                if (paths.ContainsKey(state)) continue;
                paths[state] = [.. path, name];
                queue.Enqueue(paths[state]);
            }
        }
        Assert.True(paths.Count > 15, $"{paths.Count} states visited");
        // These routes guard the search itself: if panels opened over the garage were not found as
        // separate states, the loop below would pass without checking them.
        Assert.Contains(paths, p => p.Value.SequenceEqual(["garage", "settings"]));
        Assert.Contains(paths, p => p.Value.SequenceEqual(["garage", "help"]));
        Assert.Contains(paths, p => p.Value.SequenceEqual(["garage", "settings", "reset"]));

        foreach (var (state, path) in paths)
        {
            if (state == "loading") continue;
            string route = path.Length == 0 ? "the title" : string.Join(" > ", path);
            w.Replay(path);
            // One pass is enough because closing a panel can uncover the next in the list: after
            // settings > reset, "reset no" goes first and "settings close" later. The garage and
            // the map have no entry in Closes, so they stay open for the continue check.
            foreach (var close in Closes)
                if (w.Clickable(close)) w.Click(close);
            var m = w.Rig.Menu;
            Assert.False(m.setting || m.yardimm || m.google || m.sosyalm || m.advanced || m.reset_onay, $"{route}: a panel flag stays set after closing");
            if (!m.Garaj!.ActiveSelf && m.Ekran == 0f)
                Assert.True(m.FaceTwitUtube!.ActiveInHierarchy, $"{route}: the title has lost its social buttons");

            string go = m.Garaj.ActiveSelf ? "garage continue" : "continue";
            Assert.True(w.Clickable(go), $"{route}: {go} is covered or hidden");
            // on the mode panel the player picks a mode first
            if (m.DevamEt!.ActiveSelf && m.DevamDegeri < 0f) w.Rig.Click(w.Rig.H.Get("FREE DRIVING"));
            float before = m.Ekran;
            w.Click(go);
            // Reaching the loading screen counts as a step and is tested first, so Ekran is
            // compared only while the menu is still in front.
            Assert.True(w.Rig.OnLoadingScreen || w.Rig.Menu.Ekran > before, $"{route}: {go} did nothing (step {before})");
        }
    }
}
