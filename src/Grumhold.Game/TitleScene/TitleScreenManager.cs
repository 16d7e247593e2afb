using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.Platforms.Mobile;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title's own manager, one per title scene: at start it puts the saved volumes on the sound
/// service, resets the run state to a new clan, starts the menu theme and writes the version line; it
/// counts the gems and the marching dwarfs of the title's idle game, turns clicks on the scenery into
/// their targets, keeps a button selected for keys and pads, and carries out what the title's buttons
/// ask for. Runs are started and continued on the clan screen, which the start button opens.
/// </summary>
public sealed class TitleScreenManager : SingleInstance<TitleScreenManager>
{
    /// <summary>The first banner: the one the developer fixtures and the road's tools play in.</summary>
    public const int RunSlot = 1;

    /// <summary>How long the title watches for a dwarf sent to war before it calls the visit peaceful.</summary>
    public const float PacifistSeconds = 60f;

    /// <summary>More gems than this, collected in one visit, earn the treasure hunter.</summary>
    public const int TreasureHunterGems = 100;

    /// <summary>Put before the version in a playtest build.</summary>
    public const string PlaytestPrefix = "PLAYTEST ";

    // A click is a point, but the query wants a shape: a circle far smaller than a screen pixel.
    private const float PointRadius = 0.0001f;

    public TextLabel? versionNumText;
    public TextLabel? gemCounterText;
    public TextLabel? dwarfCounterText;

    /// <summary>Turns clicks into world points; the main camera when the scene leaves it empty.</summary>
    public Camera? mainCamera;

    /// <summary>The start button, which a key or pad player starts on.</summary>
    public Selectable? startButton;

    /// <summary>The button a key or pad player starts on when the start button is hidden (the credits run).</summary>
    public Selectable? fallbackSelection;

    private int _totalGemsCollected;
    private int _dwarvesSentToWar;
    private float _titleTimer;
    private bool _oneMinutePassed;

    /// <summary>Gems collected on the title since the last grant.</summary>
    public int TotalGemsCollected => _totalGemsCollected;

    /// <summary>Teaser dwarfs that reached the right edge since the title opened.</summary>
    public int DwarvesSentToWar => _dwarvesSentToWar;

    /// <summary>The version line as a build of this kind writes it.</summary>
    public static string VersionLine(bool playtest) => (playtest ? PlaytestPrefix : "") + SaveDataManager.versionString;

    protected override void Start()
    {
        mainCamera ??= Camera.Main;
        var save = SaveDataManager.Require();
        var settings = save.playerSettings;
        var sound = SoundManager.Require();
        sound.SetSoundVolume(settings.volumeSound);
        sound.SetMusicVolume(settings.volumeMusic);
        // Every visit starts from a new clan: runs are continued from their banners, never from memory.
        // No run is played on this clan, so its draws are given back: a seeded start from the title
        // meets the same clan and cards however often the title was shown before.
        var draws = GameRandom.State;
        MainManager.Require().ResetClan(true);
        GameRandom.State = draws;
        sound.PlayMenuTheme();
        if (versionNumText is not null)
            versionNumText.Text = VersionLine(MainManager.IS_PLAYTEST);
        gemCounterText?.GameObject.SetActive(false);
        dwarfCounterText?.GameObject.SetActive(false);
        _titleTimer = Time.GameTime;
        SelectFirstWhenNothingIs();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            if (OtherScenesLoaded)
                return;
            DetectClick(new Vector3(Input.MousePosition, 0f));
        }
        if (TouchController.Instance is { PressDown: true } touch)
        {
            if (OtherScenesLoaded)
                return;
            DetectClick(new Vector3(touch.ScreenPosition, 0f));
        }
        if (!_oneMinutePassed && Time.GameTime - _titleTimer > PacifistSeconds)
        {
            _oneMinutePassed = true;
            if (_dwarvesSentToWar == 0)
                MainManager.PlatformHandler?.UnlockAchievement(Achievement.ACH_PACIFIST, 0);
        }
        SelectFirstWhenNothingIs();
    }

    /// <summary>While the clan screen or the pause scene lies over the title, its scenery takes no clicks.</summary>
    public static bool OtherScenesLoaded => (SceneControlManager.Instance?.GetNumberOfCurrentScenes() ?? 1) > 1;

    /// <summary>
    /// A click or tap at a screen point (pixels from the bottom-left corner): whatever of the scenery
    /// lies under it answers (a marching dwarf jumps, a gem chest opens). True when something was hit.
    /// </summary>
    public bool DetectClick(Vector3 screenPosition)
    {
        var camera = mainCamera ?? Camera.Main;
        if (camera is null)
            return false;
        var world = camera.ScreenToWorldPoint(screenPosition, UiScreen.Size.X, UiScreen.Size.Y);
        if (Physics2D.OverlapCircle(new Vector2(world.X, world.Y), PointRadius) is not { } hit)
            return false;
        foreach (var target in hit.GameObject.GetComponents<ITitleClickable>())
            target.TitleClicked();
        return true;
    }

    /// <summary>Counts gems a chest of the title gave; 0 only refreshes the counter.</summary>
    public void AddGemsCollected(int amount)
    {
        gemCounterText?.GameObject.SetActive(true);
        _totalGemsCollected = GameMath.SaturatingAdd(_totalGemsCollected, amount);
        if (gemCounterText is not null)
            gemCounterText.Text = Counter(MainMenuTexts.GemsCollectedInfo, _totalGemsCollected);
        if (_totalGemsCollected > TreasureHunterGems)
            MainManager.PlatformHandler?.UnlockAchievement(Achievement.ACH_TREASURE_HUNTER, 0);
    }

    /// <summary>Counts a marching dwarf that walked off the right edge.</summary>
    public void AddDwarfSentToWar()
    {
        dwarfCounterText?.GameObject.SetActive(true);
        _dwarvesSentToWar = GameMath.SaturatingAdd(_dwarvesSentToWar, 1);
        if (dwarfCounterText is not null)
            dwarfCounterText.Text = Counter(MainMenuTexts.DwarvesSentInfo, _dwarvesSentToWar);
    }

    /// <summary>
    /// The gems collected here go to the account (and the global data is written); the counter stays and
    /// shows 0. Nothing at all with none collected. The buttons that leave the title call it first; gems
    /// still counted when the program ends another way, or the title is replaced, are not granted.
    /// </summary>
    public void SaveAndResetCollectedGems()
    {
        if (_totalGemsCollected == 0)
            return;
        SaveDataManager.Require().GrantGems(_totalGemsCollected);
        _totalGemsCollected = 0;
        AddGemsCollected(0);
    }

    /// <summary>The settings button: the collected gems first, then the pause scene with its settings over the title, once.</summary>
    public void OpenSettings()
    {
        SaveAndResetCollectedGems();
        OpenOverTitle(SceneBuildList.PauseMenu, SceneControlManager.PAUSE_ID);
    }

    /// <summary>The clan screen over the title, once; the start button's way on.</summary>
    public void OpenClanScreen()
    {
        SaveAndResetCollectedGems();
        OpenOverTitle(SceneBuildList.ClanScene, SceneControlManager.CLAN_ID);
    }

    /// <summary>Asks the program to quit, which the scene control answers with its quit popup.</summary>
    public void QuitGame() => Application.Quit();

    /// <summary>The exit button: the collected gems first, then the quit request.</summary>
    public void ExitGame()
    {
        SaveAndResetCollectedGems();
        QuitGame();
    }

    private static string Counter(TextKey label, int count) =>
        label.Localized() + " <color=white>" + count.ToString(CultureInfo.InvariantCulture) + "</color>";

    // A second press while the screen is loading or open would stack a second copy of it.
    private static void OpenOverTitle(string sceneName, int buildIndex)
    {
        if (SceneManager.GetSceneByName(sceneName) is not null)
            return;
        SceneManager.LoadSceneAsync(buildIndex, LoadSceneMode.Additive);
    }

    // Keys and pads need a selection to act on; a click on the scenery, or a closed popup, leaves none,
    // and a selected button the credits hid leaves one nobody sees.
    private void SelectFirstWhenNothingIs()
    {
        // Without an event system (a stage with no interface input) there is nothing to select.
        var events = EventSystem.Current;
        if (events is null || events.AlreadySelecting || OtherScenesLoaded)
            return;
        if (events.CurrentSelectedGameObject is { } selected && selected.ActiveInHierarchy)
            return;
        Selectable? first = startButton is { GameObject.ActiveInHierarchy: true } ? startButton
            : fallbackSelection is { GameObject.ActiveInHierarchy: true } ? fallbackSelection : null;
        if (first is null)
            return;
        events.SetSelectedGameObject(first.GameObject);
    }
}

/// <summary>A piece of the title's scenery that answers a click or tap on it (a marching dwarf, a gem chest).</summary>
public interface ITitleClickable
{
    void TitleClicked();
}
