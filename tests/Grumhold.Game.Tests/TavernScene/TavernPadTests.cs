/*
 * Drives the tavern with pad buttons alone and follows the event system's current selection to see
 * where each press leads. The first test walks between the clan, the reserve and the row of
 * buttons; the second walks the rows of the settings window, changes one and closes it. Both start
 * the stage in the gamepad scheme and step some frames before reading the selection.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.TavernScene;

namespace Grumhold.Game.Tests.TavernScene;

/// <summary>The tavern with a pad: the selection reaches both panels, the buttons and the settings rows, and B closes the window.</summary>
public sealed class TavernPadTests
{
    private static GameObject? Selected => EventSystem.Current?.CurrentSelectedGameObject;

    // Steps the selection in one direction until it stands on an object that passes the test (at most 12 steps).
    private static bool StepUntil(TavernStage tavern, GamepadButton direction, Func<GameObject, bool> reached)
    {
        // The selection is tested before each press, so a start that already fits needs none. The
        // check after the loop covers where the twelfth press landed.
        for (int i = 0; i < 12; i++)
        {
            if (Selected is { } now && reached(now))
                return true;
            tavern.Press(direction);
        }
        return Selected is { } last && reached(last);
    }

    [Fact]
    public void The_pad_reaches_both_panels_cards_and_the_beer_retire_and_brawl_buttons()
    {
        using var tavern = new TavernStage(scheme: EControlScheme.Gamepad);
        tavern.Step(10);
        Assert.Same(tavern.ClanCard(0).GameObject, Selected);

        Assert.True(StepUntil(tavern, GamepadButton.DPadRight, go => go.GetComponent<UIDwarf>() is { isTavernSlot: true }), "right from the clan reaches the reserve");
        // An id of at least 0 is asked for as well, so a clan slot with a negative id does not
        // count as reached.
        Assert.True(StepUntil(tavern, GamepadButton.DPadLeft, go => go.GetComponent<UIDwarf>() is { isTavernSlot: false, id: >= 0 }), "and left comes back");

        var seen = new HashSet<string>();
        tavern.Press(GamepadButton.DPadDown);
        // The number of presses down to the buttons is not fixed: one is made above, and up to
        // four more follow until an icon button is selected.
        for (int i = 0; i < 4 && Selected?.GetComponent<Grumhold.Game.UI.IconButton>() is null; i++)
            tavern.Press(GamepadButton.DPadDown);
        // The way down may end anywhere in the row, so it is swept to the left and then to the
        // right. Names are noted before each press, and the first note of the second sweep catches
        // the last stop of the first.
        for (int i = 0; i < 8; i++)
        {
            if (Selected is { } go)
                seen.Add(go.Name);
            tavern.Press(GamepadButton.DPadLeft);
        }
        for (int i = 0; i < 10; i++)
        {
            if (Selected is { } go)
                seen.Add(go.Name);
            tavern.Press(GamepadButton.DPadRight);
        }
        // Only the listed buttons are required; other names met on the way are allowed.
        Assert.Superset(new HashSet<string> { "ButtonExpBeer1", "ButtonExpBeer10", "ButtonRetireTavern", "ButtonBrawlTavern", "ButtonBrawlSettingsTavern" }, seen);
    }

    [Fact]
    public void The_settings_window_takes_the_pad_its_rows_change_with_the_stick_and_b_closes_it()
    {
        using var tavern = new TavernStage(scheme: EControlScheme.Gamepad);
        var window = tavern.Settings;
        window.GameObject.SetActive(true);
        tavern.Step(10);
        var rows = new List<BrawlSettingsValueSelectable.BrawlSettingTarget>();
        for (int i = 0; i < 6; i++)
        {
            // Adding a row only once keeps the order of first visits, even if the selection stays
            // put or comes round again.
            if (Selected?.GetComponent<BrawlSettingsValueSelectable>() is { } row && !rows.Contains(row._targetedSetting))
                rows.Add(row._targetedSetting);
            tavern.Press(GamepadButton.DPadDown);
        }
        // Compares order as well as content, so moving down must visit the rows in the order in
        // which the enum declares them.
        Assert.Equal(Enum.GetValues<BrawlSettingsValueSelectable.BrawlSettingTarget>(), rows);

        // The walk down left the selection on some other row, so it is brought back up to the
        // dwarves before the value is changed.
        while (Selected?.GetComponent<BrawlSettingsValueSelectable>() is not { _targetedSetting: BrawlSettingsValueSelectable.BrawlSettingTarget.Dwarves })
            tavern.Press(GamepadButton.DPadUp);
        int dwarves = window.dwarves;
        tavern.Press(GamepadButton.DPadLeft);
        Assert.Equal(dwarves - 1, window.dwarves);

        tavern.Press(GamepadButton.B);
        Assert.False(window.GameObject.ActiveSelf);
        // B must close only the window; the tavern itself has to stay loaded.
        Assert.Contains(SceneBuildList.TavernScene, tavern.Loaded);
    }
}
