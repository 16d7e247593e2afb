using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    private const int ChampionBountyPerLevel = 250;

    /// <summary>Each champion's set, in the order it is worn and offered as loot, and its trait.</summary>
    private static readonly IReadOnlyList<(string[] Set, string Trait)> ChampionKinds =
    [
        (["Umbra Sentinel", "Umbra Flail", "Umbra Visor", "Umbra Wings"], "Heart of Darkness"),
        (["Dragon Staff", "Dragon Gaze", "Dragon Wings"], "Heart of Fire"),
        (["Skybreaker", "Sky Visor", "Sky Wings"], "Heart of Thunder"),
    ];

    /// <summary>
    /// A champion for a level: its full set and trait, now and then a set piece the run does not own
    /// yet as loot, a personal name with its title, two orc artifacts, levelled.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not one of the three champions; nothing is drawn.</exception>
    public Dwarf GetChampionOrcForLevel(int lvl, ChampionOrc championOrc)
    {
        int index = (int)championOrc;
        if (index < 0 || index >= ChampionKinds.Count)
            throw new ArgumentOutOfRangeException(nameof(championOrc), championOrc, "There are three champions: TheScourge, TheDragonkeeper, TheTempest.");
        var (set, trait) = ChampionKinds[index];

        var orc = GetRareOrcBase(lvl);
        orc.id = orc.typeID = 201 + index;
        string title = OrcChampionTitles[index];
        foreach (string piece in set)
            GiveItem(orc, piece);
        orc.items[SlotKey.Passive] = Traits.GetChampionPassive(trait);

        if (GameRandom.Value < _championItemDropRateAdjusted)
        {
            var owned = MainManager.Require().championItems;
            string? missing = Array.Find(set, piece => !owned.Contains(piece));
            if (missing is not null)
                orc.lootItem = Loot(missing);
        }

        orc.name = OrcNames[GameRandom.Range(0, OrcNames.Count)] + " " + title;
        GiveOrcArtifacts(orc, lvl);
        LevelUp(orc, GetEstimatedExpForLevel(lvl));
        orc.bounty = GetScaledBounty(GameMath.ClampToInt((long)orc.level * ChampionBountyPerLevel));
        return orc;
    }
}
