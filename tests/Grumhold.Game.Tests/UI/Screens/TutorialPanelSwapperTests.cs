/*
 * Checks that only under the touch scheme, and with an inventory tutorial running, enabling the
 * swapper hands its panel and close button to that tutorial, and that disabling it takes them
 * back. The three cases start from touch with a tutorial and change one condition at a time. The
 * swapper is wired first, then its host is switched on and off around the assertions.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.Tests.UINavigation;
using Grumhold.Game.UI.Overriders;
using Grumhold.Game.UI.Widgets;

namespace Grumhold.Game.Tests.UI.Screens;

public sealed class TutorialPanelSwapperTests
{
    [Theory]
    [InlineData(EControlScheme.Touch, true, true)]
    [InlineData(EControlScheme.Mouse, true, false)]
    [InlineData(EControlScheme.Touch, false, false)]
    public void On_touch_the_inventory_tutorial_uses_the_swapper_s_panel_while_it_is_active(EControlScheme scheme, bool tutorialRuns, bool swapped)
    {
        using var stage = new NavigationStage(scheme);
        stage.Main.tutorialNumber = 13;
        var tutorial = tutorialRuns ? new GameObject(nameof(TutorialManagerInventory)).AddComponent<TutorialManagerInventory>() : null;
        var panel = stage.Rect("Touch Tutorial", default, new(800f, 200f)).GameObject.AddComponent<TutorialPanel>();
        var close = stage.Rect("Touch Close", default, new(80f, 80f)).Transform;
        var host = new GameObject("Swapper");
        // The host stays inactive until both fields are set, so the swapper is never enabled half
        // wired.
        host.SetActive(false);
        var swapper = host.AddComponent<TutorialPanelSwapper>();
        swapper._tutorialPanel = panel;
        swapper._detailsCloseButton = close;

        host.SetActive(true);
        // Without a tutorial the left side is null, which differs from the panel, so the
        // comparison gives false and matches swapped.
        Assert.Equal(swapped, tutorial?.tutorialPanel == panel);
        Assert.Equal(swapped, tutorial?.detailsCloseButton == close);

        // Switched off, the swapper gives the tutorial its own panel and button back (it had none here).
        host.SetActive(false);
        Assert.Null(tutorial?.tutorialPanel);
        Assert.Null(tutorial?.detailsCloseButton);
    }
}
