/*
 * Checks how ArtifactController fires the artifacts in a unit's two slots, counts the firings and
 * shows an icon for them. CheckArtifacts works on the unit's DwarfStats: a limited artifact spends
 * numbered use tokens from specialItems and tallies them in specialItemsUsed, while an unlimited
 * one needs no token. The controller itself keeps a total per slot and a count per wave, and only
 * the latter starts again with a new wave.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class ArtifactControllerTests : BattleTest
{
    /// <summary>
    /// The green part is 165 / 255.
    /// </summary>
    private static readonly Color Orange = new(1f, 0.64705884f, 0f);

    /// <summary>
    /// Returns the controller and the stats of the same unit, because CheckArtifacts has to be
    /// handed the stats that hold the tokens.
    /// </summary>
    private (ArtifactController controller, Grumhold.Game.Battlefield.DwarfStats stats) Carrying(params Grumhold.Game.Common.Item[] artifacts)
    {
        var unit = Unit(new UnitSheet { artifacts = [.. artifacts] });
        return (unit.artifactController!, unit.dwarfStats);
    }

    [Fact]
    public void A_three_use_artifact_fires_three_times_with_its_outline_turning_orange_then_red()
    {
        var (controller, stats) = Carrying(Artifact("Dice of Fate", 3));
        var outlines = new List<Color>();
        for (int i = 0; i < 3; i++)
        {
            Assert.True(controller.CheckArtifacts("Dice of Fate", stats));
            outlines.Add(controller.GetOutlineColor());
        }

        Assert.False(controller.CheckArtifacts("Dice of Fate", stats));
        Assert.Equal([Color.Yellow, Orange, Color.Red], outlines);
        // The count is still 3 after the refused fourth call, so only real firings count.
        Assert.Equal(3, controller.artifact1Count);
        Assert.Equal(new[] { "Dice of Fate 1", "Dice of Fate 2", "Dice of Fate 3" }, stats.specialItemsUsed.Keys);

        // The side renews the tokens for a new wave: the first use is the first token again.
        stats.specialItems.Add(Grumhold.Game.Battlefield.DwarfStats.UseToken("Dice of Fate", 1));
        Assert.True(controller.CheckArtifacts("Dice of Fate", stats));
        // The renewed token is tallied under its old name, which goes from 1 to 2 instead of
        // adding a key.
        Assert.Equal(2, stats.specialItemsUsed["Dice of Fate 1"]);
    }

    [Fact]
    public void A_one_use_artifact_shows_yellow_and_an_unlimited_one_fires_every_time()
    {
        // A use count of 0 stands for unlimited, so the ring never runs out and leaves no token
        // behind.
        var (controller, stats) = Carrying(Artifact("Ham Hock", 1), Artifact("Ring of Thunder", 0));

        Assert.True(controller.CheckArtifacts("Ham Hock", stats));
        Assert.Equal(Color.Yellow, controller.GetOutlineColor());
        Assert.False(controller.CheckArtifacts("Ham Hock", stats));
        for (int i = 0; i < 5; i++)
            Assert.True(controller.CheckArtifacts("Ring of Thunder", stats));
        // Each slot has its own total, and the refused second Ham Hock is not in it.
        Assert.Equal((1, 5), (controller.artifact1Count, controller.artifact2Count));
        Assert.False(stats.specialItemsUsed.ContainsKey("Ring of Thunder"));
        // An artifact the unit does not carry simply does not fire.
        Assert.False(controller.CheckArtifacts("Ankh", stats));
    }

    [Fact]
    public void With_the_same_artifact_twice_the_first_slot_fires_first()
    {
        // Both copies put the same token in; slot 1 spends them both and slot 2 never gets a turn.
        var (controller, stats) = Carrying(Artifact("Ham Hock", 1), Artifact("Ham Hock", 1));

        Assert.True(controller.CheckArtifacts("Ham Hock", stats));
        Assert.True(controller.CheckArtifacts("Ham Hock", stats));
        // Two copies with one use each allow two firings in all, so the third call finds no token.
        Assert.False(controller.CheckArtifacts("Ham Hock", stats));
        Assert.Equal((2, 0), (controller.artifact1Count, controller.artifact2Count));
    }

    [Fact]
    public void The_icon_shows_for_two_seconds_and_a_new_firing_restarts_them()
    {
        var (controller, stats) = Carrying(Artifact("Ring of Thunder", 0));
        controller.CheckArtifacts("Ring of Thunder", stats);
        StepSeconds(1.5);
        controller.CheckArtifacts("Ring of Thunder", stats);
        // Three seconds have passed since the first firing but only 1.5 since the second, so the
        // icon still shows. Another 0.6 makes 2.1, just past the two seconds.
        StepSeconds(1.5);
        Assert.True(controller.IsActive());
        StepSeconds(0.6);
        Assert.False(controller.IsActive());
        Assert.False(controller.GameObject.GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void A_new_wave_resets_the_wave_counts_only()
    {
        var (controller, stats) = Carrying(Artifact("Oaken Log", 0));
        controller.CheckArtifacts("Oaken Log", stats);
        Assert.Equal(1, controller.GetArtifactTriggersPerWave("Oaken Log"));

        // Clears the count per wave, while the slot's total of 1 stays.
        controller.SignalNewWave();

        Assert.Equal((0, 1), (controller.GetArtifactTriggersPerWave("Oaken Log"), controller.artifact1Count));
    }
}
