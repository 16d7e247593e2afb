/*
 * Places the panel by one number, 0 for the bottom and 1 for the top, used for the Y of both
 * anchors and of the pivot. Both moves go through MoveTo, which sets the values at once or tweens
 * them over MoveDuration.
 */
using System.Numerics;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.UI.Widgets;

namespace Grumhold.Game.UI.Overriders;

/// <summary>The phones' tutorial panel: it spans the full width and slides between the top and the bottom edge.</summary>
public sealed class TutorialPanelMobile : TutorialPanel
{
    public Vector2 _minMaxMovementRange = new(0f, 1f);
    public Ease _ease = Ease.InOutQuint;

    public override void MoveToTop(bool moveInstantly) => MoveTo(1f, moveInstantly);

    public override void MoveToBottom(bool moveInstantly) => MoveTo(0f, moveInstantly);

    private void MoveTo(float y, bool moveInstantly)
    {
        // Taken from the requested edge before clamping, so MoveToBottom counts as the bottom even
        // when a range of 0.1 to 0.9 stops the panel at 0.1.
        AtBottom = y == 0f;
        if (_rectTransform is null)
            return;
        y = Math.Clamp(y, _minMaxMovementRange.X, _minMaxMovementRange.Y);
        if (moveInstantly)
        {
            _rectTransform.AnchorMax = new Vector2(1f, y);
            _rectTransform.AnchorMin = new Vector2(0f, y);
            _rectTransform.Pivot = new Vector2(0.5f, y);
            return;
        }
        _rectTransform.DOAnchorMax(new Vector2(1f, y), MoveDuration).SetEase(_ease);
        _rectTransform.DOAnchorMin(new Vector2(0f, y), MoveDuration).SetEase(_ease);
        _rectTransform.DOPivotY(y, MoveDuration).SetEase(_ease);
    }
}
