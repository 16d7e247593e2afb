using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title's scenery: the forest battlefield's sky, mountains, trees and ground, layered as on the
/// battlefield and shaded towards dusk so the gold title stands out. Each layer wraps, so three
/// copies side by side cover the widest window the canvas allows.
/// </summary>
internal static class TitleBackdrop
{
    private const float Scale = 2.5f;
    private const float LayerWidth = 384f * Scale;

    private static readonly UiSpriteRef Sky = new("Sprites/bg_far_colors", 384, 540);
    private static readonly UiSpriteRef Mountains = new("Sprites/bg_far", 384, 300);
    private static readonly UiSpriteRef Forest = new("Sprites/bg_near", 384, 240);
    private static readonly UiSpriteRef Trees = new("Sprites/bg_close", 384, 150);
    private static readonly UiSpriteRef Ground = new("Sprites/tile", 384, 120);

    public static void Build(Transform canvas)
    {
        var backdrop = UiElements.Fill("Backdrop", canvas);
        UiElements.Picture(UiElements.Fill("Sky", backdrop.Transform), Sky, new Color(0.72f, 0.66f, 0.9f));
        Layer(backdrop.Transform, "Mountains", Mountains, 260f, new Color(0.62f, 0.6f, 0.82f));
        Layer(backdrop.Transform, "Forest", Forest, 220f, new Color(0.55f, 0.6f, 0.72f));
        Layer(backdrop.Transform, "Trees", Trees, 205f, new Color(0.5f, 0.55f, 0.62f));
        Layer(backdrop.Transform, "Ground", Ground, -80f, new Color(0.62f, 0.6f, 0.66f));
    }

    private static void Layer(Transform parent, string name, UiSpriteRef sprite, float bottom, Color shade)
    {
        var size = new Vector2(LayerWidth, sprite.Height * Scale);
        for (int copy = -1; copy <= 1; copy++)
        {
            var rect = UiElements.Rect(name, parent, new Vector2(0.5f, 0f), new Vector2(copy * LayerWidth, bottom), size, new Vector2(0.5f, 0f));
            UiElements.Picture(rect, sprite, shade);
        }
    }
}
