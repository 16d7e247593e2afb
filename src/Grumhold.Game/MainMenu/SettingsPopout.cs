using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// A confirmation over the settings window: a question, a confirm and a cancel button. It opens on its
/// cancel button, so an Enter or A pressed by habit changes nothing; Escape or B closes it again (the
/// pause menu's step back), and the selection returns to what opened it.
/// </summary>
public abstract class SettingsPopout : Behaviour
{
    public Button? confirmButton;
    public Button? cancelButton;

    private Selectable? _opener;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Shows the question; the selection that stood when it opened comes back when it closes.</summary>
    public void Open() => GameObject.SetActive(true);

    // A row that only activates its window opens it too: either way the keys and the pad land on the cancel button.
    protected override void OnEnable()
    {
        var events = EventSystem.Current;
        _opener = events?.CurrentSelectedGameObject?.GetComponent<Selectable>();
        if (cancelButton is not null && events is { AlreadySelecting: false })
            events.SetSelectedGameObject(cancelButton.GameObject);
    }

    /// <summary>Hides the question and changes nothing.</summary>
    public void Close()
    {
        if (!GameObject.ActiveSelf)
            return;
        GameObject.SetActive(false);
        if (_opener is { IsDestroyed: false } opener && opener.GameObject.ActiveInHierarchy && EventSystem.Current is { AlreadySelecting: false } events)
            events.SetSelectedGameObject(opener.GameObject);
        _opener = null;
    }

    /// <summary>
    /// The data tools' end: the quit is confirmed, so the scene control lets it through without its
    /// question and without saving the running clan, and the program closes at the end of the frame.
    /// </summary>
    protected static void QuitAtOnce()
    {
        SceneControlManager.UserConfirmedQuit();
        Application.Quit();
    }
}

/// <summary>The question of the "DEFAULT_SETTINGS" row: every setting back to its default, then the program ends.</summary>
public sealed class DefaultSettingsPopout : SettingsPopout
{
    /// <summary>The built-in defaults with the default keys, written at once; the clan names go too.</summary>
    public void ConfirmDefaultSettings()
    {
        SaveDataManager.Require().ResetToDefaultSettings();
        Close();
        QuitAtOnce();
    }
}

/// <summary>The question of the "RESET_GAME_DATA" row: every run and the progress across runs deleted, then the program ends.</summary>
public sealed class ResetGameDataPopout : SettingsPopout
{
    /// <summary>The settings, the version files and the dated backups stay, so the account can still be restored.</summary>
    public void ResetAllGameData()
    {
        SaveDataManager.Require().ResetAllGameData();
        Close();
        QuitAtOnce();
    }
}

/// <summary>The question over a chosen backup: its record becomes the global data whole, then the program ends.</summary>
public sealed class RestoreGameDataPopout : SettingsPopout
{
    private SaveDataManager.GlobalData? _globalData;

    /// <summary>The chosen backup's line (its date and rune points), so the player sees which one the question is about.</summary>
    public TextLabel? chosenText;

    /// <summary>The record waiting for the confirmation.</summary>
    public SaveDataManager.GlobalData? PendingRecord => _globalData;

    public void RestoreGameData(SaveDataManager.GlobalData globalData)
    {
        ArgumentNullException.ThrowIfNull(globalData);
        _globalData = globalData;
        Open();
    }

    /// <summary>Shows the chosen backup's line under the question.</summary>
    public void ShowChosen(string entryText)
    {
        if (chosenText is not null)
            chosenText.Text = entryText ?? "";
    }

    /// <summary>
    /// The backup is taken as it stands and signed afresh by the save; the running clan is not saved,
    /// and the next start reads everything from the files again.
    /// </summary>
    public void ConfirmRestoreGameData()
    {
        if (_globalData is not { } record)
            return;
        var save = SaveDataManager.Require();
        save.globalData = record;
        save.SaveGlobalData(false);
        _globalData = null;
        Close();
        QuitAtOnce();
    }
}
