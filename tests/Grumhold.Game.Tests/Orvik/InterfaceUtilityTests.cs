/*
 * Checks the interface helpers: the raycast mask, the scrollbar sizer, the cursor test, matrix
 * extraction, development logging and the keyboard ratio. The interface tests build their objects
 * on an OrvikUiStage and step its runner where layout or input must take effect; Picture and
 * Masked prepare the image for the mask tests. The symbol defined here holds for this source alone
 * and must stand before the first using directive. It turns on just the error level of DebugDev,
 * which the logging test depends on.
 */
#define DEBUG_DEV_ERROR
using Grumhold.Game.Common;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Orvik.Common.UI;
using Orvik.UI;

namespace Grumhold.Game.Tests.Orvik;

public sealed class InterfaceUtilityTests
{
    // 4 × 4, opaque but for its top-left pixel.
    private static UiSpriteRef Picture() => UiImages.Register($"Sprites/Test/mask-{Guid.NewGuid():N}",
        UiPixelImage.Generate(4, 4, (x, y) => x == 0 && y == 0 ? Color.Clear : Color.White));

    /// <summary>
    /// The image is centred on (500, 500) and 100 wide, so it spans 450 to 550 on both axes and one
    /// pixel of the 4 × 4 picture covers 25 units.
    /// </summary>
    private static (Image Image, UI_RaycastMask Mask) Masked(OrvikUiStage ui, UiSpriteRef? sprite)
    {
        var image = ui.Rect("Icon", new(500f, 500f), new(100f, 100f)).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        return (image, image.GameObject.AddComponent<UI_RaycastMask>());
    }

    /// <summary>
    /// For (455, 545) the column is (455 - 450) / 25 = 0.2 and the row, counted from the top, is
    /// (550 - 545) / 25 = 0.2, so both fall on pixel 0, the clear one. At (455, 455) the row from
    /// the top is 3.8, which lands on the opaque bottom row.
    /// </summary>
    [Theory]
    [InlineData(455f, 545f, false)] // the clear top-left corner
    [InlineData(500f, 500f, true)]
    [InlineData(455f, 455f, true)] // bottom left is opaque
    [InlineData(550f, 550f, true)] // the far corner maps one past the picture and reads its last pixel
    [InlineData(450f, 550f, false)]
    public void The_mask_lets_hits_through_only_where_the_picture_is_not_clear(float x, float y, bool hits)
    {
        using var ui = new OrvikUiStage();
        var (image, mask) = Masked(ui, Picture());

        Assert.Equal(hits, image.Raycast(new Vector2(x, y), null));
        Assert.False(mask.IsDestroyed);
    }

    [Fact]
    public void A_picture_that_cannot_be_read_removes_the_mask_and_the_whole_rectangle_takes_hits()
    {
        using var ui = new OrvikUiStage();
        using var log = Log.Capture();
        // The path was never registered, so the sprite has a size but no pixels to read.
        var (image, mask) = Masked(ui, new UiSpriteRef("Sprites/Test/nowhere", 4, 4));

        // The raycast that discovers the unreadable picture still reports a miss. It destroys the
        // mask on the spot, with no frame in between, and the same point hits on the next try.
        Assert.False(image.Raycast(new Vector2(455f, 545f), null));
        Assert.True(mask.IsDestroyed);
        Assert.True(image.Raycast(new Vector2(455f, 545f), null));
        Assert.True(image.RaycastTarget);
    }

    [Fact]
    public void The_scrollbar_handle_keeps_its_set_size_while_the_content_scrolls()
    {
        using var ui = new OrvikUiStage();
        var view = ui.Rect("View", new(500f, 500f), new(200f, 200f));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = ui.Rect("Content", Vector2.Zero, new(200f, 800f), view.Transform);
        // Both anchors sit on the top edge, so the content stretches with the width of the view
        // and takes its height from SizeDelta. Position and size are set after the anchors because
        // they are measured from them.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(0f, 800f);
        scroll.Content = content;
        var track = ui.Rect("Track", new(620f, 500f), new(20f, 200f));
        var bar = track.GameObject.AddComponent<Scrollbar>();
        scroll.VerticalScrollbar = bar;
        ui.Runner.Step(2);
        // 200 units of view over 800 of content give 0.25. This shows that the scroll view does
        // write the size itself, so the setter has something to override below.
        Assert.Equal(0.25f, bar.Size, 2); // the visible share: the scroll view's own sizing

        var setter = view.GameObject.AddComponent<ScrollbarSizeSetter>();
        setter.Scrollbar = bar;
        setter.ScrollbarSize = 0.1f;
        scroll.VerticalNormalizedPosition = 0.3f;
        ui.Runner.Step(3);
        // Compared without a tolerance: the setter's value must be the one left standing after the
        // frame, although scrolling makes the scroll view update the bar.
        Assert.Equal(0.1f, bar.Size);
        scroll.VerticalNormalizedPosition = 0.8f;
        ui.Runner.Step();
        Assert.Equal(0.1f, bar.Size);
    }

    [Fact]
    public void The_cursor_is_over_the_interface_as_the_event_system_says_or_as_the_default_says_without_one()
    {
        // This runner has no event system, so the argument comes straight back. The block disposes
        // of it before the stage below starts a runner of its own.
        using (var run = new HeadlessRunner(GameProjectSettings.Create()))
        {
            Assert.True(UiHelper.IsCursorOverUserInterface(true));
            Assert.False(UiHelper.IsCursorOverUserInterface(false));
        }
        using var ui = new OrvikUiStage();
        ui.Rect("Panel", new(500f, 500f), new(100f, 100f)).GameObject.AddComponent<Image>();
        // Queued input is taken up by the next Step, so it has to be queued first. With false as
        // the default, a true answer can come only from the event system.
        ui.Runner.QueueInput(new Grumhold.Engine.Input.InputFrame { MousePosition = new Vector2(500f, 500f) });
        ui.Runner.Step();
        Assert.True(UiHelper.IsCursorOverUserInterface(false));
    }

    [Fact]
    public void Matrices_give_back_their_translation_scale_and_rotation()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6f);
        // System.Numerics multiplies row vectors, so the product applies from left to right:
        // scale, then turn, then move. With the translation first, it would be scaled and turned
        // too and would not come back as (1, 2, 3).
        var matrix = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(1f, 2f, 3f);

        Assert.Equal(new Vector3(1f, 2f, 3f), Matrix4x4.CreateTranslation(1f, 2f, 3f).ExtractPosition());
        Assert.Equal(new Vector3(2f, 2f, 2f), Matrix4x4.CreateScale(2f).ExtractScale());
        Assert.Equal(new Vector3(1f, 2f, 3f), matrix.ExtractPosition());
        var scale = matrix.ExtractScale();
        Assert.Equal(2f, scale.X, 5);
        Assert.Equal(2f, scale.Z, 5);
        var rotation = matrix.ExtractRotation();
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.99999 allows about half a degree of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, turn)) > 0.99999f, $"{rotation} is not {turn}");
        Assert.Equal(Quaternion.Identity, Matrix4x4.Identity.ExtractRotation());
    }

    [Fact]
    public void Development_lines_are_compiled_only_where_their_level_is_defined()
    {
        using var log = Log.Capture();
        int evaluated = 0;
        string Message(string text)
        {
            evaluated++;
            return text;
        }

        DebugDev.Log(Message("plain"));
        DebugDev.LogWarning(Message("warning"));
        DebugDev.LogError(Message("error"));

        // The counter shows that the calls for the undefined levels vanish together with their
        // arguments: Message ran once, for the error. Side effects in such arguments are therefore
        // lost as well.
        Assert.Equal(1, evaluated);
        var entry = Assert.Single(log.Entries);
        Assert.Equal(new LogEntry(LogLevel.Error, "error"), entry);
    }

    [Fact]
    public void A_desktop_has_no_on_screen_keyboard_and_a_phone_ratio_never_exceeds_one()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        Assert.Equal(0, MobileUtilities.GetKeyboardHeight(true));
        Assert.Equal(0f, MobileUtilities.GetKeyboardHeightRatio(true));

        // The desktop answers are checked before this replacement, as the property is static. The
        // ratios are 900 / 1000 = 0.9, then 1.5 held down to 1, then 0 for a display height of
        // zero instead of a division by it.
        MobileUtilities.Keyboard = new Keyboard(900, 1000);
        Assert.Equal(0.9f, MobileUtilities.GetKeyboardHeightRatio(false));
        MobileUtilities.Keyboard = new Keyboard(1500, 1000);
        Assert.Equal(1f, MobileUtilities.GetKeyboardHeightRatio(false));
        MobileUtilities.Keyboard = new Keyboard(300, 0);
        Assert.Equal(0f, MobileUtilities.GetKeyboardHeightRatio(false));
    }

    /// <summary>
    /// Returns fixed numbers and ignores includeInput, so the ratio depends on the two constructor
    /// values alone.
    /// </summary>
    private sealed class Keyboard(int height, int display) : IKeyboardMetrics
    {
        public int DisplayHeight => display;

        public int GetKeyboardHeight(bool includeInput) => height;
    }
}
