/*
 * Plays gamepad presses on the event map and checks which element holds the focus after each of
 * them. A case opens its deck, puts the focus on a card by hand, and feeds the presses through the
 * input queue as frames made by Pad. Describe turns the focused object into a short name, and the
 * names joined in order must equal the expected text.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.EventScene.Support;

namespace Grumhold.Game.Tests.EventScene;

/// <summary>Where the gamepad's focus goes on the event map: along a deck, up to its deck icon, right into the icon column, into a battle card's figures and out again.</summary>
public sealed class EventMapPadFocusTests
{
    /// <summary>
    /// A row needs one name for each press, even where the focus cannot move: from item card 3,
    /// three times Left gives card 2, card 1 and card 1 again.
    /// </summary>
    [Theory]
    // deck, the card focused first, the pad's presses, the elements focused after each press
    [InlineData("item", 1, "Right Right Right", "item card 2, item card 3, reroll")]
    [InlineData("item", 3, "Left Left Left", "item card 2, item card 1, item card 1")]
    [InlineData("item", 2, "Up Down", "deck icon ItemCards, item card 2")]
    [InlineData("item", 2, "Up Left Right Right", "deck icon ItemCards, deck icon BattleCards, deck icon ItemCards, deck icon RecruitCards")]
    [InlineData("item", 1, "Up Left Left Right", "deck icon ItemCards, deck icon BattleCards, IconGemHeadline, deck icon BattleCards")]
    // The artifact sale hides with no picks left and the veteran reroll before battle 51: the column ends at the flip switch.
    [InlineData("item", 3, "Right Down Down Down Left", "reroll, IconBookmark, IconAnimations, ItemUpgradeButton, item card 3")]
    [InlineData("battle", 1, "Info Left Up", "figure 1, figure 2, battle card 1")]
    [InlineData("battle", 2, "Info Down Down", "figure 1, figure 3, figure 3")]
    [InlineData("item", 2, "Down Left", "reroll, item card 3")]
    [InlineData("recruit", 1, "Right Up", "recruit card 2, deck icon RecruitCards")]
    [InlineData("battle", 1, "Info Right Cancel", "figure 1, figure 2, battle card 1")]
    public void Pad_moves_take_the_focus_to_the_expected_element(string deck, int card, string presses, string focused)
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        // Any word other than "battle" or "recruit" selects the item deck.
        var type = deck switch { "battle" => ButtonCreator.CardType.Battle, "recruit" => ButtonCreator.CardType.Recruit, _ => ButtonCreator.CardType.Item };
        var option = type switch { ButtonCreator.CardType.Battle => NavigationOption.BattleCards, ButtonCreator.CardType.Recruit => NavigationOption.RecruitCards, _ => NavigationOption.ItemCards };
        // The map refuses a switch to the deck already shown, so the tab is clicked just when
        // another deck is needed.
        if (map.Control.GetCurrentNavigation() != option)
        {
            map.ClickTab(option);
            map.WaitUntilIdle();
        }
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        map.Step(2);
        // Starts from a known card, so the path does not depend on where the map puts the focus by
        // itself.
        EventSystem.Current!.SetSelectedGameObject(map.Button(type, card).GameObject);
        map.Step(2);

        var path = new List<string>();
        foreach (var press in presses.Split(' '))
        {
            // "Info" stands for pressing the right stick. "Cancel" has no line of its own and
            // reaches B through the default, as would a mistyped word.
            var button = press switch
            {
                "Right" => GamepadButton.DPadRight,
                "Left" => GamepadButton.DPadLeft,
                "Up" => GamepadButton.DPadUp,
                "Down" => GamepadButton.DPadDown,
                "Info" => GamepadButton.RightStick,
                _ => GamepadButton.B,
            };
            // One frame held and two released make a single press. Without the release, "Right
            // Right" would look like one button kept down. The twelve steps then leave time for
            // the focus to move before it is read.
            map.Run.QueueInput(Pad(button), Pad(), Pad());
            map.Step(12);
            path.Add(Describe(EventSystem.Current.CurrentSelectedGameObject, map));
        }
        Assert.Equal(focused, string.Join(", ", path));
    }

    /// <summary>
    /// Called without buttons, it still reports a connected pad with nothing held, which is how a
    /// release is expressed.
    /// </summary>
    private static InputFrame Pad(params GamepadButton[] held)
    {
        var frame = new InputFrame();
        var pad = new GamepadFrame { Index = 0, Name = "Test Pad" };
        pad.Buttons.UnionWith(held);
        frame.Gamepads.Add(pad);
        return frame;
    }

    /// <summary>
    /// Tries cards, battle figures, deck icons and the reroll button in turn. Anything else goes by
    /// its object name, which is where texts such as IconBookmark in the rows come from.
    /// </summary>
    private static string Describe(GameObject? selected, EventMapStage map)
    {
        if (selected is null)
            return "nothing";
        if (selected.GetComponent<EventButton>() is { } card)
        {
            foreach (var type in new[] { ButtonCreator.CardType.Battle, ButtonCreator.CardType.Item, ButtonCreator.CardType.Recruit })
            {
                for (int n = 1; n <= 3; n++)
                {
                    if (map.Button(type, n) == card)
                        return type.ToString().ToLowerInvariant() + " card " + n;
                }
            }
        }
        if (selected.GetComponent<UIEnemy>() is { } figure)
        {
            for (int n = 1; n <= 3; n++)
            {
                // IndexOf gives -1 when the figure belongs to another card. The number restarts on
                // each battle card, so "figure 1" does not tell which card it is on.
                int index = map.Card(ButtonCreator.CardType.Battle, n).uIEnemys.IndexOf(figure);
                if (index >= 0)
                    return "figure " + (index + 1);
            }
        }
        if (selected.GetComponent<IconCardDeck>() is { } icon)
            return "deck icon " + icon.navigationOption;
        if (selected.GetComponent<RerollButton>() is not null)
            return "reroll";
        return selected.Name;
    }
}
