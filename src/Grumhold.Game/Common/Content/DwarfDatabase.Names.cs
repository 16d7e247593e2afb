namespace Grumhold.Game.Common;

public static partial class DwarfDatabase
{
    /// <summary>Keys in table "Dwarves" of the male recruit names.</summary>
    public static readonly IReadOnlyList<string> DwarfNames =
    [
        "Dalodurim", "Bofomir", "Fondomli", "Raggad", "Gammunli", "Thondin", "Bumrami", "Snabalum",
        "Duffundli", "Hommomri", "Nodgrumlir", "Folmunli", "Dwoddorlim", "Gromrotum", "Brodumlim", "Glorir",
        "Durimdarlum", "Dwomrum", "Thungodil", "Murgruni", "Numrom", "Torvir", "Doddirlun", "Durrulim",
        "Denmerlum", "Gambirlum", "Thramdorlum", "Hundrunri", "Nogramri", "Orildrumlir", "Rurim", "Nommdrum",
        "Drurim", "Khelmumlin",
    ];

    /// <summary>First names of male veterans, used as they stand (not localised).</summary>
    public static readonly IReadOnlyList<string> DwarfVeteranFirstNames =
        ["Thorom", "Duran", "Faldur", "Noril", "Thuran", "Torim", "Gamri", "Darim", "Durgin", "Tharin"];

    /// <summary>First names of female veterans, used as they stand.</summary>
    public static readonly IReadOnlyList<string> DwarfVeteranFirstNamesFemale =
        ["Edda", "Thora", "Bruni", "Freya", "Helga", "Siv", "Liv"];

    /// <summary>Last names of veterans, used as they stand; a veteran is named "first last".</summary>
    public static readonly IReadOnlyList<string> DwarfVeteranLastNames =
    [
        "Ironbeard", "Rockhammer", "Fireforge", "Forgeheart", "Stonefoot", "Ironshield", "Steelheart",
        "Coppervein", "Goldenscale", "Steelshaper", "Ironjaw", "Goldbeard", "Goldhammer", "Earthshaker",
    ];

    /// <summary>Keys in table "Dwarves" of the default names of the six clan banners, one per banner in order.</summary>
    public static readonly IReadOnlyList<string> DwarfClanNames =
        ["Stoneseekers", "Ironhammers", "Emberbeards", "Forgehearts", "Gembreakers", "Steelshapers"];

    /// <summary>Keys in table "Dwarves" of the three champion dwarfs, in champion order.</summary>
    public static readonly IReadOnlyList<string> DwarfChampionNames =
        ["Grimnir Darkheart", "Dwamli Dragonborn", "Thoradin Stormforged"];
}
