using Grumhold.Game.Common;

namespace Grumhold.Game.TavernScene;

/// <summary>
/// What a brawl start writes into the run: the battle type, the cleared enemy lists and the enemies,
/// training dummies or the tavern's dwarfs. The reserve fights as copies: whatever the battle does to
/// its units (their potions, their set pieces, a champion item carried as loot) stays on the field.
/// </summary>
public static class BrawlStart
{
    /// <summary>The most dummies one brawl stands up: the settings window's range, whatever the file says.</summary>
    public const int MaxDummies = BrawlSettings.MaxTargets;

    /// <summary>Sets the brawl up from the settings; false, with nothing changed, when there would be no enemy.</summary>
    public static bool Prepare(MainManager main, SaveDataManager.PlayerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(settings);
        int targets = settings.brawlTargets;
        if (targets <= 0 && main.tavernDwarfs.Count == 0)
            return false;
        Begin(main);
        if (targets > 0)
        {
            int dummies = Math.Min(targets, MaxDummies);
            for (int number = 0; number < dummies; number++)
                main.enemyOrcs.Add(ButtonBrawlTavern.CreateDummy(number, settings.brawlWeight, settings.brawlSpeed));
            return true;
        }
        int taken = Math.Max(1, settings.brawlDwarves);
        // OrderBy is stable: dwarfs on the same position keep their list order.
        foreach (var dwarf in main.tavernDwarfs.OrderBy(d => d.position).Take(taken))
            main.enemyOrcs.Add(FighterCopy(dwarf));
        return true;
    }

    /// <summary>The plain start: every tavern dwarf in list order, the settings untouched; false with an empty tavern.</summary>
    public static bool PrepareAllTavernDwarfs(MainManager main)
    {
        ArgumentNullException.ThrowIfNull(main);
        if (main.tavernDwarfs.Count == 0)
            return false;
        Begin(main);
        foreach (var dwarf in main.tavernDwarfs)
            main.enemyOrcs.Add(FighterCopy(dwarf));
        return true;
    }

    private static void Begin(MainManager main)
    {
        main.battleType = MainManager.BattleType.Brawl;
        main.ClearAllEnemies();
        main.battleChosen = false;
    }

    private static Dwarf FighterCopy(Dwarf dwarf) => new(dwarf) { lootItem = null };
}
