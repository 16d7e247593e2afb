/*
 * Compares the rune definitions with the content they rely on: icon files on one side and the
 * English text table on the other. Both tests walk the static definition lists of RuneDatabase,
 * including Armageddon, so no catalogue object has to be created. They gather the failures and
 * assert at the end, so one run names all the runes that need work.
 */
using System.Text.RegularExpressions;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.Game.Tests.Common.Runes;

/// <summary>
/// Every rune of the catalogue has its icon at each tier it exists in, a name and a description whose
/// placeholders match its values, so neither a missing picture nor a description short of a value
/// reaches the rune circle.
/// </summary>
public sealed partial class RuneContentTests
{
    /// <summary>
    /// Expands each all-tier definition into copies at tiers 1, 2 and 3 and takes the others at
    /// tier 3 only. Copying keeps the tier change away from the definition.
    /// </summary>
    private static IEnumerable<Rune> EveryRuneAtItsTiers() =>
        RuneDatabase.AllTierDefinitions(withArmageddon: true).SelectMany(rune => new[] { 1, 2, 3 }.Select(tier => new Rune(rune) { tier = tier }))
            .Concat(RuneDatabase.Tier3Definitions().Select(rune => new Rune(rune) { tier = 3 }));

    [Fact]
    public void Every_rune_icon_loads_at_each_tier_of_its_rune()
    {
        // Sprites load through the presentation system of a running engine, so the runner must
        // exist and its asset root must be set before the first GetSprite call.
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        PresentationSystem.For(run.Core).Sprites.AssetRoot = Repository.Assets;

        var missing = EveryRuneAtItsTiers().Where(rune => rune.GetSprite() is null).Select(rune => rune.SpritePath).Distinct().ToList();

        Assert.True(missing.Count == 0, "Missing rune icons:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_rune_has_a_name_and_a_description_with_one_placeholder_per_value()
    {
        var wrong = new List<string>();
        foreach (var rune in RuneDatabase.AllTierDefinitions(withArmageddon: true).Concat(RuneDatabase.Tier3Definitions()))
        {
            if (!EnglishTables.HasText(RunesTexts.Table, RunesTexts.Title(rune).Key))
                wrong.Add(rune.title + ": no name");
            if (!EnglishTables.Service.GetTable(RunesTexts.Table)!.TryGetText(RunesTexts.Description(rune).Key, out string description))
            {
                wrong.Add(rune.title + ": no description");
                continue;
            }
            // Counts outside 1 to 3 are treated as needing no placeholder at all.
            int expected = rune.ValueCount is >= 1 and <= 3 ? rune.ValueCount : 0;
            var placeholders = Placeholder().Matches(description).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).ToHashSet();
            // Sets are compared, so a repeated or reordered placeholder is fine but a gap is not:
            // two values need exactly {0} and {1}.
            if (!placeholders.SetEquals(Enumerable.Range(0, expected)))
                wrong.Add($"{rune.title}: {expected} values but placeholders {{{string.Join(",", placeholders.Order())}}}");
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Captures the index and skips any format after it, so {0:0.#} counts as 0.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex Placeholder();
}
