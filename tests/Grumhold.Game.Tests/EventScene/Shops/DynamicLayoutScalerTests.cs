/*
 * Tests the icon-row scaler on a small row built by hand, without loading the event map. Row
 * creates the icons, a nested layout and the scaler, then steps one frame so that the scaler
 * applies its sizes; the tests read the results from the returned parts. Sizes run from 44 down to
 * 36 and spacing from 15 down to 10 as the count goes from the minimum to the maximum.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.EventScene.Shops;

/// <summary>The icon-row scaler on a row of its own: counts, sizes and spacing as icons come and go.</summary>
public sealed class DynamicLayoutScalerTests : RunStateTest
{
    /// <summary>
    /// Returns the icons and both layout groups along with the scaler, so that a test can hide
    /// icons and read the sizes and spacing directly.
    /// </summary>
    private (DynamicLayoutScaler Scaler, List<RectTransform> Icons, HorizontalLayoutGroup Row, VerticalLayoutGroup Nested) Row(int icons, int min = 3, int max = 6)
    {
        var row = UiElements.Rect("Row", null, new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 60f));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        var nested = UiElements.Rect("Nested", row.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(60f)).GameObject.AddComponent<VerticalLayoutGroup>();
        var list = new List<RectTransform>();
        for (int i = 0; i < icons; i++)
            list.Add(UiElements.Rect("Icon" + i, row.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(44f)));
        var scaler = row.GameObject.AddComponent<DynamicLayoutScaler>();
        scaler._iconsToScale = list;
        scaler._minIconCount = min;
        scaler._maxIconCount = max;
        scaler._additionalVerticalLayouts = [nested];
        // The scaler's fields must be set before this step, because the sizes the tests read
        // straight after Row come from it.
        Runner.Step(1, 1.0 / 60.0);
        return (scaler, list, group, nested);
    }

    /// <summary>
    /// With limits of 3 and 6, four icons are one third of the way: 44 - 8/3 = 41.333 and 15 - 5/3
    /// = 13.333. Counts outside the limits are clamped, so 2 gives the values of 3, and 9 those of
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(2, 44f, 15f)]
    [InlineData(3, 44f, 15f)]
    [InlineData(4, 41.333f, 13.333f)]
    [InlineData(5, 38.667f, 11.667f)]
    [InlineData(6, 36f, 10f)]
    [InlineData(9, 36f, 10f)]
    public void Active_icons_shrink_evenly_from_the_base_to_the_minimum(int icons, float size, float spacing)
    {
        var (scaler, list, row, nested) = Row(icons);
        Assert.Equal(size, list[0].SizeDelta.X, 2);
        Assert.Equal(spacing, row.Spacing, 2);
        Assert.Equal(spacing, nested.Spacing, 2);
        Assert.Equal(size, scaler.AppliedSize, 2);
    }

    [Fact]
    public void Hiding_icons_until_three_remain_restores_the_base_size_and_leaves_hidden_icons_alone()
    {
        var (scaler, list, row, _) = Row(6);
        Assert.Equal(36f, list[0].SizeDelta.X, 2);
        for (int i = 3; i < 6; i++)
            list[i].GameObject.SetActive(false);
        // The test asks for the new scaling itself after hiding the icons.
        scaler.RefreshScaling();
        Assert.Equal(44f, list[0].SizeDelta.X, 2);
        Assert.Equal(15f, row.Spacing, 2);
        // The hidden icon keeps the 36 it was given while six were active.
        Assert.Equal(36f, list[5].SizeDelta.X, 2);
    }

    [Theory]
    [InlineData(3, 1f)]
    [InlineData(4, 1f)]
    [InlineData(5, 0f)]
    [InlineData(8, 0f)]
    public void Equal_minimum_and_maximum_counts_switch_from_base_to_minimum_past_that_count(int icons, float factor)
    {
        // Equal limits leave no range to interpolate over: up to 4 icons the factor is 1, from 5
        // on it is 0.
        var (scaler, list, _, _) = Row(icons, min: 4, max: 4);
        Assert.Equal(factor, scaler.CalculateScaleFactor(icons));
        Assert.Equal(factor == 1f ? 44f : 36f, list[0].SizeDelta.X, 2);
    }

    [Fact]
    public void A_row_without_icons_warns_and_changes_nothing()
    {
        // Capture has to start before Row, since the warning is logged during the frame Row steps.
        using var log = Log.Capture();
        var (scaler, _, row, _) = Row(0);
        Assert.True(log.Contains(LogLevel.Warning, "[DynamicLayoutScaler] No icons assigned to scale on Row"));
        // An applied size of 0 means that no scaling took place.
        Assert.Equal(0f, scaler.AppliedSize);
    }
}
