/*
 * Measures how long two heavy interface actions take on the event map and prints the figures
 * without judging them, so the exit code is 0 however slow they were. Run repeats OneMap, drops
 * the first two results and pools the rest for Describe. OneMap builds a headless engine with
 * sprites, scenes, templates, a save root and managers, sets up the run's state, loads the event
 * scene, then times the market and the popout. The setup comes first because the scene is loaded
 * on top of those managers and that state.
 */
using System.Diagnostics;
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;

namespace Grumhold.Bench;

/// <summary>
/// The event map's longest frames outside the cards: the frame that opens the black market (which
/// builds its whole list of loot slots) and the frames that page the obtainable-items popout (each
/// page destroys and builds its grid). Each map is opened afresh, in a run of its own, with the art.
/// </summary>
internal static class ShopsRun
{
    private const double FrameSeconds = 1.0 / 60.0;

    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 12;
        var open = new List<double>();
        var paging = new List<double>();
        int entries = 0;
        // With the default 12 rounds, 14 maps are run, leaving 12 opening times and 12 × 9 = 108
        // page times.
        for (int round = 0; round < rounds + 2; round++)
        {
            var (openFrame, pages, count) = OneMap(round);
            // The first maps warm the code and the caches up.
            if (round < 2)
                continue;
            open.Add(openFrame);
            paging.AddRange(pages);
            entries = count;
        }
        Console.WriteLine($"black market open ({entries} entries): {Describe(open)}");
        Console.WriteLine($"obtainable-items page turn: {Describe(paging)}");
        return 0;
    }

    private static (double Open, List<double> Pages, int Entries) OneMap(int round)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        UiSystem.Install(run.Core);
        var sprites = PresentationSystem.For(run.Core).Sprites;
        sprites.AssetRoot = Path.Combine(RepositoryRoot(), "assets");
        SpriteSheets.RegisterAll(sprites);
        SceneBuildList.Register(run.Core.Scenes);
        QuitPopout.RegisterTemplate(run.Core.Templates);
        RunScreenTemplates.Register(run.Core.Templates);
        // Process id and round number together give each map its own save folder, so neither an
        // earlier round nor a bench running alongside shares it.
        string saves = Path.Combine(Path.GetTempPath(), "grumhold-bench-shops-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + round.ToString(CultureInfo.InvariantCulture));
        SaveRoot.UseForThisEngine(saves);
        BootstrapSceneBuilder.CreatePersistentManagers();
        run.Step(5, FrameSeconds);
        var main = MainManager.Require();
        // The same seed, set before the clan reset and the card reroll, starts each round from the
        // same random state.
        GameRandom.InitState(35);
        main.ResetClan(false);
        main.level = 35;
        main.shopTier = 3;
        main.currentBiome = MainManager.Biome.Ruins;
        main.blackMarketMode = MainManager.BlackMarketMode.Free;
        main.SetGold(20000d);
        main.RerollCardRandomStates();
        run.Load(SceneBuildList.EventScene);
        // 120 steps of a sixtieth are two seconds of game time, left untimed so that loading the
        // scene stays out of the figures.
        run.Step(120, FrameSeconds);

        var shop = GameObject.FindObjectOfType<ShopButton>(includeInactive: true)!;
        var market = GameObject.FindObjectOfType<CheatConsole>(includeInactive: true)!;
        shop.Click();
        // The panel wakes on the click's frame and builds its list on the next.
        var watch = Stopwatch.StartNew();
        run.Step(1, FrameSeconds);
        run.Step(1, FrameSeconds);
        double openFrame = watch.Elapsed.TotalSeconds;
        int entries = market.ItemSlots.Count;
        shop.Click();
        run.Step(60, FrameSeconds);

        var popout = GameObject.FindObjectOfType<ObtainableItemsPopout>(includeInactive: true)!;
        popout.UpdateObtainableItems(MainManager.Biome.Ruins, main.shopTier);
        run.Step(30, FrameSeconds);
        var pages = new List<double>();
        for (int i = 0; i < 9; i++)
        {
            // Restarted for each page, so a sample holds one IncreaseItemSet call and the frame
            // after it.
            watch.Restart();
            popout.IncreaseItemSet();
            run.Step(1, FrameSeconds);
            pages.Add(watch.Elapsed.TotalSeconds);
        }
        try
        {
            Directory.Delete(saves, recursive: true);
        }
        catch (IOException)
        {
        }
        return (openFrame, pages, entries);
    }

    /// <summary>
    /// Needs at least one value. The median is the element at Length / 2, the upper middle of an
    /// even count: the seventh smallest of 12.
    /// </summary>
    private static string Describe(List<double> seconds)
    {
        var sorted = seconds.Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"n={sorted.Length} median={sorted[sorted.Length / 2] * 1e3:0.00} ms worst={sorted[^1] * 1e3:0.00} ms");
    }

    /// <summary>
    /// Climbs from the program's folder to the first parent holding Grumhold.slnx, and falls back
    /// to the current directory when none does.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
                return dir.FullName;
        }
        return Directory.GetCurrentDirectory();
    }
}
