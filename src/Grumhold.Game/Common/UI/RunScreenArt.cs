namespace Grumhold.Game.Common.UI;

/// <summary>The single pictures of the run's screens by resource path, beside the sheets of <see cref="SpriteSheets"/>.</summary>
public static class RunScreenArt
{
    /// <summary>Folder of the profession symbols (<see cref="DwarfDatabase.ProfessionSymbols"/> names the files).</summary>
    public const string SkillsFolder = "Sprites/Skills/";

    /// <summary>Folder of the raid bosses' ability icons of the damage meter, by ability name.</summary>
    public const string RaidFolder = "raid/";

    /// <summary>Every boss ability the damage meter shows a row for, each with an icon under <see cref="RaidFolder"/>.</summary>
    public static readonly IReadOnlyList<string> RaidAbilities =
    [
        "battlecry", "cleave", "ultimate_bladedance",
        "poison_domain", "poison_fangs", "arachnid", "ultimate_nightfall",
        "dragonstorm", "stormbite", "ashbringer", "dragoncurse", "ultimate_eruption",
        "frozentomb", "basic_frost", "ultimate_avalanche",
        "mirrorscales", "manaburn", "basic_thunder", "ultimate_thunderstorm",
        "heat", "disintegrate", "living_flame", "purging_flames", "trial_by_fire", "ultimate_avatar_of_fire",
    ];

    /// <summary>The mythril pieces, one per rarity that drops them.</summary>
    public static readonly IReadOnlyList<string> MythrilRarities = ["normal", "good", "rare", "epic", "legendary", "mythic"];

    public static readonly IReadOnlyList<string> Medals = ["gold", "silver", "bronze"];

    public static string Skill(Profession profession) =>
        DwarfDatabase.ProfessionSymbols.TryGetValue(profession, out var name) ? SkillsFolder + name : "";

    public static string RaidIcon(string ability) => RaidFolder + ability;

    public static string Mythril(string rarity) => "Sprites/Mythril/mythril_" + rarity;

    public static string Medal(string medal) => "Sprites/Medals/medal_" + medal;

    /// <summary>The face of a dwarf card's button that opens the details sheet.</summary>
    public const string DetailsIcon = "Sprites/UI/icon_details";

    /// <summary>The arrow the tutorials and the shop point with.</summary>
    public const string IndicatorArrow = "Sprites/UI/indicator_arrow";

    /// <summary>The flames over an enemy figure, by squad kind.</summary>
    public static readonly IReadOnlyList<string> Flames = ["indicator_flame_elite", "indicator_flame_rare", "indicator_flame_champion"];

    public static string Flame(string state) => "Sprites/Effects/" + state;

    /// <summary>The champion's banner behind its figure.</summary>
    public const string ChampionBackground = "Sprites/UI/champion_background";

    /// <summary>Every single picture above, for the art tool and the content check.</summary>
    public static IEnumerable<string> AllSinglePaths() =>
        DwarfDatabase.ProfessionSymbols.Values.Select(name => SkillsFolder + name)
            .Concat(RaidAbilities.Select(RaidIcon))
            .Concat(MythrilRarities.Select(Mythril))
            .Concat(Medals.Select(Medal))
            .Append(IndicatorArrow)
            .Append(ChampionBackground);
}
