/*
 * Binds keys, a gamepad button and a trigger to callbacks that write into one log, then plays
 * device input through a ScriptedInputSource. Comparing the whole log, not just its end, catches
 * repeated presses and early releases.
 */
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;
using InputState = Gravelpeak.Platform.Input.Input;

namespace Gravelpeak.Platform.Tests.Input;

public class InputBindingsTests
{
    [Fact]
    public void Keys_buttons_and_a_trigger_press_once_and_release_when_the_last_source_lets_go()
    {
        var h = new HeadlessHarness();
        var dev = new ScriptedInputSource { GamepadAvailable = true };
        // Set after the harness is created, since a new runtime starts with an empty input source.
        InputState.SetSource(dev);
        var log = new List<string>();
        var bindings = new GameObject("controls").AddComponent<InputBindings>()
            .Bind(() => log.Add("gas"), () => log.Add("gas up"), KeyCode.W, KeyCode.UpArrow)
            .Bind(() => log.Add("brake"), () => log.Add("brake up"), GamepadButton.West)
            .BindAxis(() => log.Add("trigger"), () => log.Add("trigger up"), GamepadAxis.RightTrigger);

        dev.Press(KeyCode.W);
        h.StepFrames(2);
        // The second key goes down before the first is let go, so the binding stays held and logs
        // nothing.
        dev.Press(KeyCode.UpArrow);
        dev.Release(KeyCode.W);
        h.StepFrames(2);
        Assert.Equal(["gas"], log);
        dev.Release(KeyCode.UpArrow);
        h.StepFrames(1);
        Assert.Equal(["gas", "gas up"], log);

        dev.PressGamepad(GamepadButton.West);
        dev.SetGamepadAxis(GamepadAxis.RightTrigger, 0.8f);
        h.StepFrames(1);
        // The trigger counts as pressed at 0.8 and released at 0.3, while the button stays held
        // for the check below.
        dev.SetGamepadAxis(GamepadAxis.RightTrigger, 0.3f);
        h.StepFrames(1);
        Assert.Equal(["gas", "gas up", "brake", "trigger", "trigger up"], log);

        // hiding the controls lets go of what they hold
        bindings.GameObject.SetActive(false);
        Assert.Equal("brake up", log[^1]);
    }
}
