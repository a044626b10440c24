using System.Globalization;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Menu.Decorations;

/// <summary>
/// Developer tuning: each button reads the input field on this object and sets one engine value. Text that
/// does not parse, and values outside a range the game survives (a zero step would stall it), are refused.
/// </summary>
public class Buttondenemesil : Behaviour
{
    public const int MinIterations = 1, MaxIterations = 64;
    public const float MinFixedStep = 0.002f, MaxFixedStep = 0.1f;
    public const float MinFrameStep = 0.01f, MaxFrameStep = 1f;

    /// <summary>The physics solver's iterations, a whole number.</summary>
    public void deneme()
    {
        var text = FieldText();
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) { Refuse("solver iterations", text); return; }
        if (n < MinIterations || n > MaxIterations) { Refuse("solver iterations", text); return; }
        Physics.DefaultSolverIterations = n;
    }

    /// <summary>The fixed physics step in seconds.</summary>
    public void deneme1()
    {
        if (Seconds("fixed step", MinFixedStep, MaxFixedStep) is { } s) Time.FixedDeltaTime = s;
    }

    /// <summary>The longest frame step in seconds.</summary>
    public void deneme2()
    {
        if (Seconds("maximum frame step", MinFrameStep, MaxFrameStep) is { } s) Time.MaximumDeltaTime = s;
    }

    float? Seconds(string what, float min, float max)
    {
        var text = FieldText();
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v >= min && v <= max) return v;
        Refuse(what, text);
        return null;
    }

    string FieldText() => GetComponent<InputField>()?.Text.Trim() ?? "";

    void Refuse(string what, string text) => Log.Warn($"tuning: \"{text}\" is no valid {what}, ignored");
}
