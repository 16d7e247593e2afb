using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Orvik.Animation;

/// <summary>Swaps an image's sprite once, at the first frame after <c>Duration</c> seconds of frame time; no fade, no delay or ease.</summary>
public sealed class AnimationObjectImageSprite : AnimationObjectCoroutineFromTo<Image, UiSpriteRef?>
{
    public override string Name => "Image Sprite - " + AssetName;

    public override string Label => "Image Sprite";

    public override IEnumerator Coroutine()
    {
        float elapsed = 0f;
        while (elapsed < Properties.Duration)
        {
            elapsed += Time.DeltaTime;
            yield return null;
        }
        SetToEndValue();
        OnComplete();
    }

    protected override void SetToStartValue()
    {
        if (Component.IsAlive())
            Component.Sprite = Properties.ValueFrom;
    }

    protected override void SetToEndValue()
    {
        if (Component.IsAlive())
            Component.Sprite = Properties.ValueTo;
    }
}
