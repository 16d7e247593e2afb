/*
 * Drives the forge's modifier cards through queued input frames, once by gamepad and once by
 * keyboard, and checks selection, locks, gold and the resulting item after the presses. Hall puts
 * a rare bow on the anvil, so a test only has to strike the hammer to open the cards; Pad and Key
 * turn a press into frames and step past them. The steps of a test build on each other: the lock
 * set early is what the reroll check relies on, and the cancel must leave the bow in place for the
 * second strike.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.ForgeScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.ForgeScene.Support;

namespace Grumhold.Game.Tests.ForgeScene;

/// <summary>The modifier cards without the mouse: the pad and the keys reach every card, its lock and gem, the reroll, the choice and the cancel.</summary>
public sealed class ForgeCardInputTests
{
    private static ForgeStage Hall(out Item weapon)
    {
        // A lambda cannot capture an out parameter, so the bow travels through this local. The
        // setup callback must have run before the constructor returns, or the anvil would be given
        // null.
        Item? bow = null;
        var hall = new ForgeStage(main =>
        {
            bow = ItemHelpers.Instance.GetItem("Wooden Bow", "rare", true)!;
            main.playerItems.Add(bow);
            // Three rare pieces pay for one upgrade at forge level 0, so a cancel must leave them
            // available for the second strike.
            main.mythrilAmount["rare"] = 3;
            main.currentBiome = MainManager.Biome.Ruins;
            main.SetGold(1e6);
            SaveDataManager.Require().playerSettings.cardFlipAnimation = "off";
        }, animation: false);
        weapon = bow!;
        hall.Anvil.PlaceItem(weapon);
        return hall;
    }

    private static GameObject? Selected => EventSystem.Current!.CurrentSelectedGameObject;

    /// <summary>
    /// OfType also drops null places, so an index here matches the panel's own only while the
    /// places before it are filled.
    /// </summary>
    private static ModifierCard[] Cards(ForgeStage hall) => hall.Forge.upgradePanel!.GetComponent<ModifierCardPanel>()!.cards.OfType<ModifierCard>().ToArray();

    private static void Pad(ForgeStage hall, GamepadButton button)
    {
        // The button is down for one frame and then released, so the same button can be pressed
        // again by the next call. Four steps cover the three queued frames and one more.
        hall.Run.QueueInput(InputFrames.Pad(button), InputFrames.Pad(), InputFrames.Pad());
        hall.Step(4);
    }

    private static void Key(ForgeStage hall, KeyCode key)
    {
        hall.Run.QueueInput(InputFrames.Keys(key), InputFrames.Keys(), InputFrames.Keys());
        hall.Step(4);
    }

    [Fact]
    public void The_pad_walks_the_cards_locks_shows_the_gem_rerolls_chooses_and_b_cancels()
    {
        using var hall = Hall(out var weapon);
        // This press is only there to switch the control scheme. It comes before the strike
        // because the test then expects the first card to be selected without setting it.
        Pad(hall, GamepadButton.DPadDown);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        hall.Forge.HammerButton(true);
        hall.Step(4);
        var cards = Cards(hall);
        Assert.Equal(cards[0].GameObject, Selected);
        Pad(hall, GamepadButton.DPadRight);
        Assert.Equal(cards[1].GameObject, Selected);
        Pad(hall, GamepadButton.Y);
        Assert.True(cards[1].IsLocked);
        Pad(hall, GamepadButton.RightStick);
        var gem = cards[1].gemImage!.GetComponent<IconGemForge>()!;
        Assert.True(gem.tooltip!.GameObject.ActiveSelf);
        Assert.Contains(BattlePreparationTexts.ForgeCard.LocalizedOrKey(), gem.TooltipText, StringComparison.Ordinal);

        // The tuple copies the roll, so it can be compared after the reroll has run on the same
        // card objects.
        var kept = (cards[1].ModIdentifier, cards[1].ModValue);
        double gold = hall.Main.GetCurrentGold();
        Pad(hall, GamepadButton.DPadRight);
        Pad(hall, GamepadButton.DPadRight);
        var reroll = hall.Forge.upgradePanel!.GetComponentInChildren<ReforgeButton>()!;
        Assert.Equal(reroll.GameObject, Selected);
        Pad(hall, GamepadButton.A);
        Assert.Equal(gold - hall.Forge.hammerCost, hall.Main.GetCurrentGold());
        Assert.Equal(kept, (cards[1].ModIdentifier, cards[1].ModValue));

        // B puts the cards away; the item stays on the anvil as it was.
        Pad(hall, GamepadButton.B);
        Assert.False(hall.Forge.upgradePanel.ActiveSelf);
        Assert.True(hall.Forge.forgePanel!.ActiveSelf);
        Assert.Same(weapon, hall.Anvil.item);
        Assert.Contains(SceneBuildList.ForgeScene, hall.Loaded);

        hall.Forge.HammerButton(true);
        hall.Step(4);
        Assert.Equal(cards[0].GameObject, Selected);
        var (key, value) = (cards[0].ModIdentifier!, cards[0].ModValue);
        // Read before the choice; a modifier the bow lacks counts as 0. With 4 already there and a
        // roll of 3, the anvil's item must end at 7.
        int had = weapon.statModifiers?.GetValueOrDefault(key) ?? 0;
        Pad(hall, GamepadButton.A);
        Assert.Equal(("epic", had + value), (hall.Anvil.item!.rarity, hall.Anvil.item.statModifiers![key]));
        Assert.False(hall.Forge.upgradePanel.ActiveSelf);
    }

    [Fact]
    public void The_keys_walk_the_cards_lock_with_the_lock_key_reroll_with_its_hotkey_choose_with_enter_and_escape_cancels()
    {
        using var hall = Hall(out var weapon);
        hall.Forge.HammerButton(true);
        hall.Step(4);
        var cards = Cards(hall);
        // With no pad press before it, this test sets the starting card itself; the arrow key then
        // has a place to move from.
        EventSystem.Current!.SetSelectedGameObject(cards[0].GameObject);
        hall.Step(2);
        Key(hall, KeyCode.RightArrow);
        Assert.Equal(cards[1].GameObject, Selected);
        Key(hall, KeyCode.LeftShift);
        Assert.True(cards[1].IsLocked);

        var kept = (cards[1].ModIdentifier, cards[1].ModValue);
        double gold = hall.Main.GetCurrentGold();
        Key(hall, KeyCode.R);
        Assert.Equal(gold - hall.Forge.hammerCost, hall.Main.GetCurrentGold());
        Assert.Equal(kept, (cards[1].ModIdentifier, cards[1].ModValue));

        // Escape puts the cards away (and, as everywhere over the map, opens the pause menu).
        Key(hall, KeyCode.Escape);
        Assert.False(hall.Forge.upgradePanel!.ActiveSelf);
        Assert.True(hall.Forge.forgePanel!.ActiveSelf);
        Assert.Same(weapon, hall.Anvil.item);
        // Called only when the menu is loaded, since the same call would otherwise open it over
        // the second strike.
        if (hall.Loaded.Contains(SceneBuildList.PauseMenu))
            hall.Control.LoadOrUnloadPauseMenu();
        hall.Step(10);

        hall.Forge.HammerButton(true);
        hall.Step(4);
        // Choosing the third card shows that Enter takes the selected card and not simply the
        // first.
        EventSystem.Current!.SetSelectedGameObject(cards[2].GameObject);
        hall.Step(2);
        var (key, value) = (cards[2].ModIdentifier!, cards[2].ModValue);
        int had = weapon.statModifiers?.GetValueOrDefault(key) ?? 0;
        Assert.Equal(cards[2].GameObject, Selected);
        Key(hall, KeyCode.Return);
        Assert.Equal("epic", hall.Anvil.item!.rarity);
        Assert.Equal(("epic", had + value), (hall.Anvil.item!.rarity, hall.Anvil.item.statModifiers![key]));
    }
}
