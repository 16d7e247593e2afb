using System.Diagnostics;
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.EventScene;
using Grumhold.Game.TitleScene;

namespace Grumhold.Bench;

/// <summary>
/// Each change of screen on the road, headless on the midrun fixture's run: from the request (the click,
/// or the battle's hand-back) to the first frame of the new screen, every frame timed, with the longest
/// of them. Headless frames hold no drawing, so this is the game's own share of a change: its scene
/// building, loading and first updates.
/// </summary>
internal static class ScreenChanges
{
    /// <summary>Three frames at 60 fps: the longest frame a change may have.</summary>
    public const double LongestFrameTargetMs = 3 * 1000.0 / 60.0;

    private const int MaxFrames = 600;

    private const int Roads = 5;

    public sealed record Change(string Name, double TotalMs, double LongestFrameMs, int Frames);

    public static IEnumerable<string> Measure(string fixtureRoot)
    {
        // Once unmeasured, so the JIT has seen every screen; then the measured roads, whose medians are
        // the figures (one road's frame may hold a collection or a late compile) with the worst beside them.
        Road(fixtureRoot);
        var roads = Enumerable.Range(0, Roads).Select(_ => Road(fixtureRoot)).ToList();
        var c = CultureInfo.InvariantCulture;
        for (int i = 0; i < roads[0].Count; i++)
        {
            var same = roads.Where(r => r.Count > i).Select(r => r[i]).ToList();
            double total = SaveCost.Median([.. same.Select(x => x.TotalMs)]);
            double longest = SaveCost.Median([.. same.Select(x => x.LongestFrameMs)]);
            double worst = same.Max(x => x.LongestFrameMs);
            string verdict = longest <= LongestFrameTargetMs ? "met" : "MISSED";
            yield return string.Create(c,
                $"screen {same[0].Name,-38} {total,7:F1} ms over {same[0].Frames,2} frames, longest frame {longest,5:F1} ms (worst of {Roads} {worst,5:F1}; target at most {LongestFrameTargetMs:F1}) {verdict}");
        }
    }

    private static List<Change> Road(string fixtureRoot)
    {
        var root = BenchPaths.Scratch("screens");
        SaveCost.CopyFolder(fixtureRoot, root);
        var changes = new List<Change>();
        using (var road = new DevRoad(DevFixtures.Seed, root, BenchPaths.Assets, battlePreparation: "on", withSounds: true))
        {
            var control = SceneControlManager.Require();
            road.OpenClanScreen();
            var select = road.Banner(DevFixtures.Slot).GameObject.GetComponentsInChildren<Grumhold.Engine.UI.RectTransform>().First(r => r.GameObject.Name == "SelectClanButton");
            road.QueueClick(select);
            changes.Add(Timed(road, "clan screen -> event map", () => UIManagerEventScene.Instance is not null));
            road.WaitForMap();

            foreach (var (hall, scene) in SceneControlManager.NAVIGATION_OPTION_TO_SCENE_STRING)
            {
                if (hall is NavigationOption.Invalid or NavigationOption.CardDecks or NavigationOption.BattleCards
                    or NavigationOption.ItemCards or NavigationOption.RecruitCards)
                    continue;
                control.NavigateScene(hall);
                changes.Add(Timed(road, $"event map -> {scene}", () => road.Run.Scenes.IsLoaded(scene)));
                control.NavigateScene(NavigationOption.BattleCards);
                road.Until(() => !road.Run.Scenes.IsLoaded(scene), MaxFrames, scene + " never closed");
                road.WaitForMap();
            }

            road.OpenDeck(NavigationOption.BattleCards, "BattleTab");
            road.QueueClick(road.Map.cardDeckBattles!.Buttons[0].RectTransform);
            changes.Add(Timed(road, "event map -> inventory (battle card)", () => road.Run.Scenes.IsLoaded(SceneBuildList.Inventory)));
            road.Step(2);
            road.QueueClick(GameObject.Find("ButtonToWar")!.GetComponent<RectTransform>()!);
            changes.Add(Timed(road, "inventory -> battle", () => road.Run.Scenes.IsLoaded(SceneBuildList.Battlefield)));

            // The hand-back comes when the battle ends: every frame of the battle is timed, and the change
            // counts from the frame in which the scene control left the battle.
            road.Until(() => !control.IsBattleStarted, 60 * 60 * 15, "the battle never ended");
            changes.Add(Timed(road, "battle -> results", () => road.Run.Scenes.IsLoaded(SceneBuildList.ResultScene)));
            road.Step(2);
            road.QueueClick(GameObject.Find("ButtonExitResults")!.GetComponent<RectTransform>()!);
            // A clan that fell whole goes back to the title, as a player's would.
            var exit = Timed(road, "results -> event map", () => UIManagerEventScene.Instance is not null || road.Run.Scenes.IsLoaded(SceneBuildList.TitleScene));
            changes.Add(UIManagerEventScene.Instance is null ? exit with { Name = "results -> title (the clan fell)" } : exit);
        }
        Directory.Delete(root, recursive: true);
        return changes;
    }

    /// <summary>Steps frame by frame until the new screen is there, and one frame more: its first frame.</summary>
    private static Change Timed(DevRoad road, string name, Func<bool> arrived)
    {
        var frames = new List<double>();
        MeasureEvents.Log.MeasureStart(name);
        var total = Stopwatch.StartNew();
        for (int frame = 0; frame < MaxFrames; frame++)
        {
            var clock = Stopwatch.StartNew();
            road.Step(1);
            frames.Add(clock.Elapsed.TotalMilliseconds);
            if (arrived())
            {
                clock.Restart();
                road.Step(1);
                frames.Add(clock.Elapsed.TotalMilliseconds);
                break;
            }
        }
        double totalMs = total.Elapsed.TotalMilliseconds;
        MeasureEvents.Log.MeasureStop(name);
        if (!arrived())
            throw new InvalidOperationException(name + " never arrived; scenes: " + string.Join(", ", road.Loaded));
        return new Change(name, totalMs, frames.Max(), frames.Count);
    }
}
