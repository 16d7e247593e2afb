/*
 * Prepares a popup button for its entry; InitPopup calls InitButton again on reused buttons, so it
 * must replace what an earlier call set.
 */
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UI.Widgets;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Platforms.Ui;

/// <summary>A button of a controller popup: it runs its entry's command, then closes the popup.</summary>
public class ControllerUiPopupButton : RewiredButton
{
    public TextLabel? _text;

    public void InitButton(string localisationTable, string localisationKey, ControllerUiPopup controller, UiEvent? callback)
    {
        ArgumentNullException.ThrowIfNull(controller);
        if (_text is not null)
            _text.Text = new TextKey(localisationTable, localisationKey).LocalizedOrKey();
        // Without this, a second InitButton would leave the old command attached and run
        // DisablePopup twice a click.
        OnClick.RemoveAllListeners();
        if (callback is not null)
            OnClick.AddListener(callback.Invoke);
        OnClick.AddListener(controller.DisablePopup);
    }
}
