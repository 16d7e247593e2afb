namespace Grumhold.Game.Common;

public static partial class DwarfDatabase
{
    /// <summary>
    /// The trolltooth necklace (an artifact title) that the cave and mountain troll give in each biome.
    /// <see cref="MainManager.Biome.MountainPass"/> and <see cref="MainManager.Biome.Basic"/> have no
    /// entry: there the raid draws one of these four uniformly. A saved necklace with the older title
    /// "Trolltooth Necklace" reloads as the forest one.
    /// </summary>
    public static readonly IReadOnlyDictionary<MainManager.Biome, string> TROLLTOOTH_REWARDS =
        Table(new OrderedDictionary<MainManager.Biome, string>
        {
            [MainManager.Biome.Forest] = "Trolltooth Necklace (STR)",
            [MainManager.Biome.Cave] = "Trolltooth Necklace (DEX)",
            [MainManager.Biome.Ruins] = "Trolltooth Necklace (INT)",
            [MainManager.Biome.Glacier] = "Trolltooth Necklace (WIS)",
        });

    /// <summary>
    /// Raid levels of a run under the rune "Conquest V": entry i is the level of the raid
    /// <see cref="RaidTitle"/> member i + 1, from <see cref="RaidTitle.TrollCave"/> to
    /// <see cref="RaidTitle.DemonForge"/>, before the eternal-mode offset.
    /// </summary>
    public static readonly IReadOnlyList<int> CONQUEST_V_LEVELS = [51, 76, 101, 126, 151, 176, 201, 226, 251, 301];
}
