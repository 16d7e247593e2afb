using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The sheet's rename window: one field that starts with the current name, takes at most the
/// language's number of name characters, and confirms on Return like the OK control.
/// </summary>
public sealed class RenamePopout : Behaviour
{
    /// <summary>The rename prompt's text key: the window's label by its place in the inventory.</summary>
    public const string PromptKey = "Inventory/Canvas/Panels/Overlay/DetailsPopout/RenamePopout/Prompt";

    public InputField? inputFieldRef;
    public DetailsScript? detailsScript;
    public Selectable? SelectionAfterAccept;

    protected override void Start()
    {
        if (inputFieldRef is not null)
        {
            inputFieldRef.CharacterLimit = DwarfNameRules.FieldLimit(LocalizationManager.Require().IsNamingLimited());
            inputFieldRef.CharacterFilter = DwarfNameRules.Filter;
        }
    }

    protected override void OnEnable()
    {
        if (inputFieldRef is not null && detailsScript?.dwarfNameTMP is { } name)
            inputFieldRef.Text = name.Text;
        StartCoroutine(FocusNextFrame());
    }

    private IEnumerator FocusNextFrame()
    {
        yield return null;
        if (EventSystem.Current is not { } events || inputFieldRef is null)
            yield break;
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
        {
            // No on-screen keyboard of the platform here: the current name is read again and kept.
            events.SetSelectedGameObject(null);
            detailsScript?.ReadStringNameInput(inputFieldRef.Text);
            SelectionAfterAccept?.Select();
            yield break;
        }
        inputFieldRef.Select();
        inputFieldRef.ActivateInputField();
        events.SetSelectedGameObject(inputFieldRef.GameObject);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            // The field's own Return ends its edit in the same frame; read its text first so the order
            // of the two does not matter.
            if (inputFieldRef is not null)
                detailsScript?.ReadStringNameInput(inputFieldRef.Text);
            detailsScript?.NewNameOK();
        }
    }
}
