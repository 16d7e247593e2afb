using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Inventory;

/// <summary>
/// Shows a tooltip while the pointer is over its rectangle and hides it when the pointer leaves, for
/// views that take no clicks (the gallery's fixtures).
/// </summary>
public sealed class TooltipHoverArea : Behaviour
{
    public Action? show;
    public Action? hide;

    /// <summary>Whether the tooltip shows for this area; an area under the pointer shows it again once another let it go.</summary>
    public Func<bool>? showing;

    private bool _over;

    protected override void Update()
    {
        if (GameObject.GetComponent<RectTransform>() is not { } rect)
            return;
        var corners = rect.GetWorldCorners();
        var at = Input.MousePosition;
        bool over = at.X >= corners[0].X && at.X < corners[2].X && at.Y >= corners[0].Y && at.Y < corners[2].Y;
        if (over == _over && !(over && showing?.Invoke() == false))
            return;
        _over = over;
        (over ? show : hide)?.Invoke();
    }
}
