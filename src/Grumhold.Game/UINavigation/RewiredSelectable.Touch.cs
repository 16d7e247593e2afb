/*
 * Ties the element to touch long presses while a finger is on it. Pointer down subscribes to the
 * touch controller's event and, where the class overrides SymbolLongPressed, names this element as
 * the target. Pointer up in the touch scheme, or OnDisable, undoes both.
 */
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;

namespace Grumhold.Game.UINavigation;

public partial class RewiredSelectable
{
    private readonly Action longPressHandler;
    private bool listeningForLongPress;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (MainManager.CurrentControlScheme != EControlScheme.Touch)
            return;
        // A second pointer down before the release must not subscribe again, since the single
        // removal would leave one handler behind.
        if (!listeningForLongPress)
        {
            listeningForLongPress = true;
            TouchController.OnLongPressDetected += longPressHandler;
        }
        if (HasLongPressAction && TouchController.Instance is { } touch)
            touch.SetLongPressTarget(this);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (MainManager.CurrentControlScheme == EControlScheme.Touch)
            StopListeningForLongPress();
    }

    private void StopListeningForLongPress()
    {
        if (listeningForLongPress)
        {
            listeningForLongPress = false;
            TouchController.OnLongPressDetected -= longPressHandler;
        }
        // Also heard while the engine shuts down, when the touch controller may be gone first.
        TouchController.Instance?.ClearLongPressTarget(this);
    }
}
