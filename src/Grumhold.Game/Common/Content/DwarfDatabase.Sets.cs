namespace Grumhold.Game.Common;

public static partial class DwarfDatabase
{
    /// <summary>
    /// Set name to the equipment titles that make it up. A unit wears the first set in this order whose
    /// every piece it has equipped; an item belongs to the first set whose list holds its title.
    /// "Golden Set Substitute" is the other way to complete "Golden Set" (with "Golden Aegis" for
    /// "Golden Shield") and is always reported as "Golden Set".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> ItemSets =
        TitleTable<IReadOnlyList<string>>(
        [
            new("Divine Set", ["Divine Shoulders", "Divine Crown", "Divine Staff"]),
            new("Djinn Set", ["Djinn Shoulderwraps", "Djinn Headcover", "Djinn Staff"]),
            new("Moonlight Set", ["Moonlight Quiver", "Moonlight Hood", "Moonlight Bow"]),
            new("Sun Archer Set", ["Quiver of the Sun Archer", "Helmet of the Sun Archer", "Bow of the Sun Archer"]),
            new("Titan Set", ["Titan Shoulderguards", "Titan Faceguard", "Worldbreaker"]),
            new("Dwarven Set", ["Dwarven Cloak", "Dwarven Helmet", "Dwarven Dual Axe"]),
            new("Assassin Set", ["Assassins Shoulders", "Assassins Mask", "Assassins Blade", "Assassins Razor"]),
            new("White Reaver Set", ["White Reavers Cape", "White Reavers Hood", "White Death", "White Demise"]),
            new("Golden Set", ["Golden Pauldrons", "Golden Knight Helmet", "Golden Shield", "Golden Spear"]),
            new("Golden Set Substitute", ["Golden Pauldrons", "Golden Knight Helmet", "Golden Aegis", "Golden Spear"]),
            new("Druid Set", ["Druid Shoulderpads", "Druid Cowl", "Oakenrod"]),
            new("Holy Authority Set", ["Holy Mantle", "Holy Crown", "Sentry of Heaven", "Justice"]),
            new("Holy Smite Set", ["Holy Spaulders", "Holy Casque", "Oathkeeper"]),
            new("Crimson Set", ["Crimson Shoulderguards", "Crimson Visage", "Crimson Scythe"]),
            new("Night Set", ["Night Shoulders", "Night Hood", "Nightstaff"]),
            new("Engineer Set", ["Tailpipe Shoulders", "Bone Dome", "Bronze Boomstick"]),
            new("Storm Set", ["Storm Shoulders", "Storm Cowl", "Stormforge"]),
            new("Frost Set", ["Glacial Pauldrons", "Glacial Crown", "Winter"]),
            new("Boar Set", ["Shoulders of the Boar", "Helmet of the Boar", "Bearclaw", "Eagle Talon"]),
            new("Dragon Set", ["Dragon Wings", "Dragon Gaze", "Dragon Staff"]),
            new("Sky Set", ["Sky Wings", "Sky Visor", "Skybreaker"]),
            new("Umbra Set", ["Umbra Wings", "Umbra Visor", "Umbra Sentinel", "Umbra Flail"]),
            new("Centurion Set", ["Centurion Mantle", "Centurion Helmet", "Centurion Banner"]),
            new("Executioner Set", ["Executioner Shoulders", "Executioner Mask", "Battle Axe"]),
            new("Crescent Set", ["Crescent Shoulders", "Crescent Blindfold", "Lunar Crescent", "Glacial Crescent"]),
            new("Serpent Set", ["Gown of the Serpent", "Hat of the Serpent", "Serpent Staff"]),
            new("Demon Hunter Set", ["Demon Hunter Shoulders", "Demon Hunter Blindfold", "Solstice", "Equinox"]),
        ]);
}
