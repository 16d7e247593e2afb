/*
 * Closes a battle by passing its result to MainManager and then asking SceneControlManager to end
 * it. BattleOver saves the settings, decides by battle type whether gold, experience and loot are
 * granted, and writes the totals. The scene change comes last, once the results are stored.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// The end of the battle: settings saved, the outcome handed to the run state, the results screen opened.
public partial class BattleManager
{
    /// <summary>Hands the outcome back; <paramref name="isPlayer"/> true means the player's side lost or retreated.</summary>
    private void BattleOver(bool isPlayer)
    {
        Time.TimeScale = 1f;
        SaveSettings();
        // A negative _endTime counts as not set, and the current step time is used.
        float now = _endTime >= 0f ? _endTime : StepTime;
        var main = MainManager.Require();
        main.IndicateBattleOver();

        double experience = 0d;
        bool keepLoot = false;
        switch (main.battleType)
        {
            case MainManager.BattleType.Brawl:
                keepLoot = true;
                break;
            case MainManager.BattleType.Endless:
                // Endless battles ignore isPlayer and need a survivor. Starting at level 10 and
                // reaching 13 gives an increase of 3; without an increase, the reward still comes
                // if the increase button is showing.
                if (managerPlayer?.GetNumMembersAlive() > 0)
                {
                    main.levelIncreaseFromEndless = (deployEternal?.GetCurrentLevel() ?? main.level) - main.level;
                    if (main.levelIncreaseFromEndless > 0 || buttonIncreaseBattle?.ActiveSelf == true)
                    {
                        main.AddGold(managerEnemy?.totalBounty ?? 0d);
                        experience = managerEnemy?.totalExp ?? 0d;
                        keepLoot = true;
                    }
                }
                break;
            default:
                if (!isPlayer)
                {
                    main.AddGold(managerEnemy?.totalBounty ?? 0d);
                    experience = main.GetNextBattleExp();
                    keepLoot = true;
                }
                break;
        }
        if (!keepLoot)
        {
            // Clearing the list itself matters, because SetLoot is called with it again below.
            _loot.Clear();
            main.SetLoot(_loot);
            main.ResetMythrilLoot();
        }

        main.lastBattleTime = now - _battleTime;
        main.SetLastBattleExp(GameMath.TruncateToInt(experience));
        // The run state copies the last battle's experience into the totals, and rebuilds them: so after the experience.
        main.SetBattleStats(managerPlayer?.GetBattleStats(), managerPlayer?.GetBattleDeaths());
        // Set after SetBattleStats, since the totals are rebuilt there.
        main.totalBattleStats["totalOrcHealth"] = managerEnemy?.totalHealthKilled ?? 0d;
        main.SetLoot(_loot);
        SceneControlManager.Require().EndBattle();
    }

    private void SaveSettings()
    {
        var save = SaveDataManager.Require();
        var settings = save.playerSettings;
        // This is the speed index, not the time scale, so the reset to 1 in BattleOver does not
        // affect it.
        settings.battleSpeed = _battleSpeed;
        dpsMeterDwarves?.SavePositionToPlayerSettings();
        dpsMeterEnemy?.SavePositionToPlayerSettings();
        // Inverted: a visible overlay is saved as "off", meaning not hidden.
        settings.hideBattleUI = _showUI ? "off" : "on";
        settings.autoprogressBattle = _autoprogressOn ? "on" : "off";
        save.SavePlayerSettings(false);
    }
}
