using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Common;

public sealed partial class SceneControlManager
{
    /// <summary>Opens the event map, alone, for a started or continued run.</summary>
    public void StartGame()
    {
        StopAllTweens();
        SoundManager.Require().PlaySound("drum", false, 0.8f, 1.2f);
        ClanManager.Require().RecalculateAllFormations();
        LoadSceneById(EVENT_ID, LoadSceneMode.Single);
    }

    /// <summary>
    /// Starts the chosen battle: the battlefield loads alone, over frames. Nothing without a chosen
    /// battle or while one is already starting or running.
    /// </summary>
    public void StartBattle()
    {
        var main = MainManager.Require();
        if (_battleStarted || !main.battleChosen)
            return;
        main.battleChosen = false;
        if (main.battleType == MainManager.BattleType.Endless)
            main.ClearAllEnemies();
        main.UpdateBiome();
        _battleStarted = true;
        StopAllTweens();
        StartCoroutine(LoadBattlefield());
    }

    /// <summary>The battle has handed back its results: the results screen opens alone.</summary>
    public void EndBattle()
    {
        _battleStarted = false;
        MainManager.Require().battleChosen = false;
        LoadSceneById(RESULT_ID, LoadSceneMode.Single);
    }

    private IEnumerator LoadBattlefield()
    {
        var name = Scenes.GetSceneNameByBuildIndex(BATTLEFIELD_ID);
        if (name is null)
        {
            // Without a battlefield the battle can never end: let the hub work again instead of locking it.
            Log.Warning("No scene has build index " + BATTLEFIELD_ID + ": the battle cannot start.");
            _battleStarted = false;
            yield break;
        }
        var load = Scenes.LoadSceneAsync(name, LoadSceneMode.Single);
        while (!load.IsDone)
            yield return null;
    }
}
