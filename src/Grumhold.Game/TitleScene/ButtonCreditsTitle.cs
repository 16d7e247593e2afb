using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The credits button: shows the credits panel, which rolls by itself, and hides the title's buttons,
/// logotype and counters until the credits close. Keys and pads move to the close button.
/// </summary>
public sealed class ButtonCreditsTitle : TitleIconButton
{
    /// <summary>The credits panel.</summary>
    public GameObject? creditsPopout;

    /// <summary>What the rolling credits would be drawn over: hidden while they run.</summary>
    public List<GameObject> objectsToDisable = [];

    /// <summary>The patch notes, closed so the credits roll clear of them.</summary>
    public GameObject? patchNotesPopout;

    /// <summary>The close button a key or pad player lands on.</summary>
    public Selectable? closeButton;

    protected override void SymbolClicked()
    {
        patchNotesPopout?.SetActive(false);
        creditsPopout?.SetActive(true);
        foreach (var shown in objectsToDisable)
            shown.SetActive(false);
        if (closeButton is not null && EventSystem.Current is { } events)
            events.SetSelectedGameObject(closeButton.GameObject);
    }
}
