using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Keys need a selection to act on, and a screen used with the mouse has none: the first arrow or Enter
/// while nothing is selected selects <see cref="first"/> (or the open popup's own first control), so
/// the keys reach the screen without a control lighting up under a resting mouse.
/// </summary>
public sealed class FirstSelectionOnKeys : Behaviour
{
    public Selectable? first;

    /// <summary>While one of these is open, its layer's first control is chosen instead.</summary>
    public List<NavigationLayer> popups = [];

    protected override void Update()
    {
        if (EventSystem.Current is not { CurrentSelectedGameObject: null, AlreadySelecting: false } events || !NavigationAsked())
            return;
        var target = popups.FirstOrDefault(popup => popup.GameObject.ActiveInHierarchy)?.FirstSelected ?? first;
        if (target is { IsDestroyed: false } && target.GameObject.ActiveInHierarchy)
            events.SetSelectedGameObject(target.GameObject);
    }

    private static bool NavigationAsked()
    {
        var player = Input.Player;
        return player.GetButtonDown(InputActionId.UiSubmit)
            || MathF.Abs(player.GetAxis(InputActionId.UiHorizontal)) > 0.5f && MathF.Abs(player.GetAxisPrev(InputActionId.UiHorizontal)) <= 0.5f
            || MathF.Abs(player.GetAxis(InputActionId.UiVertical)) > 0.5f && MathF.Abs(player.GetAxisPrev(InputActionId.UiVertical)) <= 0.5f;
    }
}
