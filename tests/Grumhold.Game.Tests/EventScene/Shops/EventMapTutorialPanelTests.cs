/*
 * Checks where the tutorial prompt rests after a step has moved it: at its built position, and
 * above the hall bar so that it doesn't cover the options it speaks of.
 */
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.EventScene.Support;

namespace Grumhold.Game.Tests.EventScene.Shops;

/// <summary>Where the event map's prompt comes to rest when a step sends it back to its place.</summary>
public sealed class EventMapTutorialPanelTests
{
    [Fact]
    public void The_recruit_step_prompt_rests_at_its_built_place_clear_of_the_hall_bar_it_points_at()
    {
        using var map = new EventMapStage(main =>
        {
            EventMapRuns.At(main, level: 1, dwarfs: 2);
            // Step 3 waits for a card to be locked, so the lock below moves the tutorial on to
            // step 4.
            main.tutorialNumber = 3;
        });
        var manager = TutorialManagerEventScene.Instance!;
        var panel = manager.tutorialPanel!.GameObject.GetComponent<RectTransform>()!;
        var bar = manager.navigationPanel!.GameObject.GetComponent<RectTransform>()!;

        map.ClickLock(ButtonCreator.CardType.Item, 2);
        Assert.Equal(4, map.Main.tutorialNumber);
        // Gives the prompt 120 frames to come to rest before its position is read.
        map.Step(120);

        // As the map's builder placed it.
        Assert.Equal(new System.Numerics.Vector2(-60f, 150f), panel.AnchoredPosition);
        // Corner 0 is the bottom left and corner 1 the top left, so their heights give the
        // prompt's lower edge and the bar's upper edge.
        float panelBottom = panel.GetWorldCorners()[0].Y, barTop = bar.GetWorldCorners()[1].Y;
        Assert.True(panelBottom >= barTop, $"the prompt (bottom {panelBottom}) covers the hall bar (top {barTop})");
    }
}
