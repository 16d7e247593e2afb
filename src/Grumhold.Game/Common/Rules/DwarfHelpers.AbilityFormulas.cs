using System.Collections.Frozen;
using System.Text.RegularExpressions;

namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    /// <summary>
    /// Formula of each basic attack's damage or healing, written with the short stat words WD, STR, WIS,
    /// INT and DEX that <see cref="Formula"/> turns into the player's own stat labels.
    /// </summary>
    private static readonly FrozenDictionary<string, string> BasicAttackFormulas = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Strike"] = "[WD + STR]",
        ["Scorch"] = "[WD + INT]",
        ["Arrow"] = "[WD]",
        ["Fireball"] = "[WD + INT]",
        ["Thunder"] = "[WD + INT * 0.5] - [WD + INT * 2]",
        ["Frost"] = "[WD + INT * 0.5]",
        ["Mend"] = "[WD + WIS]",
        ["Rally"] = "[3 + WIS * 0.01]",
        ["Redemption"] = "[WD + STR]",
        ["Judge"] = "[WD + STR]",
        ["Cull"] = "[WD + STR]",
        ["Corvus"] = "[WD + INT * 0.25]",
        ["Blast"] = "[WD + DEX]",
        ["Slash"] = "[WD + STR]",
        ["Bolt"] = "[WD + STR]",
        ["Punch"] = "[STR]",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// Formula of each ultimate's damage, healing or duration; ultimates that only act (a shield wall, a
    /// boar, a black hole) have none. "Staggering Shot" is not here: its formula follows the rune circle.
    /// </summary>
    private static readonly FrozenDictionary<string, string> UltimateFormulas = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Arrowgance"] = "[WD]",
        ["Avalanche"] = "[WD + INT]",
        ["Avatar of Fire"] = "[WD + INT]",
        ["Axe Throw"] = "[(WD + STR) * 2]",
        ["Blizzard"] = "[WD + INT]",
        ["Bloodseeker"] = "[(WD + STR) * 1.5]",
        ["Call of the Rimu"] = "[(WD + WIS) * 2]",
        ["Chain Heal"] = "[WD + WIS]",
        ["Chakram Throw"] = "[DEX]",
        ["Command: Charge"] = "[3 + WIS * 0.01]",
        ["Dancing Dagger"] = "[(WD + STR) * 1.5]",
        ["Earthquake"] = "[WD + STR]",
        ["Encouragement"] = "[3 + WIS * 0.01]",
        ["Eruption"] = "[WD + INT]",
        ["Execute"] = "[(WD + STR) * 1.5]",
        ["Gas Grenade"] = "[WD + DEX]",
        ["Guardian"] = "[(WD + WIS) * 4]",
        ["Harvest"] = "[WD + STR + INT]",
        ["Healing Rain"] = "[(WD + WIS) * 0.2]",
        ["Inspire"] = "[3 + WIS * 0.01]",
        ["Iron Storm"] = "[(WD + STR) * 2]",
        ["Kugelblitz"] = "[WD + INT * 0.5] - [WD + INT * 2]",
        ["Last Stand"] = "[3 + WIS * 0.01]",
        ["Meteor Strike"] = "[INT * 1.2]",
        ["Nightfall"] = "[DEX * 0.25]",
        ["Nightmare"] = "[WD + INT * 0.25]",
        ["Phoenix"] = "[(WD + INT) * 3]",
        ["Piercing Arrow"] = "[WD]",
        ["Pyromaniac"] = "[(WD + INT) * 2]",
        ["Shatter"] = "[WD + STR]",
        ["Stossgebet"] = "[(WD + WIS) * 4]",
        ["Thunderstorm"] = "[WD + INT * 0.5] - [WD + INT * 2]",
        ["Thundering Shuriken"] = "[DEX]",
        ["Thunderwave"] = "[STR * 1.5]",
        ["Tornado"] = "[WD + INT * 0.1] - [WD + INT * 0.4]",
        ["Void Slash"] = "[(WD + STR) * 1.5]",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Target count of the ultimates that have one: N + (stat / D), as the count itself is worked out.</summary>
    private static readonly FrozenDictionary<string, (int N, string Stat, int D)> UltimateTargetFormulas =
        new Dictionary<string, (int N, string Stat, int D)>(StringComparer.Ordinal)
        {
            ["Axe Throw"] = (1, "STR", 40),
            ["Summon Boar"] = (2, "STR", 100),
            ["Thunderwave"] = (8, "STR", 20),
            ["Call of the Rimu"] = (3, "WIS", 40),
            ["Healing Rain"] = (2, "WIS", 50),
            ["Chain Heal"] = (3, "WIS", 30),
            ["Arrowgance"] = (5, "DEX", 40),
            ["Piercing Arrow"] = (5, "DEX", 8),
            ["Thundering Shuriken"] = (3, "DEX", 30),
            ["Nightfall"] = (6, "DEX", 35),
            ["Iron Storm"] = (12, "DEX", 25),
            ["Avatar of Fire"] = (3, "INT", 150),
            ["Blizzard"] = (10, "INT", 15),
            ["Thunderstorm"] = (5, "INT", 35),
            ["Kugelblitz"] = (6, "INT", 15),
            ["Phoenix"] = (3, "INT", 10),
            ["Avalanche"] = (5, "INT", 100),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The label key behind each short stat word of a formula.</summary>
    private static readonly FrozenDictionary<string, string> FormulaWords = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["WD"] = "WeaponDamage",
        ["STR"] = "Strength",
        ["WIS"] = "Wisdom",
        ["INT"] = "Intelligence",
        ["DEX"] = "Dexterity",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The label keys of "Classes and Stats" that the ability, trait and tag texts read.</summary>
    public static IReadOnlyList<string> StatLabelKeys => LabelKeys;

    /// <summary>
    /// A formula with its stat words replaced by the labels in use. One pass, so a label that happens to
    /// read like a stat word is never replaced again.
    /// </summary>
    private string Formula(string pattern) => StatWord().Replace(pattern, word => Label(FormulaWords[word.Value]));

    private string? UltimateFormula(string ultimate)
    {
        if (ultimate == "Staggering Shot")
            return Formula(Runes?.HasSpecialRune("Multishot") == true ? "[(WD + DEX * X) * 1.5]" : "[WD * 1.5]");
        return UltimateFormulas.TryGetValue(ultimate, out string? pattern) ? Formula(pattern) : null;
    }

    private string? UltimateTargetFormula(string ultimate) =>
        UltimateTargetFormulas.TryGetValue(ultimate, out var target)
            ? "[" + Whole(target.N) + " + (" + Label(FormulaWords[target.Stat]) + " / " + Whole(target.D) + ")]"
            : null;

    [GeneratedRegex(@"\b(WD|STR|WIS|INT|DEX)\b", RegexOptions.CultureInvariant)]
    private static partial Regex StatWord();
}
