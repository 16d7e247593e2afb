using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.RaidScene;

// Handing the raid to the battle: the boss and its copies into the run's enemy lists, then the battlefield.
public sealed partial class BossInfo
{
    /// <summary>Writes the boss into the run, sets the raid's battle and biome and starts it at once, with no inventory first.</summary>
    public void StartBattle()
    {
        if (_boss is null)
            return;
        MainManager.Require().nextBiome = bossBiome;
        switch (_boss.race)
        {
            case Race.Troll:
                BattleTroll();
                break;
            case Race.Dragon:
                BattleDragon();
                break;
            case Race.Spider:
                BattleSpider();
                break;
            case Race.Demon:
                BattleDemon();
                break;
        }
    }

    public void BattleTroll()
    {
        var main = Begin();
        main.enemyTrolls.Add(_boss!);
        if (main.GetCurrentRaidTitle() == RaidTitle.TrollForest)
            main.enemyTrolls.Add(CopyWithoutLoot());
        Launch(main, MainManager.BattleType.RaidTroll);
    }

    public void BattleSpider()
    {
        var main = Begin();
        main.enemySpiders.Add(_boss!);
        int copies = main.GetCurrentRaidTitle() switch
        {
            RaidTitle.SpiderShadow => 1,
            RaidTitle.SpiderTrinity => 2,
            _ => 0,
        };
        for (int i = 0; i < copies; i++)
            main.enemySpiders.Add(CopyWithoutLoot());
        Launch(main, MainManager.BattleType.RaidSpider);
    }

    public void BattleDragon()
    {
        var main = Begin();
        main.enemyDragons.Add(_boss!);
        Launch(main, MainManager.BattleType.RaidDragon);
    }

    public void BattleDemon()
    {
        var main = Begin();
        main.enemyDemons.Add(_boss!);
        Launch(main, MainManager.BattleType.RaidDemon);
    }

    private static MainManager Begin()
    {
        var main = MainManager.Require();
        main.ClearAllEnemies();
        return main;
    }

    // Only the first unit of a raid carries the loot.
    private Dwarf CopyWithoutLoot() => new(_boss!) { lootItem = null };

    private static void Launch(MainManager main, MainManager.BattleType type)
    {
        main.battleChosen = true;
        main.battleType = type;
        SoundManager.Require().PlaySound("drum", false, 0.8f, 1.2f);
        SceneControlManager.Require().StartBattle();
    }
}
