/*
 * Checks the title and body strings that RuneTooltipText builds for runes, arms, professions,
 * slots, upgrade buttons and buy tiles. Each test calls the builders directly with a context made
 * by Context, whose delegates stand in for texts, payment and ownership, so no window is opened.
 * Expected strings are compared mostly whole, colour tags and line breaks included, so a change in
 * markup fails here as well as one in wording.
 */
using Grumhold.Game.Common;
using Grumhold.Game.RuneCircleScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Save;

namespace Grumhold.Game.Tests.RuneCircleScreen;

/// <summary>The rune circle's tooltip texts, read against a fake text table whose texts are their keys.</summary>
public sealed class RuneTooltipTextTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each runs on its own stage, and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly RunStage stage = new();

    public void Dispose() => stage.Dispose();

    private const string Hint = RuneTooltipText.HintStyle;

    /// <summary>
    /// A key missing here is shown as itself, so an expected text such as RUNE_SELECTION_INFO means
    /// the key was looked up and took no values. Entries with placeholders reveal which values were
    /// passed in.
    /// </summary>
    private static readonly Dictionary<string, string> Formats = new(StringComparer.Ordinal)
    {
        ["Focus description"] = "crit {0}",
        ["Inheritance description"] = "inherit {0}",
        ["Four description"] = "four {0} {1} {2} {3}",
        ["LOCK_ITEM_INFO"] = "lock with {0}",
        ["RUNE_BUY_INFO"] = "buy for {0}",
        ["Path of Stamina description"] = "stamina {0}",
        ["RUNE_SLOT_UPGRADE_INFO"] = "level {0}",
        ["Rune cost"] = "cost {0}",
        ["rare"] = "Rare!",
        ["normal"] = "Normal!",
    };

    /// <summary>
    /// By default anything can be paid, nothing is owned and the mouse hints are on. A test
    /// overrides just the condition it is about.
    /// </summary>
    private static RuneTooltipContext Context(bool standalone = true, Func<int, bool>? canPay = null, Func<Rune, bool>? owned = null) => new()
    {
        Loc = key => Formats.TryGetValue(key.Key, out var text) ? text : key.Key,
        CanPay = canPay ?? (_ => true),
        Standalone = standalone,
        LockKeyName = "LeftShift",
        IsOwned = owned ?? (_ => false),
        Variations = rune => RuneCircles.Catalogue.GetRuneVariations(rune),
    };

    private static Rune Focus => RuneCircles.Rune("Focus", tier: 1);

    private const string FocusHead = "<color=#FF6666>All\nTier 1 - Offensive\n</color><color=#8392c9ff>Category: None\n</color>\n";

    [Fact]
    public void A_slots_rune_shows_its_level_and_the_selection_hint_with_the_mouse_only()
    {
        // The number after the context's rune is the invested points, and the title shows one
        // less: 1 point reads +0 and 5 points read +4. At 0 points the word "inactive" takes the
        // place of the level.
        var (title, body) = RuneTooltipText.Rune(Context(), Focus, 1, 10, "RuneSlot");
        Assert.Equal("<color=#FF6666>Focus +0</color>", title);
        Assert.Equal(FocusHead + "crit 2.00" + "\n\n" + Hint + "RUNE_SELECTION_INFO</color></size>", body);

        Assert.Equal("<color=#FF6666>Focus +4</color>", RuneTooltipText.Rune(Context(), Focus, 5, -1, "RuneSlot").Title);
        var (inactive, unpaid) = RuneTooltipText.Rune(Context(standalone: false), Focus, 0, 5, "RuneSlot");
        Assert.Equal("<color=#FF6666>Focus inactive</color>", inactive);
        // A slot at 0 points costs something to unlock, so it never reads as an inventory rune.
        Assert.Equal(FocusHead + "crit 2.00", unpaid);
    }

    /// <summary>
    /// The same rune gets different endings by points, cost and place name. With an empty place
    /// name, 0 points and no cost mean an inventory rune, which gets the sale value, while -1
    /// points mean a reward, which ends after its description.
    /// </summary>
    [Fact]
    public void Only_an_inventory_rune_shows_its_sale_value_and_the_lock_hint_and_panel_entries_their_hints()
    {
        var (_, inventory) = RuneTooltipText.Rune(Context(), Focus, 0, 0, "");
        Assert.Equal(FocusHead + "crit 2.00" + "\n\n<align=right><color=#40c4ffff>sell for: 7</color>\n" + Hint + "lock with LeftShift", inventory);

        // The "or" belongs to the type pattern, so this reads as profession All and a damage type
        // of All or Fire. Two variations match, hence "2 /"; the total is taken from the catalogue
        // so that new variations do not break the test.
        var (title, owned) = RuneTooltipText.Rune(Context(owned: r => r.profession == Profession.All && r.damageType is DamageType.All or DamageType.Fire), Focus, -1, 0, "UnlockedRune");
        Assert.Equal("<color=#FF6666>Focus</color>", title);
        int variations = RuneCircles.Catalogue.GetRuneVariations(Focus).Count;
        Assert.Equal(FocusHead + "crit 2.00" + "\n\n" + Hint + "RUNE_VARIATIONS_INFO ( 2 / " + variations + " )</color></size>", owned);

        // The same rune sells for 7 above and is bought for 10 here, so the two prices must not be
        // mixed up.
        var (_, buyable) = RuneTooltipText.Rune(Context(), Focus, -2, 0, "BuyableRune");
        Assert.Equal(FocusHead + "crit 2.00" + "\n\n" + Hint + "buy for <color=#40c4ffff>10</color></color></size>\n" + Hint + "RUNE_VARIATIONS_INFO_2</color></size>", buyable);

        var (_, reward) = RuneTooltipText.Rune(Context(), Focus, -1, 0, "");
        Assert.Equal(FocusHead + "crit 2.00", reward);
    }

    [Fact]
    public void Descriptions_take_two_decimal_values_and_stand_unformatted_with_none_or_more_than_three()
    {
        var four = new Rune("Four", "rune_4n", RuneType.Offensive) { tier = 1 };
        // Four stats are one more than the formatter takes, so the placeholders have to come out
        // untouched.
        foreach (var stat in new[] { SecondaryStat.critChance, SecondaryStat.critDamage, SecondaryStat.attackSpeed, SecondaryStat.lifeRegen })
            four.secondaryStats[stat] = [1f, 2f, 3f];
        Assert.EndsWith("four {0} {1} {2} {3}", RuneTooltipText.Rune(Context(), four, -1, 0, "").Body);

        // The rarity ladder counts from 3: 5 is "rare", 9 lies off it and reads as the plain "normal".
        Assert.Equal("Rare!", RuneTooltipText.GetLocalizedRarity(Context(), 5f));
        // The table would turn "normal" into "Normal!", so the bare word shows that the fallback
        // does not go through the text lookup.
        Assert.Equal("normal", RuneTooltipText.GetLocalizedRarity(Context(), 9f));
        var inheritance = RuneCircles.Rune("Inheritance");
        // The description receives the rarity word for the rune's first scaled stat, not the
        // number with two decimals that Focus gets.
        Assert.Contains("UNIQUE. inherit " + RuneTooltipText.GetLocalizedRarity(Context(), inheritance.GetScaledStats(-1).Values.First()), RuneTooltipText.Rune(Context(), inheritance, -1, 0, "").Body);
    }

    [Fact]
    public void Arms_professions_empty_slots_upgrade_buttons_and_buy_tiles()
    {
        // The purse covers costs up to and including 30, so 30 is green and 31 is red.
        var c = Context(canPay: cost => cost <= 30);
        Assert.Equal("<color=green> - P: 30</color>", RuneTooltipText.GetUpgradeCostString(c, "P: ", 30));
        Assert.Equal("<color=red> - P: 31</color>", RuneTooltipText.GetUpgradeCostString(c, "P: ", 31));

        // At 15 points the path is finished and the cost of 16 is not shown. At 14 the next point
        // is still listed with its cost, green because 15 can be paid.
        var (armTitle, full) = RuneTooltipText.RuneArm(c, RuneArmProperty.Stamina, 15, 16, 1f);
        Assert.Equal("<color=#dededeff>Path of Stamina</color>", armTitle);
        Assert.Equal("stamina 15\n\n<align=left><color=green>Rune Path finished", full);
        Assert.Equal("stamina 14\n\n<align=left>requirements:\n<color=green> - Upgrade cost: 15</color>", RuneTooltipText.RuneArm(c, RuneArmProperty.Stamina, 14, 15, 1f).Body);

        // Each requirement is coloured by itself: 15 of 15 is met, 14 of 15 is not, and 50 is more
        // than the purse allows.
        var (proTitle, pro) = RuneTooltipText.AdvancedProfession(c, Profession.Paladin, 0, 50, (RuneArmProperty.Stamina, 15), (RuneArmProperty.Wisdom, 14));
        Assert.Equal("<color=#ffa500ff>Paladin</color>", proTitle);
        Assert.Equal("Paladin description\n\n<align=left>requirements:\n<color=green> - Path of Stamina: 15/15</color>\n<color=red> - Path of Wisdom: 14/15</color>\n<color=red> - Unlock cost: 50</color>", pro);

        // The 10 before the property is the arm points needed and the 4 after it those present,
        // hence 4/10 in red although the unlock cost is green. At 5 slot points the requirements
        // give way to the finished text, and the title reads +4.
        Assert.Equal("Defensive\nTier 2\n\n<align=left>requirements:\n<color=red> - Path of Stamina: 4/10</color>\n<color=green> - Unlock cost: 10</color>",
            RuneTooltipText.Empty(c, 10, RuneArmProperty.Stamina, 4, 2, RuneType.Defensive, 0, 10).Body);
        Assert.Equal(("<color=#66FF66>Empty Rune Slot +4</color>", "Defensive\nTier 2\n\n<align=left><color=green>Rune Slot finished"),
            RuneTooltipText.Empty(c, 10, RuneArmProperty.Stamina, 15, 2, RuneType.Defensive, 5, -1));

        // Having exactly the needed 6 points is enough for green. The level text shows the 2
        // points as they are, without the one taken off in slot titles.
        Assert.Equal(("<color=#FFFF66>Tier 1 - Support</color>", "level 2\n\n<align=left>requirements:\n<color=green> - Path of Wealth: 6/6</color>\n<color=green> - Upgrade cost: 15</color>"),
            RuneTooltipText.UpgradeButton(c, 6, RuneArmProperty.Wealth, 6, 1, RuneType.Support, 2, 15));
        Assert.Equal("Rune Slot finished", RuneTooltipText.UpgradeButton(c, 6, RuneArmProperty.Wealth, 6, 1, RuneType.Support, 5, -1).Body);

        // The flag chooses the last line: false shows the cost, true replaces description and cost
        // with the unavailable text.
        Assert.Equal(("<color=#FF66FF>Random Rune</color>", "Ultimate - Tier 2\n\nRandom Rune description\n\n<align=left>cost 30"),
            RuneTooltipText.BuyRune(c, RuneType.Ultimate, 2, false, 30));
        Assert.Equal("Ultimate - Tier 1\n\nRandom Rune unavailable", RuneTooltipText.BuyRune(c, RuneType.Ultimate, 1, true, 0).Body);
    }
}
