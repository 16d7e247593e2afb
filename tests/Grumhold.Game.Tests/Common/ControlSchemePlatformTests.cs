/*
 * Runs the persistent managers headlessly under a posed platform and checks which control scheme
 * is left after a key press and a gamepad press, with controller detection on or off.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Platforms;
using static Grumhold.Game.Tests.Common.InputFrames;

namespace Grumhold.Game.Tests.Common;

public class ControlSchemePlatformTests
{
    [Theory]
    [InlineData(EPlatform.Switch, true, EControlScheme.Gamepad)]
    [InlineData(EPlatform.Android, true, EControlScheme.Touch)]
    [InlineData(EPlatform.Ios, true, EControlScheme.Touch)]
    // Detection runs only when on or when the scheme is neither mouse nor keyboard: a phone starting
    // with detection off stays on the mouse.
    [InlineData(EPlatform.Android, false, EControlScheme.Mouse)]
    public void Consoles_and_phones_set_their_own_scheme_whatever_the_input(EPlatform platform, bool detect, EControlScheme expected)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        using var pose = RuntimePlatform.Use(platform);
        TemporarySaves.ForThisEngine();
        BootstrapSceneBuilder.CreatePersistentManagers();
        SaveDataManager.Instance!.playerSettings.detectController = detect ? "on" : "off";

        // Four frames for four steps: a key, nothing, a button going down, its release. That
        // release normally hands over to the gamepad, so a result of Touch shows the platform
        // winning over the input.
        run.QueueInput(Keys(KeyCode.Space), Idle(), Pad(GamepadButton.A), Pad());
        run.Step(4);

        Assert.Equal(expected, MainManager.CurrentControlScheme);
    }
}
