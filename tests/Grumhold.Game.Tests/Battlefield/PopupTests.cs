/*
 * Drives a PopupHandler with hits, healing and words, then reads the resulting NumberPopup objects
 * back from the scene. Tests get their handler from Handler, which writes the display mode into
 * the shared save settings first, and mostly inspect the number that LastNumber finds. Hits that
 * follow each other merge into a number still floating, so the order of the calls and the time
 * stepped between them decide what a test sees.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public sealed class PopupTests : BattleTest
{
    private readonly SaveDataManager save;

    public PopupTests()
    {
        save = SaveDataManager.Instance!;
    }

    /// <summary>
    /// The mode is stored before the handler is built and initialised, so it is in place whenever
    /// the handler reads it.
    /// </summary>
    private PopupHandler Handler(string showDmg = "all")
    {
        save.playerSettings.showDmg = showDmg;
        var handler = new PopupHandler();
        handler.Init(1);
        return handler;
    }

    /// <summary>
    /// Matching on the name's prefix leaves out popups with other names. Last throws when nothing
    /// matches, so a missing number fails the test here.
    /// </summary>
    private static NumberPopup LastNumber() =>
        GameObject.FindObjectsOfType<NumberPopup>().Last(p => p.GameObject.Name.StartsWith("NumberPopupLeft", StringComparison.Ordinal));

    // Whether a hit starts a number (a draw) or merges into one depends on how the numbers aged frame
    // by frame: drawn from the game's generator, that would change the battle with the frame rate.
    [Fact]
    public void Numbers_and_words_rise_at_a_speed_that_leaves_the_games_generator_alone()
    {
        var handler = Handler();
        // Taken after the handler is set up, so only draws made by the three display calls could
        // change it.
        var before = GameRandom.State;

        handler.DisplayDamage(0f, 0f, 12f, false, false, false);
        handler.DisplayHealing(0f, 0f, 7f, true);
        handler.DisplayText(0f, 0f, "miss", Color.White, true);

        Assert.Equal(before, GameRandom.State);
        Assert.All(GameObject.FindObjectsOfType<NumberPopup>().Where(p => p.GameObject.ActiveSelf),
            p => Assert.InRange(p.moveYSpeed, 0.1f, 0.8f));
    }

    [Fact]
    public void A_reused_number_asks_for_its_own_camera_shake_again()
    {
        var handler = Handler();
        int threshold = 10;
        var shakes = new List<int>();
        // Two hits past the threshold show that the shake is asked for at hit 10 alone and not
        // again at 11 and 12.
        for (int hit = 1; hit <= threshold + 2; hit++)
        {
            if (handler.DisplayDamage(0f, 0f, 5f, false, false, false))
                shakes.Add(hit);
        }
        Assert.Equal([threshold], shakes);
        var used = LastNumber();

        // Five seconds without a hit let the number go inactive. The next hit takes the same
        // object again, and its count must restart: with the 12 old hits kept, the shake would not
        // come at hit 10.
        StepSeconds(5);
        Assert.False(used.GameObject.ActiveSelf);
        shakes.Clear();
        for (int hit = 1; hit <= threshold; hit++)
        {
            if (handler.DisplayDamage(0f, 0f, 5f, false, false, false))
                shakes.Add(hit);
        }
        Assert.Same(used, LastNumber());
        Assert.Equal([threshold], shakes);
    }

    [Fact]
    public void Above_three_digits_a_number_stays_hidden_until_merges_make_it_long_enough()
    {
        var handler = Handler("above3");
        // The sums are 40, 80 and 120: two digits stay transparent and the third digit makes the
        // label visible. The label ends at 120, not 121, so the .9 is cut off and not rounded.
        handler.DisplayDamage(0f, 0f, 40.9f, false, false, false);
        var popup = LastNumber();
        Assert.Equal(0f, popup.Label!.Color.A);
        handler.DisplayDamage(0f, 0f, 40f, false, false, false);
        Assert.Equal(0f, popup.Label.Color.A);
        handler.DisplayDamage(0f, 0f, 40f, false, false, false);

        Assert.Equal("120", popup.Label.Text);
        Assert.Equal(1f, popup.Label.Color.A);
    }

    [Fact]
    public void With_critical_numbers_only_a_plain_hit_still_joins_a_floating_critical_number()
    {
        var handler = Handler("crit");
        handler.DisplayDamage(0f, 0f, 10f, false, false, false);
        Assert.Empty(GameObject.FindObjectsOfType<NumberPopup>());

        // The critical hit opens a number that the plain 7 can join, giving 10 + 7 = 17; the plain
        // hit before it had nothing to join and created no popup.
        handler.DisplayDamage(0f, 0f, 10f, true, false, false);
        handler.DisplayDamage(0f, 0f, 7f, false, false, false);
        Assert.Equal(17, LastNumber().CurrentNumber);
    }

    [Fact]
    public void Damage_over_time_adds_to_the_number_without_counting_a_hit()
    {
        var handler = Handler();
        handler.DisplayDamage(0f, 0f, 12345f, false, false, true);
        var popup = LastNumber();
        Assert.Equal("12K", popup.Label!.Text);
        Assert.Equal(Color.Red, popup.Label.Color);
        handler.DisplayDamage(0f, 0f, 5f, false, true, true);

        // The total grows from 12345 to 12350 while the hit count stays at 1 and the label keeps
        // its size.
        Assert.Equal((12350, 1, 1f), (popup.CurrentNumber, popup.NumberCounter, popup.Label.Size));
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(120, 12)]
    [InlineData(750, 25)]
    [InlineData(2000, 25)]
    public void The_shake_threshold_grows_with_the_battle_number(int level, int threshold)
    {
        // The level is static state and must be set before the component is added. The equal
        // results at 750 and 2000 show that the threshold has stopped growing.
        Run.level = level;
        Assert.Equal(threshold, new GameObject("Popup").AddComponent<NumberPopup>().ScreenShakeThreshold);
    }

    [Fact]
    public void An_unforced_word_within_a_second_and_a_quarter_of_another_is_dropped_a_forced_one_shows()
    {
        var handler = Handler();
        // No time is stepped between the three calls, so the second and third both fall inside the
        // waiting time of the first; only the forced one passes.
        handler.DisplayText(0f, 0f, "dodge", Color.White, false);
        handler.DisplayText(0f, 0f, "block", Color.White, false);
        handler.DisplayText(0f, 0f, "executed", Color.White, true);

        var texts = GameObject.FindObjectsOfType<NumberPopup>().Select(p => p.Label!.Text).ToArray();
        Assert.Equal(["<cspace=-0.1em>dodge", "<cspace=-0.1em>executed"], texts);
    }
}
