/*
 * Builds screens through ScreenKit as a real screen does: Begin makes the canvas with the
 * requested parts, the test adds its own elements under the kit's root, and Open finishes and
 * shows the screen. Afterwards the tests look at which parts exist, their order among the root's
 * children, and where the navigation starts. Sibling order matters because later children are
 * drawn over earlier ones. The navigation stage supplies the running engine and the test elements.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;
using Grumhold.Game.Tests.UINavigation;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.Common.UI;

/// <summary>A screen begun and opened with the kit carries what it asked for, drawn in the screens' order.</summary>
public sealed class ScreenKitTests : IDisposable
{
    private readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The parts are flags. The theory checks each one with HasFlag in both directions, so a part
    /// that was not asked for fails the test just as a missing one does.
    /// </summary>
    public static TheoryData<string, ScreenParts> Screens() => new()
    {
        { "the title: a canvas alone", ScreenParts.None },
        { "the results: tooltips and a layer", ScreenParts.Tooltips | ScreenParts.Navigation },
        { "the event map: tooltips, the bar and a layer", ScreenParts.Tooltips | ScreenParts.HallBar | ScreenParts.Navigation },
        { "a hall: everything", ScreenParts.Hall },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void An_opened_screen_has_its_canvas_and_exactly_the_parts_it_asked_for_over_its_own(string screen, ScreenParts parts)
    {
        var kit = ScreenKit.Begin("KitCanvas", CanvasOrder.Raid, parts, hiddenWhileBuilt: true);
        // A screen begun hidden stays inactive until Open, so it is never seen half built.
        Assert.False(kit.Canvas.GameObject.ActiveSelf);
        var own = UiElements.Fill("Own", kit.Root);
        var first = stage.Element<Button>("First", Vector2.Zero, own.Transform);
        var layer = kit.Open(first);

        Assert.True(kit.Canvas.GameObject.ActiveInHierarchy, screen);
        Assert.Equal(CanvasOrder.Raid, kit.Canvas.SortingOrder);
        Assert.Equal(SceneControlManager.MainCanvasTag, kit.Canvas.GameObject.Tag);
        var scaler = kit.Canvas.GetComponent<CanvasScaler>()!;
        Assert.Equal(new Vector2(1920f, 1080f), scaler.ReferenceResolution);

        Assert.Equal(parts.HasFlag(ScreenParts.Tooltips), kit.Tooltips is not null);
        Assert.Equal(parts.HasFlag(ScreenParts.HallBar), kit.Canvas.GetComponentInChildren<NavigationPanel>() is not null);
        Assert.Equal(parts.HasFlag(ScreenParts.CloseGem), kit.Canvas.GetComponentInChildren<IconGemClose>() is not null);
        Assert.Equal(parts.HasFlag(ScreenParts.Navigation), layer is not null);
        // Without the Navigation flag both sides are null, so this also proves that no layer was
        // left on the canvas.
        Assert.Same(layer, kit.Canvas.GetComponent<NavigationLayer>());

        // The screen's own parts lie under the hall's, and the tooltips over everything, taking no clicks.
        int ownIndex = own.Transform.GetSiblingIndex();
        if (kit.HallBar is { } bar)
            Assert.True(bar.Transform.GetSiblingIndex() > ownIndex);
        if (kit.CloseGem is { } gem)
            Assert.True(gem.Transform.GetSiblingIndex() > ownIndex);
        if (kit.Tooltips is { } tooltips)
        {
            // The last sibling index is the child count less one, which puts the tooltips on top.
            Assert.Equal(kit.Root.ChildCount - 1, tooltips.Transform.GetSiblingIndex());
            // Lying over everything, the tooltips would otherwise catch the clicks meant for the
            // buttons below.
            Assert.False(tooltips.GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        }
    }

    [Fact]
    public void The_pad_starts_on_the_first_selection_of_the_screen_opened_last()
    {
        var kit = ScreenKit.Begin("KitCanvas", CanvasOrder.Raid, ScreenParts.Hall, hiddenWhileBuilt: true);
        var first = stage.Element<Button>("First", Vector2.Zero, kit.Root);
        stage.Element<Button>("Second", new Vector2(0f, -200f), kit.Root);
        var layer = kit.Open(first);
        // The selection is looked at only after a few frames, which give the newly opened layer
        // time to make it.
        stage.Run.Step(5);

        Assert.Same(layer, NavigationLayer.CurrentLayer);
        Assert.Same(first.GameObject, stage.Selected);
    }

    [Fact]
    public void A_bar_made_early_is_the_screens_one_bar()
    {
        var kit = ScreenKit.Begin("KitCanvas", CanvasOrder.EventMap, ScreenParts.HallBar);
        // Making the bar before the screen's other elements places it beneath them; Open must then
        // keep this bar instead of adding its own.
        var bar = kit.AddHallBar();
        UiElements.Fill("Over the bar", kit.Root);
        kit.Open();

        Assert.Same(bar, kit.HallBar);
        Assert.Single(kit.Canvas.GetComponentsInChildren<NavigationPanel>());
        // A second bar is refused with an exception, not answered with the existing one.
        Assert.Throws<InvalidOperationException>(() => kit.AddHallBar());
    }
}
