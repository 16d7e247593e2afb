using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;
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

    /// <summary>A screen of the road (opened from the title by <paramref name="Open"/>), or with <paramref name="Developer"/> a developer screen opened by its name.</summary>
    public sealed record Screen(string Name, Action<DevRoad>? Open, string? Developer = null);

    /// <summary>One screen's share: the events sent, the frames they took, the faults found and the scenes it ended on.</summary>
    public sealed record ScreenFigures(string Name, int Events, int Frames, int Faults, string EndedOn)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Name}: {Events} events in {Frames} frames, {Faults} faults, ended on {EndedOn}");
    }

    public sealed record Figures(int Screens, int Events, int Exceptions, IReadOnlyList<string> Faults)
    {
        public IReadOnlyList<ScreenFigures> PerScreen { get; init; } = [];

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

    /// <summary>
    /// Every developer screen, opened as the host's --screen NAME opens it (<see cref="DevScreens.TryOpen"/>):
    /// on the fixture's run (--continue 1) where the screen takes a slot, else on a new clan of the fixture's seed.
    /// </summary>
    public static IReadOnlyList<Screen> DeveloperScreens { get; } =
        [.. DevScreens.Names.Select(name => new Screen("--screen " + name, null, name))];

    /// <summary>The road's screens and every developer screen: what the soak's input command covers.</summary>
    public static IReadOnlyList<Screen> All { get; } = [.. Screens, .. DeveloperScreens];

    public static Figures Run(string fixtureRoot, string workRoot, int eventsPerScreen, int seed, IEnumerable<Screen>? screens = null, Action<string>? progress = null)
    {
        var chosen = (screens ?? All).ToList();
        var root = Path.Combine(workRoot, "input");
        int events = 0, exceptions = 0;
        var faults = new List<string>();
        var perScreen = new List<ScreenFigures>();
        foreach (var (screen, index) in chosen.Select((s, i) => (s, i)))
        {
            SoakFiles.CopyFolder(fixtureRoot, root);
            using var log = Log.Capture();
            int faultsBefore = faults.Count, eventsBefore = events;
            using var run = Start(screen, root, faults);
            // The engine's seeded storm, with the player's hotkeys among its keys.
            IEnumerable<KeyCode> hotkeys = SaveDataManager.Instance?.playerSettings?.keybindings?.Values ?? Enumerable.Empty<KeyCode>();
            // Each screen's storm has its seed by its place among all the screens, so that one screen alone replays it.
            int place = All.ToList().IndexOf(screen);
            var input = new RandomInput((ulong)(seed + (place >= 0 ? place : index))) { Keys = [.. StormKeys.Concat(hotkeys).Distinct()] };
            int frame = 0;
            bool doubled = false;
            while (run is not null && (input.Bursts < eventsPerScreen || !input.BetweenBursts))
            {
                if (input.BetweenBursts)
                    events++;
                run.QueueInput(input.Next());
                frame++;
                try
                {
                    run.Step(1, DevRoad.Frame);
                }
                catch (Exception e)
                {
                    exceptions++;
                    faults.Add($"{screen.Name}, event {input.Bursts} (frame {frame}, scenes {Loaded(run)}): {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                    break;
                }
                // A screen is open once: a second copy of a scene is a state no way out of it mends.
                if (!doubled && run.Scenes.Loaded.GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1) is { } twice)
                {
                    doubled = true;
                    faults.Add($"{screen.Name}, event {input.Bursts} (frame {frame}): {twice.Key} is loaded twice (scenes {Loaded(run)})");
                }
            }
            foreach (var logged in log.Entries.Where(entry => entry.Message.Contains("Exception", StringComparison.Ordinal)))
            {
                exceptions++;
                faults.Add($"{screen.Name}: logged {logged.Message}");
            }
            if (run is not null && MainManager.Instance is { } main)
            {
                faults.AddRange(RunInvariants.Check(main).Select(p => $"{screen.Name} (scenes {Loaded(run)}): {p}"));
                string states = SaveJson.Serialize(main.cardStates);
                var back = SaveJson.Deserialize<OrderedDictionary<Game.EventScene.ButtonCreator.CardType, List<RandomState>>>(states);
                if (SaveJson.Serialize(back) != states)
                    faults.Add($"{screen.Name}: the card states do not come back from the save's JSON");
            }
            var figures = new ScreenFigures(screen.Name, events - eventsBefore, frame, faults.Count - faultsBefore, run is null ? "nothing" : Loaded(run));
            perScreen.Add(figures);
            progress?.Invoke(figures.ToString());
        }
        return new Figures(chosen.Count, events, exceptions, faults) { PerScreen = perScreen };
    }

    private static string Loaded(HeadlessRunner run) => string.Join(", ", run.Scenes.Loaded.Select(s => s.Name));

    // The screen opened and settled: a road screen from the title, a developer screen as the host opens it. None when it refused.
    private static HeadlessRunner? Start(Screen screen, string root, List<string> faults)
    {
        if (screen.Developer is not { } name)
        {
            var road = new DevRoad(DevFixtures.Seed, root, SoakPaths.AssetRoot);
            screen.Open!(road);
            return road.Run;
        }
        var run = new HeadlessRunner(GameProjectSettings.Create(), DevFixtures.Seed);
        PresentationSystem.For(run.Core).Sprites.AssetRoot = SoakPaths.AssetRoot;
        UiSystem.Install(run.Core);
        SaveRoot.UseForThisEngine(root);
        var start = DevScreens.TakesASlot(name) ? new DevScreenStart(ContinueSlot: DevFixtures.Slot) : new DevScreenStart(DevFixtures.Seed);
        if (!DevScreens.TryOpen(run.Core, name, start))
        {
            faults.Add($"{screen.Name}: the screen refused to open");
            run.Dispose();
            return null;
        }
        LocalizationManager.Require().TablesRoot = Path.Combine(SoakPaths.AssetRoot, "Localization");
        if (!run.StepUntil(() => LocalizationManager.Require().IsInitialized() && run.Scenes.Loaded.Any(s => s.Name == name), 600, DevRoad.Frame))
            faults.Add($"{screen.Name}: the screen never opened (scenes {Loaded(run)})");
        run.Step(60, DevRoad.Frame);
        return run;
    }

    private static void Hall(DevRoad road, NavigationOption hall)
    {
        road.ContinueRun();
        SceneControlManager.Require().NavigateScene(hall);
        road.Step(5);
    }
}
