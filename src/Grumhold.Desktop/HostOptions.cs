using System.Globalization;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.Developer.Samples;

namespace Grumhold.Desktop;

/// <summary>Command-line options; the test ones let a child process run a fixed number of frames.</summary>
internal sealed record HostOptions
{
    /// <summary>The widest and tallest window the host draws: its frame is one render target of that size.</summary>
    public const int MaxWindowSide = 8192;

    public static string Usage =>
        "usage: Grumhold.Desktop [--frames N] [--screenshot PATH] [--width W] [--height H] [--input PATH] [--scene NAME] [--ui-sample] [--seed N] [--dump-run PATH] [--uncapped] [--playtest]\n" +
        "       Grumhold.Desktop --screen NAME [--seed N | --continue N] [--tutorial STEP] [--input PATH] (developer screen: " + string.Join(", ", DevScreens.Names) + "; --ui-sample is --screen UiSample)\n" +
        "       Grumhold.Desktop --battle SEED [--level N] [--recruits N] [--biome NAME] [--speed N] [--save-slot N] [--results] [--headless] (developer battle)\n" +
        "       Grumhold.Desktop --continue N [--headless] (restore banner slot N, print its run and its nine cards and exit)\n" +
        "       Grumhold.Desktop --cards SEED [--level N] [--save-slot N] (the event map's nine cards of a fresh run)\n" +
        "       Grumhold.Desktop --help";

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; init; }

    /// <summary>Run this many frames of exactly 1/60 s each, then exit 0.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame as PNG here.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Read the player's input from this script instead of the devices.</summary>
    public string? InputScriptPath { get; init; }

    /// <summary>Load this engine test scene instead of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>Open this developer screen on the persistent managers instead of the game ("UiSample" for --ui-sample).</summary>
    public string? Screen { get; init; }

    /// <summary>Draw as fast as the machine can, whatever the settings' frame cap and vertical sync, and report the frame rate and the last frame's draws at exit.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Run with the playtest extras on (among them the settings' gem sharing), as a playtest build does.</summary>
    public bool Playtest { get; init; }

    /// <summary>Write the run state here as JSON when the program ends.</summary>
    public string? DumpRunPath { get; init; }

    /// <summary>Seed the game's generator with this instead of the clock (the game from its title, or a developer run screen's new clan), so a run can be replayed.</summary>
    public int? Seed { get; init; }

    /// <summary>Fight a developer battle of this seed instead of starting the game.</summary>
    public int? BattleSeed { get; init; }

    /// <summary>Print the event map's nine cards of a fresh run of this seed instead of starting the game.</summary>
    public int? CardsSeed { get; init; }

    /// <summary>The run's level for the developer battle or the printed cards.</summary>
    public int BattleLevel { get; init; } = 1;

    /// <summary>How many starting recruits the clan brings to the developer battle.</summary>
    public int BattleRecruits { get; init; } = DevBattleSetup.DefaultRecruits;

    /// <summary>A biome for the developer battle instead of the one the level rolls.</summary>
    public MainManager.Biome? BattleBiome { get; init; }

    /// <summary>Run the developer battle without a window, as fast as the machine can.</summary>
    public bool Headless { get; init; }

    /// <summary>How many seconds of play each second of the window runs (the developer battle only).</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>The banner slot the developer battle's run is saved to after the hand-back, or none.</summary>
    public int? SaveSlot { get; init; }

    /// <summary>Restore this banner slot: alone, print its run and exit; with a run screen, open the screen on it.</summary>
    public int? ContinueSlot { get; init; }

    /// <summary>Open the run screen in the guided first run at this step, or none.</summary>
    public int? TutorialStep { get; init; }

    /// <summary>The developer battle asked for, or none.</summary>
    public DevBattleSetup? Battle => BattleSeed is int seed
        ? new DevBattleSetup(seed, BattleLevel, BattleRecruits, BattleBiome, Speed, Results ? SaveSlot ?? 1 : SaveSlot, Results)
        : null;

    /// <summary>After the developer battle, stay in the results screen as the game does instead of exiting.</summary>
    public bool Results { get; init; }

    /// <summary>The run whose cards are printed, or none: the run a developer battle of that seed and level starts from.</summary>
    public DevBattleSetup? Cards => CardsSeed is int seed ? new DevBattleSetup(seed, BattleLevel, SaveSlot: SaveSlot) : null;

    /// <summary>The game's own start, through the splash to the title, rather than a developer's battle, screen, run or scene.</summary>
    public bool StartsTheGame => BattleSeed is null && Screen is null && ContinueSlot is null && Scene is null;

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public static HostOptions Parse(string[] args)
    {
        var options = new HostOptions();
        if (args.Contains("--help") || args.Contains("-h"))
            return new HostOptions { Help = true };
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            options = args[i] switch
            {
                "--frames" => options with { Frames = ParsePositive(Next(), "--frames") },
                "--screenshot" => options with { ScreenshotPath = Path.GetFullPath(Next()) },
                "--width" => options with { Width = ParseWindowSide(Next(), "--width") },
                "--height" => options with { Height = ParseWindowSide(Next(), "--height") },
                "--scene" => options with { Scene = Next() },
                "--input" => options with { InputScriptPath = Path.GetFullPath(Next()) },

                "--ui-sample" => options with { Screen = Engine.UiSampleScene.SceneName },
                "--screen" => options with { Screen = ParseScreen(Next()) },
                "--uncapped" => options with { Uncapped = true },
                "--playtest" => options with { Playtest = true },
                "--dump-run" => options with { DumpRunPath = Path.GetFullPath(Next()) },
                "--seed" => options with { Seed = ParseWhole(Next(), "--seed") },
                "--battle" => options with { BattleSeed = ParseWhole(Next(), "--battle") },
                "--cards" => options with { CardsSeed = ParseWhole(Next(), "--cards") },
                "--level" => options with { BattleLevel = ParseInRange(Next(), "--level", 1, DevBattleSetup.MaxLevel) },
                "--recruits" => options with { BattleRecruits = ParseInRange(Next(), "--recruits", 1, DevBattleSetup.MaxRecruits) },
                "--biome" => options with { BattleBiome = ParseBiome(Next()) },
                "--headless" => options with { Headless = true },
                "--results" => options with { Results = true },
                "--speed" => options with { Speed = ParseInRange(Next(), "--speed", 1, 16) },
                "--save-slot" => options with { SaveSlot = ParseInRange(Next(), "--save-slot", 1, 6) },
                "--continue" => options with { ContinueSlot = ParseInRange(Next(), "--continue", 1, 6) },
                "--tutorial" => options with { TutorialStep = ParseInRange(Next(), "--tutorial", 1, DevScreenStart.LastTutorialStep) },
                _ => throw new ArgumentException($"Unknown option '{args[i]}'."),
            };
        }
        if (options.Screen is not null && (options.BattleSeed is not null || options.CardsSeed is not null || options.Scene is not null || options.Headless))
            throw new ArgumentException("--screen opens a screen of its own in the window: leave out --battle, --cards, --scene and --headless.");
        if (options.Screen is { } screen && options.ContinueSlot is not null && !DevScreens.TakesASlot(screen))
            throw new ArgumentException($"--screen {screen} needs no run: --continue N goes with a run screen or a slot's screen ({string.Join(", ", DevScreens.Names.Where(DevScreens.TakesASlot))}).");
        if (options.Seed is not null && (options.BattleSeed is not null || options.CardsSeed is not null || options.Scene is not null || options.ContinueSlot is not null))
            throw new ArgumentException("--seed belongs to the game from its title or a developer screen's new clan: --battle and --cards take their own seed, and --continue's run brings its own.");
        if (options.TutorialStep is not null && (options.Screen is not { } runScreen || !DevScreens.OpensOnARun(runScreen)))
            throw new ArgumentException($"--tutorial STEP goes with a run screen: --screen {string.Join(" or --screen ", DevScreens.Names.Where(DevScreens.OpensOnARun))}.");
        if (options.Headless && options.BattleSeed is null && options.ContinueSlot is null)
            throw new ArgumentException("--headless runs a developer battle or a continue: give --battle SEED or --continue N too.");
        if (options.BattleSeed is not null && options.CardsSeed is not null)
            throw new ArgumentException("--battle and --cards are two different runs: give one of them.");
        if (options.CardsSeed is not null && (args.Contains("--recruits") || args.Contains("--biome") || args.Contains("--speed") || args.Contains("--headless")))
            throw new ArgumentException("--cards SEED takes only --level N and --save-slot N.");
        // The title's "Continue" picks up only a run past its first battle; a level-1 run saved would never come back.
        if (options.CardsSeed is not null && options.SaveSlot is not null && options.BattleLevel < 2)
            throw new ArgumentException("--cards SEED --save-slot N saves a run that \"Continue\" picks up: give --level 2 or more.");
        if (options.BattleSeed is null && options.CardsSeed is null && args.Contains("--level"))
            throw new ArgumentException("--level belongs to --battle SEED or --cards SEED.");
        if (options.BattleSeed is null && (args.Contains("--recruits") || args.Contains("--biome") || args.Contains("--speed")))
            throw new ArgumentException("--recruits, --biome and --speed belong to --battle SEED.");
        if (options.BattleSeed is null && options.CardsSeed is null && args.Contains("--save-slot"))
            throw new ArgumentException("--save-slot belongs to --battle SEED or --cards SEED.");
        if (options.Results && options.BattleSeed is null)
            throw new ArgumentException("--results follows a developer battle: give --battle SEED too.");
        if (options.Uncapped && (options.Headless || options.CardsSeed is not null || (options.ContinueSlot is not null && options.Screen is null)))
            throw new ArgumentException("--uncapped measures the window's drawing: it does not go with --headless, --cards or a --continue that only prints.");
        if (options.ContinueSlot is not null && (options.BattleSeed is not null || options.CardsSeed is not null))
            throw new ArgumentException("--continue restores a saved run: it does not go with --battle or --cards.");
        return options;
    }

    private static string ParseScreen(string text) =>
        DevScreens.IsKnown(text)
            ? text
            : throw new ArgumentException($"--screen needs one of the screens: {string.Join(", ", DevScreens.Names)}, not '{text}'.");

    private static int ParseWhole(string text, string option) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new ArgumentException($"{option} needs a whole number, not '{text}'.");

    private static int ParseInRange(string text, string option, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max
            ? value
            : throw new ArgumentException($"{option} needs a whole number from {min} to {max}, not '{text}'.");

    private static int ParseWindowSide(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= 1 && value <= MaxWindowSide
            ? value
            : throw new ArgumentException($"{option} needs a whole number from 1 to {MaxWindowSide} (the largest window the host draws), not '{text}'.");

    private static MainManager.Biome ParseBiome(string text) =>
        Enum.GetNames<MainManager.Biome>().FirstOrDefault(name => string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) is { } name
            ? Enum.Parse<MainManager.Biome>(name)
            : throw new ArgumentException($"--biome needs one of {string.Join(", ", Enum.GetNames<MainManager.Biome>())}, not '{text}'.");

    private static int ParsePositive(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : throw new ArgumentException($"{option} needs a positive whole number, not '{text}'.");
}
