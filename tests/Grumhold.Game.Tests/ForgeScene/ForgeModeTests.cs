/*
 * Fills the forge's slots in different ways and checks the mode, the hammer's key and the cost
 * that follow, then the placements that are refused. The stage's setup callback puts the items,
 * mythril and gold into the run, the test places them, and HammerButton(false) reads the verdict
 * without carrying out the work. Messages are caught by subscribing to a static event for the
 * length of one action. The rows of the two data tables are the rules themselves, so a changed
 * rule should show up as a changed row.
 */
using Grumhold.Game.Common;
using Grumhold.Game.ForgeScene;
using Grumhold.Game.Tests.ForgeScene.Support;

namespace Grumhold.Game.Tests.ForgeScene;

/// <summary>
/// The forge's mode, its hammer key and the hammer's readiness, derived from what lies in the four slots
/// after every change; and the placing rules with their messages.
/// </summary>
public sealed class ForgeModeTests
{
    private static Item Gear(string title, string rarity) => ItemHelpers.Instance.GetItem(title, rarity, true)!;

    private static Item Artifact(string title, string rarity) => ArtifactDatabase.Instance.GetArtifact(title, rarity, true)!;

    // The ingredients (title, rarity) in slots 1 to 3, placed by ctrl-click's rule; slots left empty stay so.
    public static TheoryData<string, string[], ForgeManager.ForgeMode, string, bool> Ingredients => new()
    {
        { "empty forge", [], ForgeManager.ForgeMode.idle, "FORGE_NO_ITEM_PLACED", false },
        { "one normal", ["Recruit Helmet:normal"], ForgeManager.ForgeMode.idle, "FORGE_NOT_ENOUGH_INGREDIENTS", false },
        { "one good", ["Recruit Helmet:good"], ForgeManager.ForgeMode.disassemble, "FORGE_DISASSEMBLE_SUCCESS", true },
        { "two", ["Recruit Helmet:good", "Wooden Bow:rare"], ForgeManager.ForgeMode.idle, "FORGE_NOT_ENOUGH_INGREDIENTS", false },
        { "mythic in slot 1", ["Recruit Helmet:mythic", "Wooden Bow:rare", "Recruit Spear:good"], ForgeManager.ForgeMode.reforge, "FORGE_MAX_UPGRADE", true },
        { "mythic in slot 2", ["Wooden Bow:rare", "Recruit Helmet:mythic", "Recruit Spear:good"], ForgeManager.ForgeMode.reforge, "FORGE_REFORGE_SUCCESS", true },
        { "champion ingredient", ["Skybreaker:good", "Wooden Bow:rare", "Recruit Spear:good"], ForgeManager.ForgeMode.reforge, "INFO_MESSAGE_CANNOT_DO_THAT", true },
    };

    /// <summary>
    /// The slot matters as well as the rarity: a mythic item in slot 1 gives the maximum-upgrade
    /// key, while the same item in slot 2 lets the reforge succeed. A mode of reforge therefore
    /// does not yet mean that the strike is accepted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ingredients))]
    public void The_ingredients_decide_the_mode_and_the_hammer_key(string name, string[] items, ForgeManager.ForgeMode mode, string key, bool ready)
    {
        using var forge = new ForgeStage(main =>
        {
            // Each entry is "title:rarity", split at the colon, and the list order decides the
            // slot.
            foreach (string entry in items)
                main.playerItems.Add(Gear(entry.Split(':')[0], entry.Split(':')[1]));
        });
        // Loops over a copy, so placing an item may touch the run's list without breaking the
        // loop.
        foreach (var item in forge.Main.playerItems.ToList())
            Assert.True(forge.Forge.SetItemAsIngredient(item), name);
        Assert.Equal(mode, forge.Forge.forgeMode);
        Assert.Equal(key, forge.Forge.HammerButton(false));
        // Readiness is separate from the key: three filled slots count as ready even when the key
        // is a refusal, as with a mythic item in slot 1.
        Assert.Equal(ready, forge.Forge.hammerButton!.CanForge);
        Assert.Equal(key, forge.Forge.hammerButton.Reason);
        // Only an item on the anvil brings a gold cost; ingredients alone keep it at zero.
        Assert.Equal(0, forge.Forge.hammerCost);
        string expectedText = mode switch
        {
            ForgeManager.ForgeMode.disassemble => BattlePreparationTexts.Disassemble.Localized(),
            ForgeManager.ForgeMode.reforge => BattlePreparationTexts.Reforge.Localized(),
            _ => "",
        };
        Assert.Equal(expectedText, forge.Forge.forgeModeText!.Text);
        // Every placed item has left the panel and is still in the run.
        Assert.All(forge.Main.playerItems, item => Assert.DoesNotContain(forge.Panel.uIItems, view => ReferenceEquals(view.item, item)));
    }

    /// <summary>
    /// The need is 3 × (forge level + 1): 3 pieces at level 0 and 6 at level 1. Each level is tried
    /// one piece short and at the exact number.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, true)]
    [InlineData(1, 5, false)]
    [InlineData(1, 6, true)]
    public void An_anvil_upgrade_needs_three_times_forge_level_plus_one_pieces_of_its_rarity(int forgeLevel, int pieces, bool ready)
    {
        Item? weapon = null;
        using var forge = new ForgeStage(main =>
        {
            weapon = Gear("Wooden Bow", "rare");
            weapon.forgeLevel = forgeLevel;
            // The forge level was changed by hand, so the checksum is renewed before the bow goes
            // on the anvil, which refuses a mismatch.
            weapon.InitChecksum();
            main.playerItems.Add(weapon);
            main.mythrilAmount["rare"] = pieces;
            // Enough gold that only the number of pieces decides the key.
            main.AddGold(100000);
        });
        Assert.True(forge.Anvil.PlaceItem(weapon));
        Assert.Equal(ForgeManager.ForgeMode.upgrade, forge.Forge.forgeMode);
        // The cost is set as soon as the bow lies on the anvil, even when the pieces are too few.
        Assert.Equal(ItemHelpers.Instance.GetItemTotalCost(weapon!), forge.Forge.hammerCost);
        Assert.Equal(ready ? "FORGE_UPGRADE_SUCCESS" : "FORGE_NOT_ENOUGH_INGREDIENTS", forge.Forge.HammerButton(false));
        Assert.Equal(ready, forge.Forge.hammerButton!.CanForge);
    }

    [Fact]
    public void Without_the_gold_the_hammer_is_refused_red_and_its_tooltip_says_why()
    {
        Item? weapon = null;
        using var forge = new ForgeStage(main =>
        {
            weapon = Gear("Wooden Bow", "rare");
            main.playerItems.Add(weapon);
            // Enough pieces for level 0, so the missing gold is the only thing left to refuse.
            main.mythrilAmount["rare"] = 3;
            // The cast drops any fraction, so less than one coin can remain.
            main.ReduceGold((int)main.GetCurrentGold());
        });
        forge.Anvil.PlaceItem(weapon);
        Assert.Equal("FORGE_NOT_ENOUGH_GOLD", forge.Forge.HammerButton(false));
        Assert.False(forge.Forge.hammerButton!.CanForge);
        Assert.Equal(HammerButtonForge.Refused, forge.Forge.hammerButton.OutlineColor);
        Assert.Equal(BattlePreparationTexts.ForgeNotEnoughGold.Localized(), forge.Forge.hammerButton.TooltipText);
    }

    [Fact]
    public void A_refused_key_paints_the_hammer_red_with_the_cannot_do_that_tooltip_and_a_click_shows_the_key()
    {
        using var forge = new ForgeStage(main =>
        {
            foreach (var title in new[] { "Recruit Helmet", "Wooden Bow", "Recruit Spear" })
                main.playerItems.Add(Gear(title, "mythic"));
        });
        foreach (var item in forge.Main.playerItems.ToList())
            forge.Forge.SetItemAsIngredient(item);
        var hammer = forge.Forge.hammerButton!;
        // The hammer gives two answers to the same refusal: the tooltip shows the general text,
        // and the click reports the exact key.
        Assert.Equal("FORGE_MAX_UPGRADE", hammer.Reason);
        Assert.Equal(BattlePreparationTexts.Key("INFO_MESSAGE_CANNOT_DO_THAT").Localized(), hammer.TooltipText);
        var shown = new List<string>();
        void Record(string message, Engine.GameObject _) => shown.Add(message);
        // The event is static and outlives the stage, so the handler is removed in the finally
        // block even if the click throws; otherwise it would keep listening during later tests.
        Grumhold.Game.Common.UI.InfoMessageManager.OnInfoMessage += Record;
        try
        {
            forge.Click(hammer.GameObject);
        }
        finally
        {
            Grumhold.Game.Common.UI.InfoMessageManager.OnInfoMessage -= Record;
        }
        Assert.Contains("FORGE_MAX_UPGRADE", shown);
        // A refused strike uses up none of the three ingredients.
        Assert.Equal(3, forge.Main.playerItems.Count);
    }

    public static TheoryData<string, string, string?> Placements => new()
    {
        // (what, where, message; null for a silent refusal)
        { "artifact after a weapon", "ingredient", "INFO_MESSAGE_ITEMS_DO_NOT_MATCH" },
        { "any item while the anvil is busy", "ingredient", null },
        { "mythic artifact", "anvil", "INFO_MESSAGE_CANNOT_UPGRADE_FURTHER" },
        { "consumable", "anvil", "INFO_MESSAGE_CANNOT_DO_THAT" },
        { "consumable", "ingredient", "INFO_MESSAGE_CANNOT_DO_THAT" },
        { "mythril lode", "anvil", "INFO_MESSAGE_CANNOT_DO_THAT" },
        { "bad checksum", "anvil", "INFO_MESSAGE_ITEM_CORRUPTED" },
        { "anvil while an ingredient lies", "anvil", "INFO_MESSAGE_INGREDIENTS_NOT_EMPTY" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Refused_placements_say_why_and_change_nothing(string what, string where, string? message)
    {
        Item? item = null;
        using var forge = new ForgeStage(main =>
        {
            // The helmet comes first in the run's list and serves only to occupy a slot in the
            // cases that need one.
            main.playerItems.Add(Gear("Recruit Helmet", "good"));
            item = what switch
            {
                "artifact after a weapon" => Artifact("Arkenstone", "rare"),
                "mythic artifact" => Artifact("Arkenstone", "mythic"),
                "consumable" => ArtifactDatabase.Instance.GetConsumable("Potion of Experience", "normal")!,
                "mythril lode" => Artifact("Mythril Lode", "good"),
                _ => Gear("Wooden Bow", "rare"),
            };
            // The first stat is raised by 100 without renewing the checksum, so the two no longer
            // agree.
            if (what == "bad checksum")
                item.stats![item.stats.GetAt(0).Key] += 100;
            main.playerItems.Add(item);
        });
        var first = forge.Main.playerItems[0];
        // Only these cases need an occupied slot. In the others the forge stays empty, so the item
        // itself is the only reason for the refusal.
        if (what is "artifact after a weapon" or "anvil while an ingredient lies")
            Assert.True(forge.Ingredient(1).PlaceItem(first));
        else if (what == "any item while the anvil is busy")
            Assert.True(forge.Anvil.PlaceItem(first));
        // Slot 2 is used for ingredients because slot 1 may already hold the helmet.
        var target = where == "anvil" ? forge.Anvil : forge.Ingredient(2);
        var before = target.item;
        var shown = new List<string>();
        void Record(string text, Engine.GameObject _) => shown.Add(text);
        Grumhold.Game.Common.UI.InfoMessageManager.OnInfoMessage += Record;
        try
        {
            Assert.False(target.PlaceItem(item));
        }
        finally
        {
            Grumhold.Game.Common.UI.InfoMessageManager.OnInfoMessage -= Record;
        }
        Assert.Same(before, target.item);
        // The whole list is compared, so a refusal must report its message exactly once, and a
        // silent one must report nothing.
        Assert.Equal(message is null ? [] : [message], shown);
    }

    [Fact]
    public void A_bad_checksum_may_still_go_in_as_an_ingredient()
    {
        Item? item = null;
        using var forge = new ForgeStage(main =>
        {
            item = Gear("Wooden Bow", "rare");
            // The same mismatch that the anvil turns away as corrupted is accepted here, so the
            // checksum rule belongs to the anvil and not to placing in general.
            item.stats![item.stats.GetAt(0).Key] += 100;
            main.playerItems.Add(item);
        });
        Assert.True(forge.Ingredient(1).PlaceItem(item));
        Assert.Same(item, forge.Ingredient(1).item);
    }
}
