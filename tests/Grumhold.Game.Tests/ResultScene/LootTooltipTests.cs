/*
 * Opens the results screen with chosen loot and checks that one tooltip follows whichever slot is
 * pointed at or selected. OpenWithLoot hands back an orc battle with a single dwarf, opens the
 * screen and returns the tooltip, which starts hidden. The pointer test moves the mouse by queued
 * frames; the gamepad test switches the control scheme and then follows the EventSystem's
 * selection, also when slots disappear.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.ResultScene;
using Grumhold.Game.Tests.Common;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.ResultScene;

/// <summary>The loot slots show the shared item tooltip for the pointer and for the gamepad's selection.</summary>
public sealed class LootTooltipTests : IDisposable
{
    private readonly ResultStage stage = new();

    public void Dispose() => stage.Dispose();

    private TooltipItem OpenWithLoot(params Item[] loot)
    {
        var dwarf = NewDwarf(id: 1, name: "Dwarf 1");
        dwarf.position = 0;
        stage.Main.playerDwarfs = [dwarf];
        stage.Main.battleType = MainManager.BattleType.Orc;
        // 300 gold and 6 experience with no deaths make the battle a won one, so the loot is
        // shown.
        stage.HandBack(300, 6, ResultScenarioTests.Records(0), [], [.. loot]);
        stage.Open();
        stage.Run.Step();
        // The tooltip is inactive until a slot asks for it, so the search has to include inactive
        // objects.
        return GameObject.FindObjectOfType<TooltipItem>(includeInactive: true) ?? throw new InvalidOperationException("The results screen has no item tooltip.");
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites, so their average is the middle. The result is used
    /// as a mouse position, which relies on world units on this canvas being screen pixels.
    /// </summary>
    private static Vector2 Centre(UILootItem slot)
    {
        var corners = slot.GetComponent<RectTransform>()!.GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    [Fact]
    public void Pointing_at_a_slot_shows_its_item_above_the_screen_and_leaving_it_hides_the_tooltip_and_the_highlight()
    {
        var tooltip = OpenWithLoot(Gear("Iron Axe", "Axe (2H)", Profession.Warrior), Gear("War Hammer", "Hammer (2H)", Profession.Knight));
        var slots = stage.Loot.Slots.ToList();
        Assert.False(tooltip.GameObject.ActiveSelf);

        var at = Centre(slots[1]);
        // One frame of input for each of the two steps, so the pointer stays on the slot while the
        // tooltip appears.
        stage.Run.QueueInput(new InputFrame { MousePosition = at }, new InputFrame { MousePosition = at });
        stage.Run.Step(2);
        Assert.True(tooltip.GameObject.ActiveInHierarchy);
        Assert.Contains("War Hammer", tooltip.Title, StringComparison.Ordinal);
        // A border that differs from CurrentColor is the highlight; once the pointer has left, the
        // two must match again.
        Assert.NotEqual(slots[1].CurrentColor, slots[1].borderImage!.Color);
        // The tooltip lies over the rest of the screen and lets the clicks through.
        Assert.Same(tooltip.Transform.Parent!.GameObject, tooltip.Transform.Parent.Parent!.GetChild(tooltip.Transform.Parent.Parent.ChildCount - 1).GameObject);

        // A point in the screen's corner, away from the slots.
        stage.Run.QueueInput(new InputFrame { MousePosition = new Vector2(5f, 5f) });
        stage.Run.Step();
        Assert.False(tooltip.GameObject.ActiveSelf);
        Assert.Equal(slots[1].CurrentColor, slots[1].borderImage!.Color);
    }

    [Fact]
    public void The_gamepad_selection_shows_the_selected_slots_item_and_moving_on_shows_the_next()
    {
        var tooltip = OpenWithLoot(Gear("Iron Axe", "Axe (2H)", Profession.Warrior), Gear("War Hammer", "Hammer (2H)", Profession.Knight));
        // Set after the screen is open, so the layer has to notice the change and make a selection
        // by itself.
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        // A copy, because taking an item removes its slot from the live list while the test still
        // needs both.
        var slots = stage.Loot.Slots.ToList();

        // The screen's layer lands on the first slot once the pad is the controller.
        stage.Run.Step(3);
        Assert.Same(slots[0].GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        Assert.True(tooltip.GameObject.ActiveSelf);
        Assert.Contains("Iron Axe", tooltip.Title, StringComparison.Ordinal);

        slots[1].Select();
        stage.Run.Step();
        Assert.True(tooltip.GameObject.ActiveSelf);
        Assert.Contains("War Hammer", tooltip.Title, StringComparison.Ordinal);
        // Selecting the second slot must also take the highlight off the first.
        Assert.Equal(slots[0].CurrentColor, slots[0].borderImage!.Color);

        // Taking the item moves the selection to the loot left (not to sell all, on its right) and leaves
        // no tooltip of it behind; after the last item the way on takes it.
        slots[1].SymbolClicked();
        stage.Run.Step();
        Assert.Same(slots[0].GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        Assert.DoesNotContain("War Hammer", tooltip.Title, StringComparison.Ordinal);
        slots[0].SymbolClicked();
        stage.Run.Step();
        // With the loot gone, the selection must neither be empty nor rest on a slot or on the
        // sell all button, where the next press would do nothing useful.
        var exit = EventSystem.Current!.CurrentSelectedGameObject;
        Assert.NotNull(exit);
        Assert.NotEqual("ButtonSellAllResults", exit.Name);
        Assert.Null(exit.GetComponent<UILootItem>());
        Assert.False(tooltip.GameObject.ActiveSelf);
    }
}
