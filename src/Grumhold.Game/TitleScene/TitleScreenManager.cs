using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title's own manager, one per title scene: it puts the saved volumes on the sound service before
/// the menu theme starts, keeps a button selected for keys and pads, and carries out what the title's
/// buttons ask for.
/// </summary>
public sealed class TitleScreenManager : SingleInstance<TitleScreenManager>
{
    public Button? startButton;
    public Button? settingsButton;
    public Button? exitButton;

    protected override void Start()
    {
        SelectStartWhenNothingIs();
        var settings = SaveDataManager.Require().playerSettings;
        var sound = SoundManager.Require();
        sound.SetSoundVolume(settings.volumeSound);
        sound.SetMusicVolume(settings.volumeMusic);
    }

    protected override void Update() => SelectStartWhenNothingIs();

    /// <summary>The start button: the clan screen opens over the title, once.</summary>
    public void StartGame() => OpenOverTitle(SceneBuildList.ClanScene, SceneControlManager.CLAN_ID);

    /// <summary>The settings button: the pause scene, with its settings, opens over the title, once.</summary>
    public void OpenSettings() => OpenOverTitle(SceneBuildList.PauseMenu, SceneControlManager.PAUSE_ID);

    /// <summary>The exit button asks the program to quit, which the scene control answers with its quit popup.</summary>
    public void QuitGame() => Application.Quit();

    // A second press while the screen is loading or open would stack a second copy of it.
    private static void OpenOverTitle(string sceneName, int buildIndex)
    {
        if (SceneManager.GetSceneByName(sceneName) is not null)
            return;
        SceneManager.LoadSceneAsync(buildIndex, LoadSceneMode.Additive);
    }

    // Keys and pads need a selection to act on; a click on the scenery, or a closed popup, leaves none.
    private void SelectStartWhenNothingIs()
    {
        // Without an event system (a stage with no interface input) there is nothing to select.
        var events = EventSystem.Current;
        if (events is null || startButton is null || events.AlreadySelecting || events.CurrentSelectedGameObject is not null)
            return;
        events.SetSelectedGameObject(startButton.GameObject);
    }
}
