using Gravelpeak.Machines;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Settings;

namespace Gravelpeak.Level.Controls;

public sealed partial class DrivingKeys
{
    /// <summary>Pull a second while a pull key or d-pad button is held, and a notch of the mouse wheel.</summary>
    public const float PullPerSecond = 0.6f, PullPerNotch = 0.1f;

    /// <summary>
    /// The winch key (or the gamepad's West button) lets the rope go when a tree holds it, else attaches it to
    /// the tree whose icon is nearest the screen centre, as a click on that icon would. While the rope is out,
    /// the pull keys, the mouse wheel and the d-pad's up and down move the pull slider. True while the rope is out.
    /// </summary>
    bool WinchKeys(InputSystem input, IReadOnlyList<KeyCode> keys, bool pad)
    {
        if (!IsAlive(Level)) return false;
        var trees = Level!.WinchTrees;
        if (trees.Length == 0) return false;
        if (input.GetKeyDown(keys[(int)DrivingAction.Winch]) || (pad && input.GetGamepadButtonDown(GamepadButton.West)))
        {
            if (Holding(trees) is { } holder) holder.Halat_Kapat();
            else NearestIcon(trees)?.Click();
        }
        var slider = trees[0].Scrool;
        if (slider is null || !slider.GameObject.ActiveInHierarchy) return false;
        float step = input.MouseScrollDelta.Y * PullPerNotch;
        bool more = input.GetKey(keys[(int)DrivingAction.PullMore]) || input.GetKey(KeyCode.KeypadPlus) || (pad && input.GetGamepadButton(GamepadButton.DpadUp));
        bool less = input.GetKey(keys[(int)DrivingAction.PullLess]) || input.GetKey(KeyCode.KeypadMinus) || (pad && input.GetGamepadButton(GamepadButton.DpadDown));
        if (more != less) step += (more ? 1f : -1f) * PullPerSecond * Time.UnscaledDeltaTime;
        if (step != 0f) slider.Value += step;
        return true;
    }

    static Agac_SON? Holding(Agac_SON[] trees)
    {
        foreach (var t in trees)
            if (IsAlive(t) && t.Tiklandi) return t;
        return null;
    }

    static Agac_SON? NearestIcon(Agac_SON[] trees)
    {
        Agac_SON? best = null;
        float bestDistance = float.MaxValue;
        foreach (var t in trees)
        {
            if (!IsAlive(t) || t.Fallen || !t.IconInView || t.Target is not { } icon || !icon.GameObject.ActiveInHierarchy) continue;
            // the icons' container is centred on the screen, so an icon's place is its offset from the centre
            float d = icon.RectTransform.AnchoredPosition.LengthSquared();
            if (d < bestDistance) (best, bestDistance) = (t, d);
        }
        return best;
    }
}
