using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;
using EngineColor = Grumhold.Engine.Color;

namespace Grumhold.Game.Developer.Samples;

/// <summary>
/// A battlerune stone on the sample that charges again every few seconds, so the glow material's flash
/// and the colour it settles on can be seen in the window: bright white first, then the stone's own
/// colour.
/// </summary>
public sealed class UiSampleGlow : Behaviour
{
    /// <summary>Real seconds between two charges.</summary>
    public const float Period = 3f;

    public static readonly EngineColor StoneColor = new(1f, 0.55f, 0.2f);

    public BattleruneIndicator? indicator;
    private float _since = Period;

    /// <summary>The stone and its caption under the camera read-out.</summary>
    public static void Build(Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var sprite = UiImages.Register("Sprites/Sample/glow_stone", Stone(24), Vector4.Zero);
        var rect = UiSampleScene.Rect("Glow Stone", canvas, new(0f, 1f), new(0f, 1f), new(0f, 1f), new(1640f, -345f), new(64f, 64f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = StoneColor;
        image.RaycastTarget = false;
        var indicator = rect.GameObject.AddComponent<BattleruneIndicator>();
        rect.GameObject.AddComponent<UiSampleGlow>().indicator = indicator;
        UiSampleScene.Label("Glow Caption", canvas, new(1715f, -357f), new(200f, 40f), "Glow", 26f);
    }

    protected override void Update()
    {
        if (indicator is null)
            return;
        _since += Time.UnscaledDeltaTime;
        if (_since < Period)
            return;
        _since = 0f;
        indicator.DeactivateBattlerune();
        indicator.ActivateBattlerune();
    }

    // A rune stone's silhouette with a transparent margin, so the glow's edge shows against the panel.
    private static UiPixelImage Stone(int size) => UiPixelImage.Generate(size, size, (x, y) =>
    {
        float cx = x + 0.5f - size / 2f, cy = y + 0.5f - size / 2f;
        float r = MathF.Sqrt(cx * cx * 1.3f + cy * cy);
        if (r > size / 2f - 2f)
            return EngineColor.Clear;
        bool mark = Math.Abs(cx) < 1.5f && Math.Abs(cy) < 6f;
        return mark ? new EngineColor(1f, 1f, 1f) : new EngineColor(0.7f, 0.7f, 0.7f);
    });
}
