using Gravelpeak.Level;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Content.LevelUi;

/// <summary>
/// What every game scene adds on top of its course: the level's panels (clock, HUD, pause, time-up, lose,
/// level end), the driving controls canvas "Canvas-1", and the components on the course's triggers.
/// Course builders call <see cref="Finish"/> once the main camera's level controller has its scene fields.
/// </summary>
public static partial class LevelScene
{
    public static void Finish(sahne_ayarlar level)
    {
        var canvasObject = new GameObject("LevelCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        BuildRunPanels(level, canvas);
        BuildHud(level, canvas);
        BuildControls(level);
        BuildCargoAndEnd(level, canvas);
        PlaceTexts(level, canvas);
    }

    /// <summary>Countdown, clock, gear and speed, pause, settings slider, time-up.</summary>
    static partial void BuildRunPanels(sahne_ayarlar level, Canvas canvas);

    /// <summary>"Canvas-1": pedals, steering, start button and bar, gears, the in-level strip, camera drag area.</summary>
    static partial void BuildControls(sahne_ayarlar level);

    /// <summary>Checkpoint, failure and finish components on the course's triggers; the lose panel, the continue offer and the level-end panel.</summary>
    static partial void BuildCargoAndEnd(sahne_ayarlar level, Canvas canvas);
}
