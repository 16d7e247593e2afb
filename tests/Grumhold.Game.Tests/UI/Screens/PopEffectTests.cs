/*
 * Plays the pop-up pictures for gains on a headless UI stage and checks their timing, size, pivot
 * and mirroring. The Effect helper wires up a picture by hand, both for direct use and as the
 * prefab the effect manager calls. A test sets the sprite first, since that fixes size and pivot,
 * then starts the animation and steps time up to the points to check. A pop-up destroys its own
 * object at the end, so later reads must allow for that.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Tests.Orvik;
using Grumhold.Game.UI.Widgets;

namespace Grumhold.Game.Tests.UI.Screens;

/// <summary>The pictures that pop up where gold, mythril or an item was gained.</summary>
public sealed class PopEffectTests : IDisposable
{
    private readonly OrvikUiStage ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void The_pop_swells_then_rises_and_fades_and_its_object_goes_after_its_two_groups()
    {
        var effect = Effect(new Vector2(400f, 300f));
        effect.UpdateSprite(new UiSpriteRef("Sprites/Test/coin", 32, 32));
        // 3200 is the sprite's 32-pixel side times 100, and the one-argument vector uses the
        // result for both width and height.
        Assert.Equal(new Vector2(3200f / effect.spriteImage!.Sprite!.PixelsPerUnit), effect.spriteImage.RectTransform.SizeDelta);
        float startY = effect.Transform.LocalPosition.Y;
        var group = effect.canvasGroup!;

        effect.FadeUp();
        // The picture is hidden as soon as the animation starts, before any frame, so it cannot
        // flash at full strength.
        Assert.Equal(0f, group.Alpha);
        ui.Runner.StepSeconds(0.25);
        Assert.Equal(1f, group.Alpha, 2);
        Assert.True(effect.Transform.LocalScale.X > 1.4f, "swollen");
        Assert.Equal(startY, effect.Transform.LocalPosition.Y, 1);

        // The stages in order: at 0.25 s opaque and swollen but not yet moved, at 0.55 s risen and
        // nearly faded but still alive, at 0.65 s destroyed.
        ui.Runner.StepSeconds(0.3);
        Assert.True(effect.Transform.LocalPosition.Y > startY + 100f, "risen");
        Assert.True(group.Alpha < 0.2f, "faded");
        Assert.False(effect.IsDestroyed);

        ui.Runner.StepSeconds(0.1);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void A_long_dismantling_shows_its_first_ten_pieces_a_fifth_of_a_second_apart_and_an_unknown_rarity_shows_nothing()
    {
        var made = new List<double>();
        var manager = new GameObject("Effects").AddComponent<UIEffectManager>();
        manager.effectCanvas = ui.Canvas;
        // Stands in for a prefab and notes the game time of each creation, which is all the
        // spacing check needs.
        manager.effectPrefab = parent =>
        {
            var effect = Effect(Vector2.Zero, parent);
            made.Add(ui.Runner.Time.GameTime);
            return effect;
        };
        // Twelve entries, of which the last two fall past the limit of ten. "gold" is not a known
        // rarity and sits at index 2, so that slot stays empty.
        string[] pieces = ["normal", "good", "gold", "rare", "epic", "legendary", "mythic", "normal", "good", "rare", "epic", "mythic"];

        manager.ShowDisassembleEffect(new Vector3(100f, 100f, 0f), pieces);
        ui.Runner.StepSeconds(3.0);

        // Ten taken, "gold" among them: nine pop-ups, the gap where it stood kept.
        double start = made[0];
        // Dividing by the interval and rounding turns times into slot numbers, which absorbs the
        // small delay of waiting for a whole frame.
        var gaps = made.Select(at => Math.Round((at - start) / UIEffectManager.MythrilInterval)).ToArray();
        Assert.Equal([0, 1, 3, 4, 5, 6, 7, 8, 9], gaps);
        // Three seconds are enough for the last pop-up to finish as well, so no living effect may
        // remain on the canvas.
        Assert.DoesNotContain(ui.Canvas.Transform.Children, c => c.GameObject.GetComponent<ImageEffect>() is { IsDestroyed: false });
    }

    [Fact]
    public void An_off_hand_item_pops_mirrored_throughout_centred_on_its_visible_half()
    {
        const int size = ItemIcons.DefaultSize;
        // The random part keeps the name unique, as the image is registered through a static call
        // and could otherwise clash with another of the same name.
        string icon = "test_pop_left_half_" + Guid.NewGuid().ToString("N");
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size / 2; x++)
                pixels[(y * size + x) * 4 + 3] = 255;
        }
        UiImages.Register("Sprites/Items/" + icon, new UiPixelImage(size, size, pixels));
        var rect = ui.Rect("Item", new Vector2(500f, 500f), new Vector2(10f, 10f));
        var item = rect.GameObject.AddComponent<ImageItem>();
        item.spriteImage = rect.GameObject.AddComponent<Image>();
        item.canvasGroup = rect.GameObject.AddComponent<CanvasGroup>();

        item.UpdateItemSprite(new Item(1, icon, "Buckler", "Shield (off-hand)", 10));

        // Columns 0..35 of 72 and every row.
        var pivot = new Vector2(35f / 2f / size, (size - 1) / 2f / size);
        // The middle of columns 0 to 35 is 17.5, and 17.5 / 72 is about 0.243; for rows 0 to 71 it
        // is 35.5 / 72, about 0.493. The transform needs the same pivot as the sprite, or
        // mirroring would shift the picture.
        Assert.Equal(pivot, item.spriteImage.Sprite!.Pivot);
        Assert.Equal(pivot, rect.Pivot);
        Assert.Equal(-1f, item.FlipScaleX);
        item.FadeUp();
        for (int i = 0; i < 35; i++)
        {
            ui.Runner.Step();
            // The animation rewrites the scale as it runs, so the negative sign is checked frame
            // by frame until the object is gone.
            if (!item.IsDestroyed)
                Assert.True(item.Transform.LocalScale.X < 0f, $"mirrored at frame {i}");
        }

        // The same icon on a main-hand item keeps a positive scale, so the mirroring comes from
        // the item's type and not from the image.
        var right = ui.Rect("Main Hand", new Vector2(600f, 500f), new Vector2(10f, 10f)).GameObject.AddComponent<ImageItem>();
        right.spriteImage = right.GameObject.AddComponent<Image>();
        right.UpdateItemSprite(new Item(2, icon, "Sword", "Sword", 10));
        Assert.Equal(1f, right.Transform.LocalScale.X);
    }

    /// <summary>
    /// Fills in the image and canvas group that a prefab would carry; the animation fades through
    /// the group.
    /// </summary>
    private ImageEffect Effect(Vector2 at, Transform? parent = null)
    {
        var rect = ui.Rect("Effect", at, new Vector2(48f, 48f), parent);
        var effect = rect.GameObject.AddComponent<ImageEffect>();
        effect.spriteImage = rect.GameObject.AddComponent<Image>();
        effect.canvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        return effect;
    }
}
