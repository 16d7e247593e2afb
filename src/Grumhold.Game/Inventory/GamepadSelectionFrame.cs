using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// With a gamepad, a bright frame around what the selection rests on (a slot, a card, a button) so the
/// player sees where the stick has gone; hidden for mouse and touch, and when the selection lies elsewhere.
/// </summary>
public sealed class GamepadSelectionFrame : Behaviour
{
    /// <summary>The screen's canvas root: only selections under it are framed.</summary>
    public Transform? screen;

    /// <summary>A rectangle filling the screen, to read the canvas scale from.</summary>
    public RectTransform? screenRect;
    public GameObject? frame;

    public const float Margin = 6f;

    protected override void LateUpdate()
    {
        var selected = SelectableChangeManager.Require().CurrentSelection;
        bool show = MainManager.CurrentControlScheme == EControlScheme.Gamepad && selected is { ActiveInHierarchy: true } && screen is not null
            && screenRect is not null && selected.Transform.IsChildOf(screen) && selected.GetComponent<RectTransform>() is not null;
        frame?.SetActive(show);
        if (!show || frame is null || screenRect is null)
            return;
        var target = selected!.GetComponent<RectTransform>()!.GetWorldCorners();
        var root = screenRect.GetWorldCorners();
        float scale = screenRect.Rect.Width > 0f ? (root[2].X - root[0].X) / screenRect.Rect.Width : 1f;
        if (scale <= 0f)
            return;
        var rect = frame.GetComponent<RectTransform>()!;
        rect.Transform.Position = new Vector3((target[0].X + target[2].X) / 2f, (target[0].Y + target[2].Y) / 2f, 0f);
        rect.SizeDelta = new Vector2((target[2].X - target[0].X) / scale + 2f * Margin, (target[2].Y - target[0].Y) / scale + 2f * Margin);
    }
}
