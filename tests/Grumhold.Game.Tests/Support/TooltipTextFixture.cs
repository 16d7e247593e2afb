/*
 * Writes a small set of short English labels into a tables folder, points the localization manager
 * at it, and steps the runner until the manager reports that it is ready. Tests that derive from
 * the class can then compare whole tooltip strings with literal text. The Mouse and Pad helpers
 * give them the context a tooltip is built for, one per kind of input, with or without details. On
 * disposal the inherited clean-up runs first and the folder goes last.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Engine;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Pipeline;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>
/// Fixed English tables with short labels, so every tooltip's recipe reads plainly in the expected
/// texts, over a test's own managers.
/// </summary>
public abstract class TooltipTextFixture : PipelineTest, IDisposable
{
    /// <summary>
    /// As a field initialiser this runs before the base constructor, so the folder is complete by
    /// the time a manager can be pointed at it. A key belongs to its table: "UNEQUIP_ITEM_INFO"
    /// reads "Unequip" in "Battle Preparation" but "Press B" in "Switch". Derived tests spell these
    /// labels out in their expected texts, so a changed label changes those too.
    /// </summary>
    private readonly TextTablesFolder tables = new TextTablesFolder()
        .Add("en", "Battle Preparation",
            ("sell for", "Sell"), ("buy for", "Buy"), ("requires growth", "Needs"), ("damage", "Dmg"), ("no ultimate", "No ult"),
            ("ultimate", "Ult"), ("passive", "Pas"), ("bucket description", "Holds ale."), ("LOCK_ITEM_INFO", "Lock {0}"),
            ("SEND_TO_STORAGE_INFO", "Store {0}"), ("PLACE_ITEM_AS_INGREDIENT_INFO", "Forge {0}"), ("DROP_CHANCE", "Drop"),
            ("HOLD_KEY_FOR_DETAILS_INFO", "Hold {0}"), ("CHAMPION", "Champion"), ("CONSUMABLE_INFO", "Drink it"),
            ("GROWTH_ON_LEVEL_UP", "Growth"), ("shop tier", "Tier"), ("battles won", "Won"), ("UNEQUIP_ITEM_INFO", "Unequip"),
            ("attack speed", "Spd"), ("level", "Lvl"), ("GROWTH_PER_LEVEL_UP", "Per level"), ("lvl", "Lv"), ("bounty", "Bounty"),
            ("stats", "Stats"), ("base", "Base"), ("growth", "Grown"), ("items", "Gear"), ("special", "Magic"),
            ("exp needed", "Need"), ("next battle exp", "Next"), ("coming soon", "Soon"), ("beer exp description", "Beer"),
            ("HOTKEY", "Key"), ("HOTKEY_NOT_SET", "unset"), ("HOTKEY_SET_INFO", "(set it)"), ("details info", "Info"),
            ("sell description", "Sells"), ("retire description", "Retires"))
        .Add("en", "Classes and Stats",
            ("blockChance", "Block"), ("attackSpeed", "Speed"), ("Damage Type", "Type"), ("Stamina", "Sta"), ("Strength", "Str"),
            ("Wisdom", "Wis"), ("Intelligence", "Int"), ("Dexterity", "Dex"), ("Speed", "Spe"), ("Weight", "Wgt"),
            ("STA", "STA"), ("STR", "STR"), ("WIS", "WIS"), ("INT", "INT"), ("DEX", "DEX"), ("SPD", "SPD"), ("WGT", "WGT"),
            ("Physical", "Phys"), ("Warrior", "Warrior"), ("Knight", "Knight"), ("Fire", "Fire"), ("All", "Any"), ("critChance", "Crit"), ("armor", "Armour"),
            ("armorForge", "Forged +{0}"), ("damageIncrease", "Harder"), ("battleEssence", "Essence"), ("Stamina description", "Hit points."))
        .Add("en", "Items",
            ("normal", "Normal"), ("rare", "Rare"), ("Helmet", "Helmet"), ("Axe (2H)", "Axe"), ("Shield", "Shield"), ("Passive", "Trait"),
            ("Cleaver", "Cleaver"), ("Assassins Mask", "Mask"), ("Assassin Set", "Assassins"), ("Assassin Set description", "Sneaky."),
            ("Buckler", "Buckler"), ("Bucket", "Bucket"), ("Skybreaker", "Skybreaker"), ("Tough", "Tough"), ("Artifact", "Relic"),
            ("Consumable", "Potion"))
        .Add("en", "Artifacts",
            ("Lucky Coin", "Coin"), ("Lucky Coin description", "Gold +{0}, luck {1}."), ("Ale", "Ale"), ("Ale description", "Heals."))
        .Add("en", "Ultimates and Passives",
            ("Blizzard", "Blizzard"), ("Thick Skin", "Thick Skin"), ("Thick Skin description", "Armour {0}."), ("Sharp", "Sharp"))
        .Add("en", "Orcs",
            ("Grunt", "Grunt"), ("Ash", "Ash"), ("Warlord", "Warlord"), ("Ash Warlord", "Warlord of Ash"))
        .Add("en", "Switch", ("controllerTooltipPressDetail", "Press {0}"), ("UNEQUIP_ITEM_INFO", "Press B"));

    protected TooltipTextFixture()
    {
        // The base constructor has finished here, and it must have left a localization manager
        // behind, as a null Instance would throw on the next line.
        var text = LocalizationManager.Instance!;
        text.TablesRoot = tables.Root;
        // Pins the language, so the result does not depend on the language of the machine that
        // runs the tests.
        text.SystemLanguageSource = () => SystemLanguage.English;
        // If the tables are not ready within ten frames the constructor fails, which shows the
        // cause directly and not as a wrong tooltip text later.
        Assert.True(Runner.StepUntil(text.IsInitialized, maxFrames: 10));
    }

    /// <summary>
    /// Naming IDisposable again on this class makes a dispose through the interface land here and
    /// not in the base class. A direct call to Dispose() on the fixture still reaches only the
    /// inherited method.
    /// </summary>
    void IDisposable.Dispose()
    {
        // The simple name finds the inherited method, since an explicit implementation cannot be
        // called that way; there is no recursion.
        Dispose();
        // Removed only after the base test has shut down, so the folder outlives the managers that
        // were pointed at it.
        tables.Dispose();
    }

    /// <summary>Mouse, no details, the details key on "LeftAlt", the lock key on "L".</summary>
    protected static TooltipContext Mouse(bool details = false) => new()
    {
        Details = details,
        Standalone = true,
        KeyName = action => action switch { "HoldForDetailsKey" => "LeftAlt", "LockKey" => "L", "PlaceStorageKey" => "S", _ => "?" },
    };

    /// <summary>A gamepad: no key hints, the hint line until details show.</summary>
    protected static TooltipContext Pad(bool details = false) => new()
    {
        Details = details,
        Standalone = false,
        ControllerHint = details ? null : "<pad>",
    };
}
