using System.Collections;
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The rename question of a banner: a field that starts with the clan's name and takes up to the
/// language's length (9 in Chinese, Japanese and Korean, else 18); Return confirms like OK. A name of
/// another length is refused with a line that says the allowed length, and the question stays open.
/// </summary>
public sealed class RenameClanPopout : Behaviour
{
    public InputField? inputFieldRef;
    public Selectable? SelectionAfterAccept;
    public BannerSlot? bannerSlot;

    /// <summary>The line under the field that tells a refused name's allowed length.</summary>
    public TextLabel? hintText;

    /// <summary>The name last accepted in this opening; empty until one is.</summary>
    public string clanNameNew = "";

    private static bool NamingLimited => LocalizationManager.Instance?.IsNamingLimited() == true;

    protected override void Start()
    {
        if (inputFieldRef is not null)
            inputFieldRef.CharacterLimit = ClanNames.Length(NamingLimited).Max;
    }

    protected override void OnEnable()
    {
        // A name accepted for another banner must never rename this one.
        clanNameNew = "";
        hintText?.GameObject.SetActive(false);
        if (inputFieldRef is not null)
        {
            inputFieldRef.CharacterLimit = ClanNames.Length(NamingLimited).Max;
            inputFieldRef.Text = bannerSlot?.GetClanName() ?? "";
        }
        if (MainManager.Instance is { } main)
            main.userIsTyping = true;
        StartCoroutine(FocusNextFrame());
    }

    private IEnumerator FocusNextFrame()
    {
        yield return null;
        if (EventSystem.Current is not { } events || inputFieldRef is null)
            yield break;
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
        {
            events.SetSelectedGameObject(null);
            string description = MainMenuTexts.RenamePrompt.Localized();
            if (MainManager.PlatformHandler?.ShowGamepadTextInput(inputFieldRef, description, true) == true)
                HandleStringInput(inputFieldRef.Text);
            else
                SelectionAfterAccept?.Select();
            yield break;
        }
        inputFieldRef.Select();
        inputFieldRef.ActivateInputField();
        events.SetSelectedGameObject(inputFieldRef.GameObject);
    }

    /// <summary>Takes a typed name when its length is allowed; otherwise shows the allowed length and keeps none.</summary>
    public void HandleStringInput(string newName)
    {
        if (!GameObject.ActiveSelf)
            return;
        bool limited = NamingLimited;
        if (ClanNames.Accepts(newName, limited))
        {
            clanNameNew = newName;
            hintText?.GameObject.SetActive(false);
        }
        else
        {
            clanNameNew = "";
            ShowLengthHint(limited);
        }
        if (!limited)
            SelectionAfterAccept?.Select();
    }

    public void NewNameOK()
    {
        if (inputFieldRef is not null)
            HandleStringInput(inputFieldRef.Text);
        bannerSlot?.NewNameOK();
    }

    public void NewNameCancel() => bannerSlot?.NewNameCancel();

    protected override void OnDisable()
    {
        if (MainManager.Instance is { } main)
            main.userIsTyping = false;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
            NewNameOK();
    }

    private void ShowLengthHint(bool limited)
    {
        if (hintText is null)
            return;
        var (min, max) = ClanNames.Length(limited);
        hintText.Text = string.Format(CultureInfo.InvariantCulture, MainMenuTexts.NameLengthHint.Localized(), min, max);
        hintText.GameObject.SetActive(true);
    }
}
