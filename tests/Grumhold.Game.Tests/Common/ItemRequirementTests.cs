/*
 * Checks the stat growth that advanced professions ask for, the coloured text that shows how much
 * of it a dwarf still lacks, and the tests for weapons and champion items. The stat labels in that
 * text come from LocalizationManager, so the class keeps a headless run and a folder with an
 * English text table. Tests that expect labels call StartTextTables first; the others work without
 * it. xUnit creates a new instance for each test case, so run and folder are made and disposed of
 * per case.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.RunState;

namespace Grumhold.Game.Tests.Common;

public sealed class ItemRequirementTests : IDisposable
{
    /// <summary>
    /// There is no label for Intelligence because the text cases use Paladin, Cannoneer and Knight,
    /// which do not ask for it.
    /// </summary>
    private readonly TextTablesFolder tables = new TextTablesFolder()
        .Add("en", "Classes and Stats", ("STA", "Sta"), ("WIS", "Wis"), ("STR", "Str"), ("DEX", "Dex"));

    private readonly HeadlessRunner run = new(GameProjectSettings.Create());

    public void Dispose()
    {
        // The run ends before the folder does, since its text manager was pointed at the tables in
        // there.
        run.Dispose();
        tables.Dispose();
    }

    [Theory]
    [InlineData(Profession.All, "")]
    [InlineData(Profession.Knight, "")]
    [InlineData(Profession.Archer, "")]
    [InlineData(Profession.Paladin, "Stamina 10; Wisdom 10")]
    [InlineData(Profession.Warpriest, "Wisdom 10; Strength 10")]
    [InlineData(Profession.Warlock, "Intelligence 10; Dexterity 10")]
    [InlineData(Profession.Cannoneer, "Dexterity 20")]
    [InlineData(Profession.Beastmaster, "Stamina 10; Strength 10")]
    public void Advanced_professions_require_stat_growth(Profession profession, string expected)
    {
        var requirements = Helpers.GetProfessionRequirements(Gear(profession));
        // The joined text fixes the order of the stats as well as their amounts; the display text
        // lists them in the same order.
        Assert.Equal(expected, string.Join("; ", requirements.Select(pair => $"{pair.Key} {pair.Value}")));
    }

    /// <summary>
    /// The number shown is what is missing, not what is required. With stamina 12 and wisdom 4 a
    /// Paladin, who needs 10 of both, lacks 0 and 6, so the first part is green, the second red,
    /// and the result is not met. The separating comma lies inside the colour tag of the first
    /// part.
    /// </summary>
    [Theory]
    [InlineData(Profession.Paladin, null, null, false, "<color=#ff0000ff>10 Sta, </color><color=#ff0000ff>10 Wis</color>")]
    [InlineData(Profession.Paladin, 12, 4, false, "<color=#00ff00ff>0 Sta, </color><color=#ff0000ff>6 Wis</color>")]
    [InlineData(Profession.Paladin, 10, 25, true, "<color=#00ff00ff>0 Sta, </color><color=#00ff00ff>0 Wis</color>")]
    [InlineData(Profession.Cannoneer, 0, 0, false, "<color=#ff0000ff>20 Dex</color>")]
    [InlineData(Profession.Knight, null, null, false, "")] // without a unit nothing counts as met
    [InlineData(Profession.Knight, 0, 0, true, "")]
    public void Requirement_text_shows_what_is_missing(Profession profession, int? stamina, int? wisdom,
        bool met, string text)
    {
        StartTextTables();
        Dwarf? dwarf = null;
        if (stamina is { } sta && wisdom is { } wis)
        {
            dwarf = UnitFixtures.NewDwarf();
            // The map holds just these two stats, so for the Cannoneer row Dexterity is absent and
            // counts as 0, which leaves all 20 missing.
            dwarf.statsGrowth = new() { [MainStat.Stamina] = sta, [MainStat.Wisdom] = wis };
        }
        Assert.Equal((met, text), Helpers.GetProfessionRequirementsDisplay(Gear(profession), dwarf));
    }

    [Theory]
    [InlineData("Axe (2H)", true)]
    [InlineData("Claw (off-hand)", true)]
    [InlineData("Shield", false)]
    [InlineData("Holy Shield", false)]
    [InlineData("Helmet", false)]
    [InlineData("Shoulders", false)]
    [InlineData("Artifact", false)]
    [InlineData("Consumable", false)]
    public void Weapons_are_all_but_armour_artifacts_and_potions(string type, bool weapon) =>
        Assert.Equal(weapon, Helpers.IsWeapon(new Item(1, "x", "x", type, 1)));

    [Fact]
    public void Champion_items_are_the_ten_titles()
    {
        Assert.Equal(10, ItemHelpers.CHAMPION_ITEMS.Count);
        Assert.True(Helpers.IsChampionItem(new Item(1, "x", "Umbra Flail", "Flail (1H)", 1)));
        // Titles are compared with their case, so the lower-case spelling is not a champion item.
        Assert.False(Helpers.IsChampionItem(new Item(1, "x", "umbra flail", "Flail (1H)", 1)));
        Assert.False(Helpers.IsChampionItem(null));
        Assert.False(Helpers.IsWeapon(null));
    }

    [Fact]
    public void Before_the_text_tables_are_ready_the_stat_labels_are_empty()
    {
        PersistentManagers.Create();
        // No frame has run since the managers were created, so no table is loaded. The amount, the
        // space and the colour tag are still written, with an empty label after them.
        Assert.Equal((false, "<color=#ff0000ff>20 </color>"), Helpers.GetProfessionRequirementsDisplay(Gear(Profession.Cannoneer), null));
    }

    /// <summary>
    /// The order matters: the managers must exist before Instance can be used, and the folder and
    /// the language must be set before the frames run in which the manager loads its tables. The
    /// fixed English source keeps the language of the host machine out of the test.
    /// </summary>
    private void StartTextTables()
    {
        PersistentManagers.Create();
        var text = LocalizationManager.Instance!;
        text.TablesRoot = tables.Root;
        text.SystemLanguageSource = () => SystemLanguage.English;
        Assert.True(run.StepUntil(text.IsInitialized, maxFrames: 5));
    }

    private static Item Gear(Profession profession) =>
        new(1, "x", "Piece", "Helmet", "None", profession, 100, []);
}
