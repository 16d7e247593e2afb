using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.TitleScene;

/// <summary>The patch-notes panel's close cross: a click, Escape or the pad's B closes the panel.</summary>
public sealed class ButtonClosePatchNotes : TitleIconButton
{
    public GameObject? patchnotesPopout;

    /// <summary>Where a key or pad player is put back once the panel is gone.</summary>
    public Selectable? returnSelection;

    protected override void Update()
    {
        base.Update();
        if (Input.GetKeyDown(KeyCode.Escape) || Input.Player.GetButtonDown(InputActionId.UiCancel))
            SymbolClicked();
    }

    protected override void SymbolClicked()
    {
        if (patchnotesPopout is not { ActiveInHierarchy: true } panel)
            return;
        bool wasSelected = EventSystem.Current?.CurrentSelectedGameObject == GameObject;
        panel.SetActive(false);
        if (wasSelected && returnSelection is not null && EventSystem.Current is { } events)
            events.SetSelectedGameObject(returnSelection.GameObject);
    }
}
