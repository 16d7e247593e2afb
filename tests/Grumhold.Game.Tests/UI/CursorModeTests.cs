/*
 * Checks how CursorManager turns a requested mode into what UiCursor shows: picture, mode and
 * tint. A request is only noted at first and takes effect when the next frame runs, so the tests
 * make a request, step once, then read. The announced list records each mode reported by
 * OnCursorChanged, in order.
 */
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Tests.UINavigation;

namespace Grumhold.Game.Tests.UI;

/// <summary>The pointer's modes, read from what the cursor shows.</summary>
public sealed class CursorModeTests : IDisposable
{
    private readonly NavigationStage stage = new(EControlScheme.Mouse);
    private readonly List<CursorManager.CursorType> announced = [];

    public CursorModeTests()
    {
        // Two frames pass before the subscription, so changes announced during them stay out of
        // the list.
        stage.Run.Step(2);
        CursorManager.OnCursorChanged += announced.Add;
    }

    public void Dispose() => stage.Dispose();

    private static CursorManager Cursor => CursorManager.Require();

    [Fact]
    public void Of_two_requests_in_one_frame_the_first_shows_one_frame_later()
    {
        Cursor.SetSellCursor();
        Cursor.SetNormalCursor();
        // Nothing has changed yet: the sell request is waiting, and the later one for the normal
        // cursor has not replaced it.
        Assert.Equal(Cursor.normalMouseTextures[0], UiCursor.Picture);
        stage.Run.Step();
        Assert.Same(Cursor.sellMouseTextures[0], UiCursor.Picture);
        Assert.Equal(CursorManager.CursorType.Sell, Cursor.CurrentCursorType);
        Assert.Equal([CursorManager.CursorType.Sell], announced);
    }

    /// <summary>
    /// The number is the index into the mode's pictures, and a null tint means white. A hardware
    /// cursor stays white whatever the colour setting, and an unknown size such as "gigantic"
    /// behaves like "hardware".
    /// </summary>
    [Theory]
    [InlineData("hardware", "#e41a1cff", 0, CursorMode.Hardware, null)]
    [InlineData("small", "#ffffffff", 0, CursorMode.Software, null)]
    [InlineData("medium", "#e41a1cff", 1, CursorMode.Software, "#e41a1cff")]
    // Only "#rrggbbaa" is a cursor colour: anything else a settings file holds is applied as white, no tint.
    [InlineData("huge", "red", 3, CursorMode.Software, null)]
    [InlineData("huge", "not a colour", 3, CursorMode.Software, null)]
    [InlineData("gigantic", "#e41a1cff", 0, CursorMode.Hardware, null)]
    public void The_size_picks_the_picture_and_a_software_cursor_carries_the_tint_without_a_copy(string size, string colour, int entry, CursorMode mode, string? tint)
    {
        var settings = SaveDataManager.Require().playerSettings;
        settings.cursorSize = size;
        settings.cursorColor = colour;
        Cursor.SetBeerCursor();
        stage.Run.Step();

        // The same object must be shown, not a recoloured copy; the colour travels separately in
        // UiCursor.Tint.
        Assert.Same(Cursor.beerMouseTextures[entry], UiCursor.Picture);
        Assert.Equal(mode, UiCursor.Mode);
        Assert.Equal(tint is null ? Engine.Color.White : Parse(tint), UiCursor.Tint);
    }

    [Fact]
    public void Setting_the_mode_it_already_has_does_nothing_and_unequip_shows_the_normal_picture()
    {
        Cursor.CurrentCursorType = CursorManager.CursorType.Normal;
        Assert.False(Cursor.ChangePending);
        Assert.Empty(announced);

        // Unequip borrows the normal picture but is still a mode of its own, so it is announced
        // even though the picture stays the same.
        Cursor.SetUnequipCursor();
        stage.Run.Step();
        Assert.Same(Cursor.normalMouseTextures[0], UiCursor.Picture);
        Assert.Equal(CursorManager.CursorType.Unequip, Cursor.CurrentCursorType);
        Assert.Equal([CursorManager.CursorType.Unequip], announced);
    }

    /// <summary>
    /// Throws on unreadable text, so a mistyped row fails instead of comparing with a default
    /// colour.
    /// </summary>
    private static Engine.Color Parse(string text) => HtmlColor.TryParse(text, out var c) ? c : throw new ArgumentException(text);
}
