using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.UI.Widgets;

/// <summary>
/// An item's icon that pops up where the item was gained (the loot list, the black market). Off-hand
/// items are drawn mirrored and stay mirrored through the pop; the icon is centred on what it shows,
/// by the same re-pivot every item view uses.
/// </summary>
public sealed class ImageItem : Behaviour
{
    public const string OffHandMark = "(off-hand)";

    public Image? spriteImage;
    public CanvasGroup? canvasGroup;
    private float _flipScaleX = 1f;

    public float FlipScaleX => _flipScaleX;

    public void UpdateItemSprite(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (spriteImage is null)
            return;
        _flipScaleX = (item.type ?? "").Contains(OffHandMark, StringComparison.Ordinal) ? -1f : 1f;
        var t = spriteImage.Transform;
        t.LocalScale = t.LocalScale with { X = _flipScaleX };
        spriteImage.Color = Color.White;
        spriteImage.Sprite = ItemIcons.Sprite(item);
        if (spriteImage.Sprite is { } sprite)
            spriteImage.RectTransform.SizeDelta = new(sprite.Width / sprite.PixelsPerUnit * 100f, sprite.Height / sprite.PixelsPerUnit * 100f);
        ItemIconPivot.Adjust(spriteImage);
    }

    public Sequence? FadeUp() => spriteImage is null ? null : PopAnimation.Play(spriteImage, canvasGroup, _flipScaleX);
}
