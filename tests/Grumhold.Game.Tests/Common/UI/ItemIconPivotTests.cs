using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Tests.Common.UI;

/// <summary>The item icon is centred on its visible pixels, read once per rectangle, with the unreadable case logged once.</summary>
public sealed class ItemIconPivotTests : IDisposable
{
    private const int Size = 24;

    private readonly HeadlessRunner run = new(Grumhold.Game.Common.GameProjectSettings.Create());

    public void Dispose() => run.Dispose();

    public static TheoryData<string, Func<int, int, bool>, float, float> Shapes() => new()
    {
        // No texel above alpha 0.01: the box is empty and the pivot stays in the middle.
        { "clear", (_, _) => false, 0.5f, 0.5f },
        // Columns 0..11 and every row: (0 + 11) / 2 / 24 across, (0 + 23) / 2 / 24 up — just left of 0.25, just below 0.5.
        { "left half", (x, _) => x < Size / 2, 11f / 2f / Size, 23f / 2f / Size },
        // One texel at the top-left of the image is column 0 and row 23 counted from the bottom.
        { "top-left texel", (x, y) => x == 0 && y == 0, 0f, 23f / Size },
        { "bottom-right texel", (x, y) => x == Size - 1 && y == Size - 1, 23f / Size, 0f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_pivot_is_the_middle_of_the_visible_box_over_the_size(string name, Func<int, int, bool> visible, float x, float y)
    {
        var sprite = Register("Tests/Pivot/" + name, visible);
        var image = Image(sprite);

        ItemIconPivot.Adjust(image);

        Assert.Equal(new Vector2(x, y), image.Sprite!.Pivot);
        Assert.Equal(new Vector2(x, y), image.RectTransform.Pivot);
    }

    [Fact]
    public void A_texel_at_alpha_one_percent_is_not_visible()
    {
        var pixels = new byte[Size * Size * 4];
        pixels[3] = 2; // 2/255 is under 0.01
        pixels[((Size - 1) * Size + Size - 1) * 4 + 3] = 3;
        var sprite = UiImages.Register("Tests/Pivot/faint", new UiPixelImage(Size, Size, pixels));

        Assert.Equal(new Vector2(23f / Size, 0f), ItemIconPivot.Compute(sprite));
    }

    [Fact]
    public void The_cache_keeps_the_pivot_of_each_rectangle_so_a_later_change_of_pixels_is_not_read_again()
    {
        var sprite = Register("Tests/Pivot/cached", (x, _) => x < Size / 2);
        ItemIconPivot.Adjust(Image(sprite));
        Register("Tests/Pivot/cached", (_, _) => false);

        var cached = Image(sprite);
        ItemIconPivot.Adjust(cached);
        var fresh = Image(sprite);
        ItemIconPivot.Adjust(fresh, useCache: false);

        Assert.Equal(new Vector2(11f / 2f / Size, 23f / 2f / Size), cached.Sprite!.Pivot);
        Assert.Equal(new Vector2(0.5f), fresh.Sprite!.Pivot);
    }

    [Fact]
    public void An_unreadable_icon_logs_once_and_keeps_its_sprite_and_pivot()
    {
        // The sink hears every thread's tests, which log at the same time: the list is locked.
        var errors = new List<string>();
        using var sink = Log.AddSink(entry =>
        {
            if (entry.Level != LogLevel.Error)
                return;
            lock (errors)
                errors.Add(entry.Message);
        });
        // The log is the process's: a path of this test's own tells its line from a parallel test's.
        string path = "Tests/Pivot/no such picture " + Guid.NewGuid().ToString("N");
        var sprite = new UiSpriteRef(path, Size, Size) { Pivot = new Vector2(0.2f, 0.7f) };
        var image = Image(sprite);
        image.RectTransform.Pivot = new Vector2(0.3f);

        ItemIconPivot.Adjust(image);
        ItemIconPivot.Adjust(image);

        Assert.Same(sprite, image.Sprite);
        Assert.Equal(new Vector2(0.3f), image.RectTransform.Pivot);
        lock (errors)
            Assert.Single(errors, message => message.StartsWith(ItemIconPivot.NotReadableMessage, StringComparison.Ordinal) && message.Contains(path, StringComparison.Ordinal));
    }

    private static UiSpriteRef Register(string path, Func<int, int, bool> visible)
    {
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                if (visible(x, y))
                    pixels[(y * Size + x) * 4 + 3] = 255;
            }
        }
        return UiImages.Register(path, new UiPixelImage(Size, Size, pixels));
    }

    private static Image Image(UiSpriteRef sprite)
    {
        var go = new GameObject("Icon");
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }
}
