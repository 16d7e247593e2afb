using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Widgets;

/// <summary>
/// The little pop of a gained picture: it fades in while it swells past its size, then drifts up 120
/// units while it shrinks and fades out, and its object goes (0.6 s of game time in all).
/// </summary>
public static class PopAnimation
{
    public const float Rise = 120f;
    public const float Duration = 0.6f;

    /// <param name="flipX">−1 keeps a mirrored picture mirrored through both scale steps.</param>
    public static Sequence Play(Image image, CanvasGroup? group, float flipX = 1f)
    {
        ArgumentNullException.ThrowIfNull(image);
        var t = image.Transform;
        SetAlpha(image, group, 0f);
        float startY = t.LocalPosition.Y;
        var sequence = Tween.Sequence();
        sequence.Append(Fade(image, group, 1f, 0.15f));
        sequence.Join(t.DOScale(new Vector3(1.5f * flipX, 1.5f, 0f), 0.25f).SetEase(Ease.OutBack));
        sequence.Insert(0.25f, t.DOLocalMoveY(startY + Rise, 0.35f).SetEase(Ease.InOutQuad));
        sequence.Join(t.DOScale(new Vector3(0.6f * flipX, 0.6f, 0f), 0.35f));
        sequence.Join(Fade(image, group, 0f, 0.35f).SetEase(Ease.InOutQuad));
        sequence.SetTarget(image.GameObject);
        sequence.OnComplete(() => EngineObject.Destroy(image.GameObject));
        return sequence;
    }

    private static Tweener Fade(Image image, CanvasGroup? group, float alpha, float duration) =>
        group is not null ? group.DOFade(alpha, duration) : image.DOFade(alpha, duration);

    private static void SetAlpha(Image image, CanvasGroup? group, float alpha)
    {
        if (group is not null)
            group.Alpha = alpha;
        else
            image.Color = image.Color.WithAlpha(alpha);
    }
}
