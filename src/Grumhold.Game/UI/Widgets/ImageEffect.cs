using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Widgets;

/// <summary>A gained picture (gold from a sale, a mythril piece from a dismantling) that pops up once and goes.</summary>
public sealed class ImageEffect : Behaviour
{
    public Image? spriteImage;
    public CanvasGroup? canvasGroup;

    /// <summary>Shows the picture in white at its pixel size (100 pixels to the unit).</summary>
    public void UpdateSprite(UiSpriteRef? sprite)
    {
        if (spriteImage is null)
            return;
        spriteImage.Color = Color.White;
        spriteImage.Sprite = sprite;
        if (sprite is not null)
            spriteImage.RectTransform.SizeDelta = new(sprite.Width / sprite.PixelsPerUnit * 100f, sprite.Height / sprite.PixelsPerUnit * 100f);
    }

    public Sequence? FadeUp() => spriteImage is null ? null : PopAnimation.Play(spriteImage, canvasGroup);
}
