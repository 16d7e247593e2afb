/*
 * Checks the plain calculations behind the radial menu, the touch strip and the hall keys. Each is
 * a static method or table, so no stage or game run is needed, and the expected numbers can be
 * worked out by hand.
 */
using System.Numerics;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Ui.Radial;
using Grumhold.Game.Platforms.Ui.TouchNavigation;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.UINavigation;

public sealed class HallNavigationTests
{
    /// <summary>
    /// With 4 sectors each spans 90 degrees, centred on its direction. Up and left is 45 degrees,
    /// or 0.5 sectors, which rounds to 0; down and left is 135 degrees, or 1.5 sectors, which
    /// rounds to 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 4, 0)]
    [InlineData(-1f, 0f, 4, 1)]
    [InlineData(0f, -1f, 4, 2)]
    [InlineData(1f, 0f, 4, 3)]
    [InlineData(-0.70710677f, 0.70710677f, 4, 0)]
    [InlineData(-0.70710677f, -0.70710677f, 4, 2)]
    public void The_stick_picks_the_sector_counter_clockwise_from_the_top_halves_to_even(float x, float y, int count, int sector) =>
        Assert.Equal(sector, RadialMenu.GetRadialIndex(new Vector2(x, y), count));

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    public void A_stick_counts_as_pushed_only_beyond_half_deflection(float length, bool pushed) =>
        Assert.Equal(pushed, RadialMenu.CheckMagnitude(new Vector2(0f, length), 0.5f));

    /// <summary>
    /// From 5 to 9 icons the spacing falls by 1.25 per icon, from 15 to 10, and 10 icons keep the
    /// values of 9. An empty strip has a spacing but no size.
    /// </summary>
    [Theory]
    [InlineData(0, 15f, null)]
    [InlineData(5, 15f, 110f)]
    [InlineData(6, 13.75f, 106f)]
    [InlineData(7, 12.5f, 102f)]
    [InlineData(8, 11.25f, 98f)]
    [InlineData(9, 10f, 95f)]
    [InlineData(10, 10f, 95f)]
    public void The_strip_spaces_and_sizes_its_icons_by_their_count(int count, float spacing, float? size) =>
        Assert.Equal((spacing, size), TouchNavigationController.IconMetrics(count));

    [Fact]
    public void Keypad7_selects_the_recruits_and_the_card_decks_keep_no_key()
    {
        var owners = NavigationPanel.NAVIGATION_KEYCODE.Where(e => e.Value.Contains(KeyCode.Keypad7)).Select(e => e.Key);
        Assert.Equal([NavigationOption.RecruitCards], owners);
        Assert.Empty(NavigationPanel.NAVIGATION_KEYCODE.Single(e => e.Key == NavigationOption.CardDecks).Value);
    }

    [Fact]
    public void A_sector_frame_turns_to_its_sector_and_none_sits_half_a_sector_before_the_top()
    {
        // Half a sector is added to the index: (1 + 0.5) * 90 = 135, and -1, for no sector, gives
        // -45.
        Assert.Equal(45f, RadialMenu.SectorDegrees(0, 4), 3);
        Assert.Equal(135f, RadialMenu.SectorDegrees(1, 4), 3);
        Assert.Equal(-45f, RadialMenu.SectorDegrees(-1, 4), 3);
    }
}
