using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Inventory.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.Inventory.Details;

/// <summary>
/// The inventory's guided steps played by the pad alone, press by press, on the clan the window's pad
/// script plays (three dwarfs, a helmet and a bow): after each press the selection stands where the
/// script's next press expects it, named by its element, and each step shows when its press lands.
/// </summary>
public sealed class InventoryTutorialPadTests
{
    private static Action<MainManager> ThreeDwarfs => main =>
    {
        main.ResetClan(false);
        main.SetDwarfID(main.dwarfID + 1);
        main.CreateDwarf();
        main.level = 2;
        main.playerItems.Add(Item("Recruit Helmet"));
        main.playerItems.Add(Item("Wooden Bow"));
        main.tutorialNumber = 7;
    };

    [Fact]
    public void The_pad_script_reaches_each_step_with_the_selection_on_the_element_it_names()
    {
        using var stage = new InventoryStage(ThreeDwarfs);
        stage.Step(60);
        var slots = stage.Grid.uIItems;
        var cards = stage.Panel.uIDwarfs;
        GameObject? Selected() => EventSystem.Current!.CurrentSelectedGameObject;
        string Name(GameObject? selected) =>
            selected is null ? "nothing"
            : slots.FindIndex(s => s.GameObject == selected) is int slot and >= 0 ? $"slot {slot}"
            : cards.FindIndex(c => c.GameObject == selected) is int card and >= 0 ? $"card {card}"
            : selected.Name;
        var trace = new List<string>();
        void Press(GamepadButton button, string expected, int step)
        {
            stage.Run.QueueInput(InputFrames.Repeat(4, () => InputFrames.Pad(button)));
            stage.Step(4);
            stage.Run.QueueInput(InputFrames.Repeat(40, () => InputFrames.Pad()));
            stage.Step(40);
            trace.Add($"{button}: {Name(Selected())}, step {stage.Main.tutorialNumber}");
            Assert.True(Name(Selected()) == expected && stage.Main.tutorialNumber == step, string.Join("\n", trace));
        }

        Press(GamepadButton.Guide, "slot 0", 7);        // the pad takes over on the helmet's slot
        Press(GamepadButton.A, "slot 0", 8);            // the helmet in the hand
        Press(GamepadButton.DPadUp, "card 0", 8);
        Press(GamepadButton.A, "card 0", 9);            // worn; the dwarf's own helmet comes to the hand
        Press(GamepadButton.DPadDown, "slot 2", 9);     // the empty slot under the card
        Press(GamepadButton.A, "slot 2", 10);           // that helmet into the grid
        Press(GamepadButton.DPadUp, "card 0", 10);
        Press(GamepadButton.A, "card 0", 11);           // the dwarf picked up
        Press(GamepadButton.DPadRight, "card 1", 11);
        Press(GamepadButton.A, "card 1", 12);           // swapped for the second
        Press(GamepadButton.DPadLeft, "card 0", 12);
        Press(GamepadButton.A, "card 0", 13);           // the second onto the empty card
        Press(GamepadButton.Y, "TabOverview", 14);       // the selected card's sheet
        Press(GamepadButton.B, "card 0", 16);           // the sheet closed, the sell-info step passed by
        Press(GamepadButton.DPadDown, "DisplayWeaponOffhand", 16); // the card's first worn item
        Press(GamepadButton.DPadDown, "slot 2", 16);
        Press(GamepadButton.X, "slot 2", 17);           // the selected helmet sold

        // The ring of the right stick, pushed up, goes to the battle deck and ends the inventory's part.
        stage.Run.QueueInput(InputFrames.Repeat(20, () =>
        {
            var frame = InputFrames.Pad();
            frame.Gamepads[0].RightStick = new System.Numerics.Vector2(0f, 1f);
            return frame;
        }));
        stage.Step(20);
        stage.Run.QueueInput(InputFrames.Repeat(60, () => InputFrames.Pad()));
        stage.Step(60);
        Assert.Equal(18, stage.Main.tutorialNumber);
    }
}
