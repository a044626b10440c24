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
        new GameObject("VantelShareSystem").AddComponent<Gravelpeak.Services.VantelShareSystem>();
        PlaceTexts(level, canvas);
        RaiseAttentionPanels(level, canvas);
    }

    /// <summary>The panels that ask the player something draw last and take the pointer first, over the HUD's buttons and the settings strip too.</summary>
    static void RaiseAttentionPanels(sahne_ayarlar level, Canvas canvas)
    {
        foreach (var panel in new[] { level.bg_panel_pause, level.panel_pause, level.kaybet_panel?.GameObject, level.ReklamPanel, level.KaybetPanel, level.Panel_son })
            if (panel is not null && panel.Transform.Parent == canvas.Transform) panel.Transform.SetAsLastSibling();
    }

    /// <summary>Countdown, clock, gear and speed, pause, settings slider, time-up.</summary>
    static partial void BuildRunPanels(sahne_ayarlar level, Canvas canvas);

    /// <summary>"Canvas-1": pedals, steering, start button and bar, gears, the in-level strip, camera drag area.</summary>
    static partial void BuildControls(sahne_ayarlar level);

    /// <summary>Checkpoint, failure and finish components on the course's triggers; the lose panel, the continue offer and the level-end panel.</summary>
    static partial void BuildCargoAndEnd(sahne_ayarlar level, Canvas canvas);
}
