using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The naming of a loadout: a field that takes the name (hotkeys rest while it is open); OK or Return
/// saves the circle, then the loadout under that name, replacing one of the same name, and closes. A
/// name the loadout folder cannot take keeps the popout open with a line saying what is allowed.
/// </summary>
public sealed class SaveNamePopout : Behaviour
{
    public InputField? inputFieldRef;
    public LoadRuneCirclePanel? loadRuneCirclePanelRef;

    /// <summary>The name accepted last; empty while the typed text is not one.</summary>
    public string _saveNameNew = "";

    protected override void OnEnable()
    {
        _saveNameNew = "";
        inputFieldRef?.SetTextWithoutNotify("");
        if (MainManager.Instance is { } main)
            main.userIsTyping = true;
        // The pad has no way to type: it gets a free default name and the OK button (the window's
        // first selection) to confirm it with; the keys and the pointer type into the field.
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
        {
            string name = DefaultName();
            inputFieldRef?.SetTextWithoutNotify(name);
            HandleStringInput(name);
            return;
        }
        StartCoroutine(FocusNextFrame());
    }

    /// <summary>
    /// "Loadout 1", "Loadout 2", ... in the player's language: the first that names no saved loadout
    /// (ignoring case, as the folder may); empty when the language's text is missing or makes no valid name.
    /// </summary>
    public static string DefaultName() => DefaultName(RunesTexts.SaveNameDefault.Localized(), LoadRuneCirclePanel.LoadoutNames());

    /// <summary>The first of the pattern's numbered names ("{0}" takes the number) that is valid and not taken.</summary>
    public static string DefaultName(string pattern, IEnumerable<string> saved)
    {
        var taken = new HashSet<string>(saved, StringComparer.OrdinalIgnoreCase);
        for (int number = 1; number <= 10_000; number++)
        {
            string name;
            try
            {
                name = string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, number);
            }
            catch (FormatException)
            {
                return "";
            }
            if (!IsValidFileName(name))
                return "";
            if (!taken.Contains(name))
                return name;
        }
        return "";
    }

    protected override void OnDisable()
    {
        if (MainManager.Instance is { } main)
            main.userIsTyping = false;
    }

    private IEnumerator FocusNextFrame()
    {
        yield return null;
        if (inputFieldRef is null || EventSystem.Current is not { } events)
            yield break;
        inputFieldRef.Select();
        inputFieldRef.ActivateInputField();
        events.SetSelectedGameObject(inputFieldRef.GameObject);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
            NewNameOK();
    }

    /// <summary>Takes the field's text as the name when it is one.</summary>
    public void HandleStringInput(string newName) => _saveNameNew = IsValidFileName(newName) ? newName : "";

    /// <summary>Whether the text can name a loadout file inside the loadout folder.</summary>
    public static bool IsValidFileName(string fileName) => RuneLoadoutNames.IsValidFileName(fileName);

    public void NewNameOK()
    {
        if (!GameObject.ActiveSelf)
            return;
        if (inputFieldRef is not null)
            HandleStringInput(inputFieldRef.Text);
        if (_saveNameNew.Length == 0)
        {
            InfoMessageManager.Require().ShowInfoMessage(RunesTexts.FilenameInvalid, GameObject);
            return;
        }
        string name = _saveNameNew;
        RuneCircle.Require().SaveRunes(-1);
        var save = SaveDataManager.Require();
        if (save.SaveRuneCircleLoadout(name) is { } refused)
        {
            InfoMessageManager.Require().ShowInfoMessage(refused, GameObject);
            // A name the store refuses keeps the popout open for another; a failed write closes it, losing nothing.
            if (refused == RunesTexts.FilenameInvalid)
                return;
        }
        Close();
        loadRuneCirclePanelRef?.LoadAllEntries();
    }

    public void NewNameCancel() => Close();

    private void Close()
    {
        if (GameObject.GetComponent<CloseableWindow>() is { } window)
            window.CloseWindow();
        else
            GameObject.SetActive(false);
    }
}
