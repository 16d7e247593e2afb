/*
 * Checks when MainManager shows controller tooltips and their details: through the gamepad
 * toggles, a key from the settings, a forced state and the player's own choice. Input tests queue
 * frames and step once for each, since toggles depend on how long a button stays down and when it
 * is released. The others write the static state directly and read the result without stepping.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using static Grumhold.Game.Tests.Common.InputFrames;

namespace Grumhold.Game.Tests.Common;

public sealed class ControllerTooltipTests : IDisposable
{
    /// <summary>
    /// Must stay above the manager field: initializers run in textual order, and the managers are
    /// created on a running engine.
    /// </summary>
    private readonly HeadlessRunner run = new(GameProjectSettings.Create());
    private readonly MainManager manager = PersistentManagers.Create();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Presses and releases a button, because the release is what switches the scheme, and asserts
    /// the switch so that a failure shows up here and not in a later tooltip check.
    /// </summary>
    private void UseGamepad()
    {
        run.QueueInput(Pad(GamepadButton.A), Pad());
        run.Step(2);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
    }

    /// <summary>
    /// Holds the toggle for the given frames and adds one frame for the release, so 2 held frames
    /// take 3 steps and the press is over on return.
    /// </summary>
    private void PressInfo(int heldFrames)
    {
        run.QueueInput(Repeat(heldFrames, () => Pad(GamepadButton.RightStick)));
        run.QueueInput(Pad());
        run.Step(heldFrames + 1);
    }

    [Fact]
    public void A_short_press_of_the_info_toggle_flips_the_tooltips_and_a_long_one_shows_them_only_while_held()
    {
        UseGamepad();
        Assert.False(MainManager.ShowTooltipForController);

        PressInfo(heldFrames: 2);
        Assert.True(MainManager.ShowTooltipForController);
        PressInfo(heldFrames: 2);
        Assert.False(MainManager.ShowTooltipForController);

        // Tooltips are hidden at this point. After 40 held frames they show, and the release hides
        // them again, where a short press would have left them on.
        run.QueueInput(Repeat(40, () => Pad(GamepadButton.RightStick)));
        run.Step(40);
        Assert.True(MainManager.ShowTooltipForController);
        run.QueueInput(Pad());
        run.Step();
        Assert.False(MainManager.ShowTooltipForController);
    }

    [Fact]
    public void The_details_toggle_flips_the_details()
    {
        UseGamepad();
        run.QueueInput(Pad(GamepadButton.LeftStick), Pad());
        run.Step(2);
        Assert.True(MainManager.ShowTooltipDetails);
        run.QueueInput(Pad(GamepadButton.LeftStick), Pad());
        run.Step(2);
        Assert.False(MainManager.ShowTooltipDetails);
    }

    [Fact]
    public void The_details_key_of_the_settings_shows_details_while_held()
    {
        var saveData = SaveDataManager.Instance!;
        // The binding is looked up by this name in the player settings. No gamepad is used, so the
        // held key works under the starting scheme.
        saveData.playerSettings.keybindings["HoldForDetailsKey"] = KeyCode.LeftAlt;

        run.QueueInput(Keys(KeyCode.LeftAlt));
        run.Step();
        Assert.True(MainManager.ShowTooltipDetails);
        run.QueueInput(Idle());
        run.Step();
        Assert.False(MainManager.ShowTooltipDetails);
        Assert.False(MainManager.ShowTooltipDetailsWithSettings);

        // With no key held, the setting alone turns this property on; a moment earlier both were
        // false.
        saveData.playerSettings.showItemDetails = "on";
        Assert.True(MainManager.ShowTooltipDetailsWithSettings);
    }

    [Theory]
    [InlineData(EControlScheme.Gamepad, TooltipVisibleState.ForceInactive, true, false)]
    [InlineData(EControlScheme.Gamepad, TooltipVisibleState.ForceActive, false, true)]
    [InlineData(EControlScheme.Gamepad, TooltipVisibleState.Ignore, true, true)]
    [InlineData(EControlScheme.Gamepad, TooltipVisibleState.Ignore, false, false)]
    [InlineData(EControlScheme.Mouse, TooltipVisibleState.ForceInactive, false, true)]
    [InlineData(EControlScheme.Touch, TooltipVisibleState.ForceInactive, false, true)]
    public void A_forced_state_overrides_the_players_choice_only_with_a_gamepad(
        EControlScheme scheme, TooltipVisibleState forced, bool playerChoice, bool shown)
    {
        // The forced state is written last, so that the player's choice made before it cannot
        // displace it. In the first row the choice is true but ForceInactive hides the tooltips;
        // in the mouse and touch rows the same forced state and a choice of false still leave them
        // shown.
        MainManager.CurrentControlScheme = scheme;
        MainManager.UserSetTooltipVisibilityForController(playerChoice);
        MainManager.ShowTooltipForControllerForcedState = forced;

        Assert.Equal(shown, MainManager.ShowTooltipForController);
    }

    [Fact]
    public void The_players_choice_clears_a_forced_state_and_is_announced()
    {
        var announced = new List<bool>();
        Action<bool> onVisibility = announced.Add;
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        MainManager.ShowTooltipForControllerForcedState = TooltipVisibleState.ForceInactive;
        // Hooked up after the scheme and the forced state are set, so the list holds only what the
        // calls below announce.
        MainManager.OnControllerTooltipVisibilityChanged += onVisibility;
        MainManager.EnableControllerTooltips(false); // already hidden: nothing
        MainManager.EnableControllerTooltips(true);
        MainManager.ShowTooltipForControllerForcedState = TooltipVisibleState.Ignore; // unchanged: nothing

        Assert.Equal([true], announced);
        Assert.Equal(TooltipVisibleState.Ignore, MainManager.ShowTooltipForControllerForcedState);
        Assert.True(MainManager.ShowTooltipForController);
    }
}
