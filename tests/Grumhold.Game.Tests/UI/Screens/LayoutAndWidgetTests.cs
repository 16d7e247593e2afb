/*
 * Checks small layout and widget rules, mostly by calling a helper directly and comparing one
 * result. Where a component acts on activation, its object is built inactive, configured and then
 * switched on, and the effect is read at once without stepping a frame. The tests share no state
 * of their own; those that need game objects create a runner first.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms;
using Grumhold.Game.UI.Overriders;
using Grumhold.Game.UI.Widgets;

namespace Grumhold.Game.Tests.UI.Screens;

public class LayoutAndWidgetTests
{
    /// <summary>
    /// The height stops at both ends: a square window gives 750, 1.6 falls between at 596.2, and
    /// 2.37 gives the same 540 as 16:9.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 540f)]
    [InlineData(1920f, 1200f, 596.2f)]
    [InlineData(1000f, 1000f, 750f)]
    [InlineData(2560f, 1080f, 540f)]
    public void The_height_changer_follows_the_shape_between_its_heights(float w, float h, float expected) =>
        Assert.Equal(expected, new RectHeightChanger().HeightFor(w / h), 1);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_platform_s_own_entry_wins_whatever_the_order(bool androidFirst, bool windowsFirst)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        using var pose = RuntimePlatform.Use(EPlatform.Android);
        // Guards the test data: exactly one of the two flags may be true, as only the first
        // decides the order below.
        Assert.NotEqual(androidFirst, windowsFirst);
        var a = new GameObject("A");
        // Starts off, so finding it on proves that the Android entry was applied and the Windows
        // entry did not undo it.
        a.SetActive(false);
        var host = new GameObject("Host");
        host.SetActive(false);
        var overrider = host.AddComponent<PlatformUiLayoutOverrider>();
        var android = new PlatformUiLayoutOverrider.PlatformSpecificChangeEntry { _targetPlatform = EPlatform.Android, _enableObjects = [a] };
        var windows = new PlatformUiLayoutOverrider.PlatformSpecificChangeEntry { _targetPlatform = EPlatform.Windows, _disableObjects = [a] };
        overrider._platformChanges = androidFirst ? [android, windows] : [windows, android];
        host.SetActive(true);
        Assert.True(a.ActiveSelf);
    }

    [Fact]
    public void Small_helpers_keep_to_their_edges()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var parent = new GameObject("Parent").AddComponent<RectTransform>();
        parent.SizeDelta = new Vector2(200f, 100f);
        var child = new GameObject("Child").AddComponent<RectTransform>();
        child.Transform.SetParent(parent.Transform, false);
        child.SizeDelta = new Vector2(50f, 50f);
        // The parent reaches 100 by 50 from its centre and the child 25 each way, so the centre
        // may go to (75, 25) and no further.
        Assert.True(RectTransformHelper.IsAnchoredPositionInsideParent(child, new Vector2(75f, 25f)));
        Assert.False(RectTransformHelper.IsAnchoredPositionInsideParent(child, new Vector2(76f, 25f)));
        // At x = 110 the child spans 85 to 135: its centre is outside the parent, but its left
        // corners are within 100.
        Assert.True(RectTransformHelper.IsCornerInsideParent(child, new Vector2(110f, 0f)));

        // A missing graphic is reported as false and does not throw.
        Assert.False(UiRaycastPaddingHelper.SetRaycastPadding((Graphic?)null, Vector4.One, includeChildren: true));

        var mobile = new GameObject("Mobile");
        mobile.SetActive(false);
        var rect = mobile.AddComponent<RectTransform>();
        // No size is assigned, so 44 by 44 is the changer's own default, applied on activation.
        mobile.AddComponent<MobileRectTransformSizeChanger>();
        mobile.SetActive(true);
        Assert.Equal(new Vector2(44f, 44f), rect.SizeDelta);
    }

    [Fact]
    public void The_quest_icon_shows_a_waiting_reward_over_an_open_quest()
    {
        var done = new Quest { currentQuantity = 3, targetQuantity = 3 };
        var open = new Quest { currentQuantity = 1, targetQuantity = 3 };
        var collected = new Quest { currentQuantity = 3, targetQuantity = 3, rewardCollected = true };
        // A reward that waits gives 2 even when an open quest comes first in the list. A null
        // entry beside a collected quest gives 1, while a collected quest alone or an empty list
        // gives 0.
        Assert.Equal(2, QuestIcon.Status([open, done]));
        Assert.Equal(1, QuestIcon.Status([collected, null]));
        Assert.Equal(0, QuestIcon.Status([collected]));
        Assert.Equal(0, QuestIcon.Status([]));
    }
}
