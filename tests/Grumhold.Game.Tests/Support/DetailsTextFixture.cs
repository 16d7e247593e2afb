/*
 * Gives details sheet tests a fixed English vocabulary and three ready-made dwarfs. The
 * constructor points the localization manager at a folder of small tables and steps the engine
 * until they are loaded, so a derived test can build its texts at once. The dwarfs come from the
 * shared unit and item helpers, and their item types and ultimates use keys from these tables. The
 * folder lives as long as the test and is disposed after the engine side.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Pipeline;

namespace Grumhold.Game.Tests.Inventory.Details;

/// <summary>
/// Short fixed English tables for the details sheet, so its recipes read plainly in the expected
/// texts, over a test's own managers.
/// </summary>
public abstract class DetailsTextFixture : PipelineTest, IDisposable
{
    /// <summary>
    /// Each Add names the language, the table and its key and text pairs. The same key may differ
    /// by table: Strength is "Str" among the stats but "Elixir of might" among the artifacts.
    /// Placeholders such as {0} stay in the text for the sheet's values.
    /// </summary>
    private readonly TextTablesFolder tables = new TextTablesFolder()
        .Add("en", "Battle Preparation",
            ("Main Stats", "Main"), ("Secondary Stats", "Second"), ("Battle Stats", "Battles"), ("growth", "Growth"),
            ("level", "Lvl"), ("exp", "Exp"), ("health", "HP"), ("base attack", "Atk"), ("base heal", "Heal"),
            ("magic attack", "Magic"), ("range", "Rng"), ("GROWTH_PER_LEVEL_UP", "Per level"), ("GROWTH_TOTAL", "Total"),
            ("tags", "Tags"), ("no ultimate description", "No ultimate."), ("no passives", "No passives"),
            ("NO_STATUS_EFFECTS", "No effects"))
        .Add("en", "Classes and Stats",
            ("Damage Type", "Type"), ("Stamina", "Sta"), ("Strength", "Str"), ("Wisdom", "Wis"), ("Intelligence", "Int"),
            ("Dexterity", "Dex"), ("Speed", "Spe"), ("Weight", "Wgt"), ("Physical", "Phys"), ("Holy", "Holy"),
            ("Priest", "Priest"), ("Paladin", "Paladin"), ("Warrior", "Warrior"), ("attackSpeed", "Speed"),
            ("critChance", "Crit"), ("critDamage", "Crit dmg"), ("resistNormal", "Resist"), ("manaRegen", "Mana regen"), ("Battles", "Fought"), ("Kills", "Kills"), ("Deaths", "Deaths"),
            ("Melee", "Melee"), ("Healing", "Healing"), ("Utility", "Utility"), ("Buff", "Buff"), ("Smite", "Smite"),
            ("Halting", "Halting"), ("Projectile", "Projectile"), ("Bleeding", "Bleeding"), ("Drunk", "Drunk"),
            ("Melee description", "Hits close."), ("Healing description", "Heals."), ("Halting description", "Halts."),
            ("Smite description", "Smites."), ("Utility description", "Helps."), ("Buff description", "Buffs."),
            ("Drunk description", "Sways."), ("Bleeding description", "Bleeds."))
        .Add("en", "Items",
            ("Holy Staff (2H)", "Staff"), ("Holy Hammer (2H)", "Big hammer"), ("Axe (2H)", "Axe"), ("Fists", "Fists"))
        .Add("en", "Ultimates and Passives",
            ("Ultimate", "Ult"), ("Mend", "Mend"), ("Mend description", "Mends {0}."), ("Redemption", "Redemption"),
            ("Redemption description", "Hits {0}, heals {1}."), ("Strike", "Strike"), ("Strike description", "Hits {0}."),
            ("Stossgebet", "Prayer"), ("Stossgebet description", "Heals {0}."), ("Deliverance", "Deliverance"),
            ("Deliverance description", "Smites {0}, heals {1}."), ("None", "None"),
            ("Thorns", "Thorns"), ("Thorns description", "Reflects {0}."), ("Agile", "Agile"), ("Agile description", "Dodge {0} ({1})."),
            ("Tough", "Tough"), ("Tough description", "Armour {0}."))
        .Add("en", "Artifacts", ("Strength", "Elixir of might"));

    protected DetailsTextFixture()
    {
        var text = LocalizationManager.Instance!;
        // The folder and the language must be set before the first step, since loading happens
        // while the runner steps. The assertion stops the test here if the tables are not ready
        // within ten frames.
        text.TablesRoot = tables.Root;
        text.SystemLanguageSource = () => SystemLanguage.English;
        Assert.True(Runner.StepUntil(text.IsInitialized, maxFrames: 10));
    }

    /// <summary>
    /// Listing IDisposable again on this class sends a call through the interface here. The inner
    /// Dispose() is the inherited method, not this one, so it does not recurse; it runs first so
    /// that the tables outlast the managers reading them.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        tables.Dispose();
    }

    /// <summary>
    /// Her ultimate's key is Stossgebet, which the tables show as "Prayer", and her weapon type
    /// reads "Staff".
    /// </summary>
    protected static Dwarf Priest()
    {
        var priest = Wearing(Unit(1, stamina: 12, wisdom: 8), Piece("Staff", "Holy Staff (2H)", Profession.Priest, "Stossgebet", DamageType.Holy, 2, 4, 100));
        priest.name = "Brena";
        priest.exp = 3;
        return priest;
    }

    /// <summary>
    /// The one with a raised level, battle counts and growth, for the parts of the sheet that need
    /// them. Only Battles and Kills are set here, and growth covers just Strength and Stamina.
    /// </summary>
    protected static Dwarf Paladin()
    {
        var paladin = Wearing(Unit(2, stamina: 20, wisdom: 6, strength: 9), Piece("Maul", "Holy Hammer (2H)", Profession.Paladin, "Deliverance", DamageType.Holy, 5, 8, 80));
        paladin.name = "Torvald";
        paladin.level = 3;
        paladin.statsBattle["Battles"] = 4;
        paladin.statsBattle["Kills"] = 11;
        paladin.statsGrowth[MainStat.Strength] = 2;
        paladin.statsGrowth[MainStat.Stamina] = 1;
        return paladin;
    }

    /// <summary>A fighter whose axe carries no ultimate.</summary>
    protected static Dwarf Plain()
    {
        var plain = Wearing(Unit(3, stamina: 10, strength: 4), Weapon(Profession.Warrior));
        plain.name = "Ulf";
        return plain;
    }
}
