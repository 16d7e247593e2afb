using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The map's scenery: the battlefield's forest at nightfall behind the table of cards, dark enough
/// that the cards' own biomes and the gold of the texts stand out. Each layer wraps, so three copies
/// cover the widest window.
/// </summary>
internal static class EventMapBackdrop
{
    private const float Scale = 2.5f;
    private const float LayerWidth = 384f * Scale;

    public static void Build(Transform canvas)
    {
        var backdrop = UiElements.Fill("Backdrop", canvas);
        UiElements.Picture(UiElements.Fill("Sky", backdrop.Transform), new UiSpriteRef("Sprites/bg_far_colors", 384, 540), new Color(0.3f, 0.28f, 0.42f));
        Layer(backdrop.Transform, "Mountains", new UiSpriteRef("Sprites/bg_far", 384, 300), 260f, new Color(0.28f, 0.27f, 0.4f));
        Layer(backdrop.Transform, "Forest", new UiSpriteRef("Sprites/bg_near", 384, 240), 220f, new Color(0.24f, 0.26f, 0.34f));
        Layer(backdrop.Transform, "Trees", new UiSpriteRef("Sprites/bg_close", 384, 150), 205f, new Color(0.2f, 0.22f, 0.28f));
        Layer(backdrop.Transform, "Ground", new UiSpriteRef("Sprites/tile", 384, 120), -80f, new Color(0.26f, 0.24f, 0.28f));
        // The table the cards lie on.
        UiElements.Picture(UiElements.Rect("Table", backdrop.Transform, new Vector2(0.5f), new Vector2(-60f, -30f), new Vector2(1400f, 700f)),
            UiSprites.PanelFrame, new Color(0.55f, 0.5f, 0.55f, 0.55f));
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
