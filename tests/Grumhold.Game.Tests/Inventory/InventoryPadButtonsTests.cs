using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Inventory.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>
/// Every slot, card and equipment display reads the pad each frame; its buttons must act on the selected
/// one alone, never on the whole grid or clan.
/// </summary>
public sealed class InventoryPadButtonsTests
{
    private static void Press(InventoryStage stage, GamepadButton button)
    {
        stage.Run.QueueInput(InputFrames.Pad(), InputFrames.Pad(button), InputFrames.Pad(button), InputFrames.Pad(), InputFrames.Pad());
        stage.Step(8);
    }

    [Fact]
    public void Lock_sell_and_unequip_touch_only_the_selected_element_and_the_secondary_button_opens_a_cards_sheet()
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow", "Recruit Helmet", "Wooden Shield"));
        Press(stage, GamepadButton.Guide);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        var bow = stage.Main.playerItems.Single(i => i.title == "Wooden Bow");
        EventSystem.Current!.SetSelectedGameObject(stage.Grid.InstantiatedSelectables[bow.InventoryPosition].GameObject);
        stage.Step(2);

        // The view button locks, and again unlocks; the pause stays shut.
        Press(stage, GamepadButton.Back);
        Assert.Equal(["Wooden Bow"], stage.Main.playerItems.Where(i => i.locked).Select(i => i.title));
        Press(stage, GamepadButton.Back);
        Press(stage, GamepadButton.X);
        Assert.Equal(["Recruit Helmet", "Wooden Shield"], stage.Main.playerItems.Select(i => i.title).Order());
        // No card was asked to retire its dwarf.
        Assert.False(stage.Popout.GameObject.ActiveInHierarchy);

        // Y on the grid unequips nobody; on a card it opens that card's sheet.
        int worn = stage.Main.playerDwarfs.Sum(d => d.items.Values.Count(i => i is not null));
        Press(stage, GamepadButton.Y);
        Assert.Equal(worn, stage.Main.playerDwarfs.Sum(d => d.items.Values.Count(i => i is not null)));
        var card = stage.Card(1);
        EventSystem.Current.SetSelectedGameObject(card.GameObject);
        stage.Step(2);
        Press(stage, GamepadButton.Y);
        var sheet = GameObject.FindObjectOfType<DetailsScript>()!;
        Assert.True(sheet.GameObject.ActiveSelf);
        Assert.True(sheet.IsActiveDwarf(card.dwarf!));
        Assert.Equal(worn, stage.Main.playerDwarfs.Sum(d => d.items.Values.Count(i => i is not null)));
    }
}
