using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Widgets;

/// <summary>The gold coin that pops up over a sold item: a round coin with a darker rim and a shine, drawn in code.</summary>
public static class GoldCoin
{
    public const string Path = "Sprites/UI/gold_coin";
    private const int Size = 36;

    private static readonly Color Face = new(0.99f, 0.8f, 0.2f);
    private static readonly Color Rim = new(0.72f, 0.48f, 0.08f);
    private static readonly Color Shine = new(1f, 0.96f, 0.7f);

    public static UiSpriteRef Sprite => UiImages.TryGet(Path, out _) ? new UiSpriteRef(Path, Size, Size) : UiImages.Register(Path, Draw());

    private static UiPixelImage Draw() => UiPixelImage.Generate(Size, Size, (x, y) =>
    {
        float cx = x + 0.5f - Size / 2f, cy = y + 0.5f - Size / 2f;
        float r = MathF.Sqrt(cx * cx + cy * cy);
        float outer = Size / 2f - 2f;
        if (r > outer)
            return Color.Clear;
        if (r > outer - 3f)
            return Rim;
        // A small highlight towards the upper left (rows count from the top).
        return cx < -3f && cy < -3f && r < outer - 6f ? Shine : Face;
    });
}
