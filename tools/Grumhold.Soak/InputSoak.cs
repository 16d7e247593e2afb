using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Soak;

/// <summary>
/// Random input over every screen of the road: the title, the event map, the inventory, the battle with
/// its HUD, the results and each hall over the map, each opened on the midrun fixture's run and then
/// given seeded mouse, keyboard, pad and touch events through the real event system (the engine's <see cref="RandomInput"/>).
/// Where the events lead (a battle started, a hall opened, the title again) the storm follows. Nothing
/// may throw or log an exception, and afterwards the run holds its invariants (<see cref="RunInvariants"/>)
/// and its card states survive the save's own JSON.
/// </summary>
internal static class InputSoak
{
    // Keys a player reaches for beside the hotkeys: confirm, cancel, tab, arrows, edits and the modifiers.
    private static readonly KeyCode[] StormKeys =
        [KeyCode.Escape, KeyCode.Return, KeyCode.Space, KeyCode.Tab, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow,
         KeyCode.DownArrow, KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftShift, KeyCode.LeftControl, KeyCode.Alpha1, KeyCode.Alpha2];

    public sealed record Screen(string Name, Action<DevRoad> Open);

    public sealed record Figures(int Screens, int Events, int Exceptions, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"random input over {Screens} screens: {Events} events sent; exceptions {Exceptions}, broken runs {Faults.Count - Exceptions}");
    }

    private static readonly NavigationOption[] Halls =
        [NavigationOption.Menu, NavigationOption.Formation, NavigationOption.Forge, NavigationOption.Tavern, NavigationOption.Raid,
         NavigationOption.Runes, NavigationOption.Storage];

    public static IReadOnlyList<Screen> Screens { get; } =
    [
        new("Title", _ => { }),
        new(SceneBuildList.EventScene, road => road.ContinueRun()),
        new(SceneBuildList.Inventory, road => Hall(road, NavigationOption.Inventory)),
        new(SceneBuildList.Battlefield, road =>
        {
            road.ContinueRun();
            road.ChooseBattle(1);
            road.Step(3);
        }),
        new(SceneBuildList.ResultScene, road =>
        {
            road.ContinueRun();
            road.ChooseBattle(1);
            road.WaitOutBattle();
        }),
        .. Halls.Select(hall => new Screen(hall.ToString(), road => Hall(road, hall))),
    ];

    public static Figures Run(string fixtureRoot, string workRoot, int eventsPerScreen, int seed, IEnumerable<Screen>? screens = null, Action<string>? progress = null)
    {
        var chosen = (screens ?? Screens).ToList();
        var root = Path.Combine(workRoot, "input");
        int events = 0, exceptions = 0;
        var faults = new List<string>();
        foreach (var (screen, index) in chosen.Select((s, i) => (s, i)))
        {
            SoakFiles.CopyFolder(fixtureRoot, root);
            using var log = Log.Capture();
            using var road = new DevRoad(DevFixtures.Seed, root, SoakPaths.AssetRoot);
            screen.Open(road);
            // The engine's seeded storm, with the player's hotkeys among its keys.
            var input = new RandomInput((ulong)(seed + index)) { Keys = [.. StormKeys.Concat(road.Settings.keybindings.Values).Distinct()] };
            int frame = 0;
            while (input.Bursts < eventsPerScreen || !input.BetweenBursts)
            {
                if (input.BetweenBursts)
                    events++;
                road.Run.QueueInput(input.Next());
                frame++;
                try
                {
                    road.Step(1);
                }
                catch (Exception e)
                {
                    exceptions++;
                    faults.Add($"{screen.Name}, event {input.Bursts} (frame {frame}, scenes {string.Join(", ", road.Loaded)}): {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                    break;
                }
            }
            foreach (var logged in log.Entries.Where(entry => entry.Message.Contains("Exception", StringComparison.Ordinal)))
            {
                exceptions++;
                faults.Add($"{screen.Name}: logged {logged.Message}");
            }
            if (MainManager.Instance is { } main)
            {
                faults.AddRange(RunInvariants.Check(main).Select(p => $"{screen.Name} (scenes {string.Join(", ", road.Loaded)}): {p}"));
                string states = SaveJson.Serialize(main.cardStates);
                var back = SaveJson.Deserialize<OrderedDictionary<Game.EventScene.ButtonCreator.CardType, List<RandomState>>>(states);
                if (SaveJson.Serialize(back) != states)
                    faults.Add($"{screen.Name}: the card states do not come back from the save's JSON");
            }
            progress?.Invoke($"{screen.Name}: {eventsPerScreen} events, {faults.Count} faults so far");
        }
        return new Figures(chosen.Count, events, exceptions, faults);
    }

    private static void Hall(DevRoad road, NavigationOption hall)
    {
        road.ContinueRun();
        SceneControlManager.Require().NavigateScene(hall);
        road.Step(5);
    }
}
