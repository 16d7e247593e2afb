using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Engine.Tweens;
using Grumhold.Game.Common;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// Closes the credits: a click, Escape or the pad's B, or the end of the roll. Every running tween
/// stops, so a roll cut short does not finish afterwards; the panel goes and what it hid comes back.
/// </summary>
public sealed class ButtonCloseCredits : TitleIconButton
{
    /// <summary>The credits panel.</summary>
    public GameObject? creditsPopout;

    /// <summary>What the credits hid.</summary>
    public List<GameObject> objectsToEnable = [];

    /// <summary>Where a key or pad player is put back: the credits button.</summary>
    public Selectable? returnSelection;

    // Nothing of the base's creation work.
    protected override void Awake()
    {
    }

    protected override void Update()
    {
        base.Update();
        if (Input.GetKeyDown(KeyCode.Escape) || Input.Player.GetButtonDown(InputActionId.UiCancel))
            SymbolClicked();
    }

    protected override void SymbolClicked()
    {
        if (creditsPopout is not { ActiveInHierarchy: true } panel)
            return;
        Tween.KillAll();
        panel.SetActive(false);
        foreach (var hidden in objectsToEnable)
            hidden.SetActive(true);
        if (returnSelection is not null && EventSystem.Current is { } events)
            events.SetSelectedGameObject(returnSelection.GameObject);
    }
}
