using System.Globalization;
using Grumhold.Game.Common;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// What a rune tooltip's text depends on besides its arguments: the texts, whether a price can be
/// paid, the control scheme, the lock key's name, and which runes the account owns. The live screen
/// fills it from the game; a test fixes it, so the same request always reads the same.
/// </summary>
public sealed record RuneTooltipContext
{
    /// <summary>The text of a key.</summary>
    public Func<TextKey, string> Loc { get; init; } = key => key.Localized();

    /// <summary>Whether the available rune points and gems together reach the price.</summary>
    public Func<int, bool> CanPay { get; init; } = _ => false;

    /// <summary>The mouse or keyboard is in use.</summary>
    public bool Standalone { get; init; } = true;

    /// <summary>The name of the key bound to locking.</summary>
    public string LockKeyName { get; init; } = "";

    /// <summary>Whether the account owns a rune of that title, tier, element and profession.</summary>
    public Func<Rune, bool> IsOwned { get; init; } = _ => false;

    /// <summary>Every variation of a rune.</summary>
    public Func<Rune, IReadOnlyList<Rune>> Variations { get; init; } = rune => [rune];

    /// <summary>The selection hint's text, read from the pad's own table while a gamepad was in use when the tooltip was made.</summary>
    public string? SelectionInfo { get; init; }
}

/// <summary>The rich texts of the rune circle's tooltips: a title and a body for each kind of thing explained.</summary>
public static class RuneTooltipText
{
    public const string HintStyle = "<size=80%><align=left><color=#fadd8cff>";
    public const string GemColor = "<color=#40c4ffff>";

    /// <summary>The text colour of a rune type, as an opening tag; an empty tag for anything else.</summary>
    public static string GetColorTagForRuneType(RuneType runeType) => "<color=" + runeType switch
    {
        RuneType.Offensive => "#FF6666",
        RuneType.Defensive => "#66FF66",
        RuneType.Support => "#FFFF66",
        RuneType.Ultimate => "#FF66FF",
        _ => "",
    } + ">";

    /// <summary>The rarity colour of tier 0 ("normal") to 4 ("legendary"), as an opening tag; an empty tag for any other.</summary>
    public static string GetColorTagForTier(int tier) => "<color=" + tier switch
    {
        0 => ItemHelpers.Instance.GetRarityColorHex("normal"),
        1 => ItemHelpers.Instance.GetRarityColorHex("good"),
        2 => ItemHelpers.Instance.GetRarityColorHex("rare"),
        3 => ItemHelpers.Instance.GetRarityColorHex("epic"),
        4 => ItemHelpers.Instance.GetRarityColorHex("legendary"),
        _ => "",
    } + ">";

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string TwoDecimals(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    private static string Fill(string format, params object[] args) => Inventory.TooltipTexts.Fill(format, args);

    private static string R(RuneTooltipContext c, string key) => c.Loc(RunesTexts.Key(key));

    private static string Tier(RuneTooltipContext c, int tier) => R(c, "Tier " + N(tier));

    private static string TypeName(RuneTooltipContext c, RuneType type) => R(c, EnumNames<RuneType>.Name(type));

    private static string PathName(RuneTooltipContext c, RuneArmProperty property) => R(c, "Path of " + EnumNames<RuneArmProperty>.Name(property));

    /// <summary>The rarity a value names (its value less 3 on the item ladder); the plain "normal" when none.</summary>
    public static string GetLocalizedRarity(RuneTooltipContext c, float scaledStat)
    {
        int rung = (int)Math.Round(scaledStat - 3f, MidpointRounding.ToEven);
        foreach (var (rarity, value) in ItemHelpers.rarityValues)
        {
            if (value == rung)
                return c.Loc(ItemsTexts.Key(rarity));
        }
        return "normal";
    }

    /// <summary>The cost line: green when the points and gems reach it, else red.</summary>
    public static string GetUpgradeCostString(RuneTooltipContext c, string prefix, int upgradeCost) =>
        (c.CanPay(upgradeCost) ? "<color=green> - " : "<color=red> - ") + prefix + N(upgradeCost) + "</color>";

    private static string Requirement(RuneTooltipContext c, RuneArmProperty property, int points, int required) =>
        (points < required ? "<color=red> - " : "<color=green> - ")
        + Fill(PathName(c, property) + ": {0}/{1}", points, required) + "</color>";

    /// <summary>A full arm's requirement line of a profession: the arm's points against 15.</summary>
    public static string GetRuneArmRequirementString(RuneTooltipContext c, RuneArmProperty property, int points) =>
        Requirement(c, property, points, RuneBoard.MaxArmPoints);

    /// <summary>A rune: in a slot (with its level), in the selection (no level), in the inventory, or a reward.</summary>
    public static (string Title, string Body) Rune(RuneTooltipContext c, Rune rune, int pointsInvestedSlot, int upgradeCost, string source)
    {
        string type = GetColorTagForRuneType(rune.runeType);
        string suffix = pointsInvestedSlot > 0 ? " +" + N(pointsInvestedSlot - 1)
            : pointsInvestedSlot == 0 ? " " + R(c, "inactive")
            : "";
        string title = type + c.Loc(RunesTexts.Title(rune)) + suffix + "</color>";

        var body = new System.Text.StringBuilder();
        string binding = rune.damageType != DamageType.All ? EnumNames<DamageType>.Name(rune.damageType) : EnumNames<Profession>.Name(rune.profession);
        body.Append(type).Append(c.Loc(ClassesAndStatsTexts.Key(binding))).Append('\n')
            .Append(Tier(c, rune.tier)).Append(" - ").Append(TypeName(c, rune.runeType)).Append('\n').Append("</color>");
        body.Append(rune.isUnique ? "<color=#e1cd68ff>" : "<color=#8392c9ff>")
            .Append(R(c, "Category")).Append(": ").Append(R(c, EnumNames<RuneSubType>.Name(rune.runeSubType))).Append('\n').Append("</color>\n");
        if (rune.isUnique)
            body.Append(R(c, "UNIQUE.")).Append(' ');
        body.Append(Description(c, rune, pointsInvestedSlot));
        if (rune.title == "Judgement")
        {
            string formula = Common.UI.UIHelpers.formulaColorString + "[" + c.Loc(ClassesAndStatsTexts.Key("Strength")) + " + "
                + c.Loc(ClassesAndStatsTexts.Key("Wisdom")) + "]</color>";
            body.Append("<size=80%><color=grey>\n\n").Append(Fill(c.Loc(ClassesAndStatsTexts.Key("Smite description")), formula)).Append("</color></size>");
        }
        if (pointsInvestedSlot == 0 && upgradeCost == 0)
        {
            body.Append("\n\n<align=right>").Append(GemColor).Append(c.Loc(BattlePreparationTexts.SellFor)).Append(": ")
                .Append(N(RuneCircle.RefundValue(rune))).Append("</color>")
                .Append('\n').Append(HintStyle).Append(Fill(c.Loc(BattlePreparationTexts.LockItemInfo), c.LockKeyName));
        }
        if (source is "UnlockedRune" or "BuyableRune")
        {
            body.Append("\n\n");
            if (source == "BuyableRune")
                body.Append(HintStyle).Append(Fill(R(c, "RUNE_BUY_INFO"), GemColor + N(rune.GetCost()) + "</color>")).Append("</color></size>\n");
            if (rune.runeSubType == RuneSubType.Specific)
                body.Append(HintStyle).Append(R(c, "RUNE_SPECIFIC_INFO")).Append("</color></size>");
            else if (pointsInvestedSlot == -2)
                body.Append(HintStyle).Append(R(c, "RUNE_VARIATIONS_INFO_2")).Append("</color></size>");
            else
            {
                var variations = c.Variations(rune);
                int owned = variations.Count(c.IsOwned);
                body.Append(HintStyle).Append(R(c, "RUNE_VARIATIONS_INFO")).Append(" ( ").Append(N(owned)).Append(" / ")
                    .Append(N(variations.Count)).Append(" )").Append("</color></size>");
            }
        }
        if (source == "RuneSlot" && c.Standalone)
            body.Append("\n\n").Append(HintStyle).Append(c.SelectionInfo ?? R(c, "RUNE_SELECTION_INFO")).Append("</color></size>");
        return (title, body.ToString());
    }

    private static string Description(RuneTooltipContext c, Rune rune, int pointsInvestedSlot)
    {
        var values = rune.GetScaledStats(pointsInvestedSlot).Values.ToList();
        string format = c.Loc(RunesTexts.Description(rune));
        if (rune.title == "Inheritance")
            return Fill(format, GetLocalizedRarity(c, values.Count > 0 ? values[0] : 0f));
        if (rune.title == "Ephemeral Echo")
        {
            return Fill(format, values.Count > 0 ? TwoDecimals(values[0]) : "") + "\n\n"
                + R(c, "Ephemeral Echo " + EnumNames<DamageType>.Name(rune.damageType));
        }
        if (values.Count is < 1 or > 3)
            return format;
        return Fill(format, values.Select(v => (object)TwoDecimals(v)).ToArray());
    }

    /// <summary>A slot without a rune.</summary>
    public static (string Title, string Body) Empty(RuneTooltipContext c, int pointsRequired, RuneArmProperty arm, int armPoints, int tier, RuneType runeType, int pointsInvestedSlot, int upgradeCost)
    {
        string title = GetColorTagForRuneType(runeType) + R(c, "Empty Rune Slot")
            + (pointsInvestedSlot > 0 ? " +" + N(pointsInvestedSlot - 1) : "") + "</color>";
        string body = TypeName(c, runeType) + "\n" + Tier(c, tier) + "\n\n<align=left>";
        if (pointsInvestedSlot != 0 && upgradeCost < 0)
            return (title, body + "<color=green>" + R(c, "Rune Slot finished"));
        if (pointsInvestedSlot != 0)
            return (title, body + GetUpgradeCostString(c, R(c, "Upgrade cost") + ": ", upgradeCost));
        return (title, body + c.Loc(RunesTexts.Requirements) + ":\n" + Requirement(c, arm, armPoints, pointsRequired) + "\n"
            + GetUpgradeCostString(c, R(c, "Unlock cost") + ": ", upgradeCost));
    }

    /// <summary>The buy tile of a random rune.</summary>
    public static (string Title, string Body) BuyRune(RuneTooltipContext c, RuneType runeType, int tier, bool isUnavailable, int cost)
    {
        string title = GetColorTagForRuneType(runeType) + R(c, "Random Rune") + "</color>";
        string body = TypeName(c, runeType) + " - " + Tier(c, tier) + "\n\n"
            + (isUnavailable ? R(c, "Random Rune unavailable")
                : R(c, "Random Rune description") + "\n\n<align=left>" + Fill(R(c, "Rune cost"), cost));
        return (title, body);
    }

    /// <summary>An arm of the circle.</summary>
    public static (string Title, string Body) RuneArm(RuneTooltipContext c, RuneArmProperty property, int investedPoints, int upgradeCost, float pointScaling)
    {
        string title = GetColorTagForTier(0) + PathName(c, property) + "</color>";
        int value = (int)Math.Round(investedPoints * pointScaling, MidpointRounding.ToEven);
        string body = Fill(R(c, "Path of " + EnumNames<RuneArmProperty>.Name(property) + " description"), value) + "\n\n<align=left>";
        body += investedPoints > 14
            ? "<color=green>" + R(c, "Rune Path finished")
            : c.Loc(RunesTexts.Requirements) + ":\n" + GetUpgradeCostString(c, R(c, "Upgrade cost") + ": ", upgradeCost);
        return (title, body);
    }

    /// <summary>An advanced profession node and the two full arms it needs.</summary>
    public static (string Title, string Body) AdvancedProfession(RuneTooltipContext c, Profession profession, int investedPoints, int upgradeCost,
        (RuneArmProperty Property, int Points) arm1, (RuneArmProperty Property, int Points) arm2)
    {
        string name = EnumNames<Profession>.Name(profession);
        string title = GetColorTagForTier(4) + c.Loc(ClassesAndStatsTexts.Key(name)) + "</color>";
        string body = R(c, name + " description") + "\n\n<align=left>";
        body += investedPoints != 0
            ? "<color=green>" + R(c, "Profession unlocked")
            : c.Loc(RunesTexts.Requirements) + ":\n" + GetRuneArmRequirementString(c, arm1.Property, arm1.Points) + "\n"
                + GetRuneArmRequirementString(c, arm2.Property, arm2.Points) + "\n" + GetUpgradeCostString(c, R(c, "Unlock cost") + ": ", upgradeCost);
        return (title, body);
    }

    /// <summary>A slot node's upgrade button.</summary>
    public static (string Title, string Body) UpgradeButton(RuneTooltipContext c, int pointsRequired, RuneArmProperty arm, int armPoints, int tier, RuneType runeType, int pointsInvestedSlot, int upgradeCost)
    {
        string title = GetColorTagForRuneType(runeType) + Tier(c, tier) + " - " + TypeName(c, runeType) + "</color>";
        if (upgradeCost < 0)
            return (title, R(c, "Rune Slot finished"));
        string lead = pointsInvestedSlot > 0 ? Fill(R(c, "RUNE_SLOT_UPGRADE_INFO"), pointsInvestedSlot)
            : pointsInvestedSlot == 0 ? R(c, "RUNE_SLOT_UNLOCK_INFO")
            : "";
        string body = lead + "\n\n<align=left>" + c.Loc(RunesTexts.Requirements) + ":\n" + Requirement(c, arm, armPoints, pointsRequired) + "\n"
            + GetUpgradeCostString(c, R(c, pointsInvestedSlot != 0 ? "Upgrade cost" : "Unlock cost") + ": ", upgradeCost);
        return (title, body);
    }
}
