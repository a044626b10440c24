namespace Gravelpeak.Bench;

/// <summary>
/// The bare scene alone: the course's terrain in chunks with culling, a truck's cubes and 30 cargo cubes
/// straight on Raylib-cs, seen from the game's camera as a course is driven (the game runs headless between
/// blocks so the view moves as in frame's run). {"case":"frame-bare","scene","width","height","median_ms","p99_ms","frames"}.
/// Options as frame's (the quality only sets the window's multisampling).
/// </summary>
public sealed class FrameBareCase : IBenchCase
{
    public string Name => "frame-bare";

    public int Run(string[] args)
    {
        if (!FrameOptions.TryParse(Name, args, out var o)) return 2;
        if (o.Child) return FrameCase.Measure(o, bareOnly: true);
        return FrameOptions.RunChildren(Name, o with { Qualities = o.Qualities.Length == 4 ? [1] : o.Qualities });
    }
}
