using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title's own manager, one per title scene: it puts the saved volumes on the sound service before
/// the menu theme starts, keeps a button selected for keys and pads, and carries out what the title's
/// buttons ask for. Until the clan screen takes over, the title starts runs itself, in the first banner.
/// </summary>
public sealed class TitleScreenManager : SingleInstance<TitleScreenManager>
{
    /// <summary>The banner the title's runs are played in.</summary>
    public const int RunSlot = 1;

    public Button? continueButton;
    public Button? newClanButton;
    public Button? settingsButton;
    public Button? exitButton;

    protected override void Start()
    {
        var save = SaveDataManager.Require();
        // A slot with no run in progress has nothing to continue: the button stays, greyed, so the menu keeps its place.
        if (continueButton is not null)
            continueButton.Interactable = save.HasRun(RunSlot);
        SelectFirstWhenNothingIs();
        var settings = save.playerSettings;
        var sound = SoundManager.Require();
        sound.SetSoundVolume(settings.volumeSound);
        sound.SetMusicVolume(settings.volumeMusic);
    }

    protected override void Update() => SelectFirstWhenNothingIs();

    /// <summary>
    /// The continue button: the slot's saved run, card states included, goes back into the run state
    /// and the event map opens on it. Nothing when the slot holds no run in progress.
    /// </summary>
    public void ContinueRun()
    {
        var save = SaveDataManager.Require();
        if (!save.HasRun(RunSlot))
            return;
        var main = PrepareSlot();
        main.isFirstRound = false;
        // As a pair: a save cut off between the two records must not give a run and a companion of two saves.
        var (gameData, checksumData) = save.LoadSlotPair(RunSlot);
        save.SetChecksumData(checksumData);
        if (save.RestoreGameStateFromGameData(gameData) == 0)
        {
            Log.Warning("Slot " + RunSlot + " could not be continued.");
            return;
        }
        SceneControlManager.Require().StartGame();
    }

    /// <summary>The new clan button: a fresh slot and a fresh clan, then the event map of its first turn.</summary>
    public void NewClan()
    {
        var main = PrepareSlot();
        main.isFirstRound = true;
        main.ResetClan(applyRuneEffects: false);
        SaveDataManager.Require().ResetSaveData(RunSlot);
        main.difficulty = MainManager.Difficulty.Normal;
        SceneControlManager.Require().StartGame();
    }

    /// <summary>The settings button: the pause scene, with its settings, opens over the title, once.</summary>
    public void OpenSettings() => OpenOverTitle(SceneBuildList.PauseMenu, SceneControlManager.PAUSE_ID);

    /// <summary>The exit button asks the program to quit, which the scene control answers with its quit popup.</summary>
    public void QuitGame() => Application.Quit();

    // Whichever way the run starts, no battle of an earlier run is left chosen and the slot is the title's.
    private static MainManager PrepareSlot()
    {
        var main = MainManager.Require();
        main.ClearAllEnemies();
        main.battleChosen = false;
        main.saveSlotID = RunSlot;
        return main;
    }

    // A second press while the screen is loading or open would stack a second copy of it.
    private static void OpenOverTitle(string sceneName, int buildIndex)
    {
        if (SceneManager.GetSceneByName(sceneName) is not null)
            return;
        SceneManager.LoadSceneAsync(buildIndex, LoadSceneMode.Additive);
    }

    // Keys and pads need a selection to act on; a click on the scenery, or a closed popup, leaves none.
    private void SelectFirstWhenNothingIs()
    {
        // Without an event system (a stage with no interface input) there is nothing to select.
        var events = EventSystem.Current;
        var first = continueButton is { Interactable: true } ? continueButton : newClanButton;
        if (events is null || first is null || events.AlreadySelecting || events.CurrentSelectedGameObject is not null)
            return;
        events.SetSelectedGameObject(first.GameObject);
    }
}
