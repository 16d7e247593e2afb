/*
 * Picks a mode by its exact, case-sensitive first argument and exits with that mode's code; any
 * other command line goes to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Grumhold.Bench;

if (args.Length > 0 && args[0] == "draw")
    return DrawBench.Run(args[1..]);
if (args.Length > 0 && args[0] == "battle")
    return BattleRun.Run(args[1..]);
if (args.Length > 0 && args[0] == "road")
    return RoadRun.Run(args[1..]);
// ColdSplit starts the bench again with this word, to time the parts in a fresh process.
if (args.Length > 0 && args[0] == StartupFigures.SplitCommand)
    return StartupFigures.RunSplit();
if (args.Length > 0 && args[0] == GemCodeFuzz.Command)
    return GemCodeFuzz.Run(args[1..]);
if (args.Length > 0 && args[0] == RuneTextFuzz.Command)
    return RuneTextFuzz.Run(args[1..]);
if (args.Length > 0 && args[0] == "shops")
    return ShopsRun.Run(args[1..]);

// No mode matched, so the arguments pass whole, such as --filter *Physics*.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
