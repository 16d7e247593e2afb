/*
 * Plays the tavern as part of a longer run and checks what it leaves behind. One test fights a
 * whole brawl against the reserve and follows the results back to the event map, comparing the
 * reserve with a snapshot taken before. The other sends random input at the hall and then checks
 * limits that must hold whatever was pressed.
 */
using System.Text.Json;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.TavernScene;

/// <summary>The tavern on the road of a run: a brawl against the reserve, and a storm of input over the hall.</summary>
public sealed class TavernRoadTests
{
    [Fact]
    public void A_brawl_against_the_tavern_dwarfs_runs_to_its_end_and_leaves_their_records_and_items_as_they_were()
    {
        using var tavern = new TavernStage();
        // With no targets the brawl takes its enemies from the reserve and not from dummies, which
        // is the case that could damage the records.
        SaveDataManager.Require().playerSettings.brawlTargets = 0;
        // The serializer skips public fields by default, so without this option changes to them
        // would go unnoticed.
        var options = new JsonSerializerOptions { IncludeFields = true };
        string before = JsonSerializer.Serialize(tavern.Main.tavernDwarfs, options);
        // The list is copied but the dwarfs in it are not, so this detects dwarfs added, removed
        // or reordered, while the text snapshot detects changes inside them.
        var records = tavern.Main.tavernDwarfs.ToList();
        int level = tavern.Main.level;

        tavern.ClickNamed("ButtonBrawlTavern");
        // The limit is 14400 frames, four minutes of game time, as the battle has to play out in
        // full.
        Assert.True(tavern.Run.StepUntil(() => tavern.Loaded.Contains(SceneBuildList.ResultScene), 60 * 240, 1.0 / 60.0), "the brawl ends");

        Assert.Equal(records, tavern.Main.tavernDwarfs);
        Assert.Equal(before, JsonSerializer.Serialize(tavern.Main.tavernDwarfs, options));
        Assert.Equal(0, tavern.Main.lastBattleExp);
        Assert.Equal(level, tavern.Main.level);

        // The results lead back to the event map: the brawl left the road of the run, and returns to it.
        tavern.Step(120);
        tavern.ClickNamed("ButtonExitResults");
        Assert.True(tavern.Run.StepUntil(() => tavern.Loaded.SequenceEqual([SceneBuildList.EventScene]), 600, 1.0 / 60.0), "back on the map");
        Assert.Equal(records, tavern.Main.tavernDwarfs);
    }

    [Fact]
    public void A_seeded_storm_over_the_tavern_raises_nothing_and_keeps_clan_and_reserve_within_their_room()
    {
        using var tavern = new TavernStage(main => main.beerExp = 500);
        // The fixed seed makes the storm repeatable, so a failure can be played again.
        var storm = new RandomInput(72, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Pad | RandomInputKinds.Key | RandomInputKinds.Wheel)
        {
            Keys = [KeyCode.Escape, KeyCode.Return, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow],
            PadButtons = [GamepadButton.A, GamepadButton.B, GamepadButton.X, GamepadButton.Y, GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.DPadDown],
            Rest = (2, 13),
        };
        // Taken before the storm as an upper bound: dwarfs may move between clan and reserve or
        // leave, but their total must not grow.
        int dwarfs = tavern.Main.playerDwarfs.Count + tavern.Main.tavernDwarfs.Count;

        // The condition turns true once the tavern is no longer loaded, for instance after a
        // random click has started a brawl.
        var outcome = InputStorm.Play(tavern.Run, storm, 120, 1.0 / 60.0, () => !tavern.Loaded.Contains(SceneBuildList.TavernScene));

        Assert.Empty(outcome.Errors);
        // The lower bound is 1 because the clan must not be emptied, while the reserve may be.
        Assert.InRange(tavern.Main.playerDwarfs.Count, 1, 10);
        Assert.InRange(tavern.Main.tavernDwarfs.Count, 0, 10);
        Assert.True(tavern.Main.playerDwarfs.Count + tavern.Main.tavernDwarfs.Count <= dwarfs);
        // Spending must not take the beer experience below zero, however often the beer buttons
        // are hit.
        Assert.InRange(tavern.Main.beerExp, 0, int.MaxValue);
    }
}
