/*
 * Turns the command line into one run of the game and returns the process exit code. The options
 * are parsed first and the save root override is settled next; a failure in either is written to
 * the error stream and ends the process with 2. Only then is the log sink attached and one run
 * chosen: a card listing, a headless battle, a continued slot, or the window.
 */
using System.Runtime.CompilerServices;
using Grumhold.Desktop;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Developer.Bootstrap;

HostOptions options;
try
{
    options = HostOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
if (SaveRoot.SettleOverride(out string? saveRootNote) is { } saveRootProblem)
{
    Console.Error.WriteLine(saveRootProblem);
    return 2;
}

using var logSink = Log.AddSink(entry =>
{
    var writer = entry.Level == LogLevel.Log ? Console.Out : Console.Error;
    writer.WriteLine(entry.Level == LogLevel.Log ? entry.Message : $"{entry.Level}: {entry.Message}");
});
// Held back until the sink above is attached, so that it reaches the console.
if (saveRootNote is not null)
    Log.Info(saveRootNote);

if (options.Cards is { } cards)
    return PrintCards(cards);
// The first matching arm wins, so a battle setup goes before a slot to continue, and headless with
// neither opens the window.
return options switch
{
    { Headless: true, Battle: { } setup } => RunHeadless(setup),
    { Headless: true, ContinueSlot: int slot } => BattleReportOutput.PrintRun(DevRun.ContinueHeadless(slot, AssetLocator.Root)),
    _ => RunWindow(options),
};

static int PrintCards(DevBattleSetup cards)
{
    var lines = DevCards.RunHeadless(cards, AssetLocator.Root, out var saveFailure);
    foreach (string line in lines)
        Console.Out.WriteLine(line);
    Console.Out.Flush();
    // The lines are printed even when the save failed; only the exit code tells.
    return saveFailure is null ? 0 : 1;
}

// Headless runs never touch MonoGame: the window lives in its own method so its assembly is not even loaded.
static int RunHeadless(DevBattleSetup setup) => BattleReportOutput.Print(DevBattle.RunHeadless(setup, AssetLocator.Root));

// Inlined into the top-level code, this body would make headless runs load MonoGame too.
[MethodImpl(MethodImplOptions.NoInlining)]
static int RunWindow(HostOptions options)
{
    if (options.StartsTheGame)
    {
        StartupJitProfile.Begin();
        StartupMethods.Begin();
    }
    StartupTrace.Mark("host: window run begins");
    Grumhold.Game.Common.GameStartup.PrepareAhead();
    using var game = new GrumholdGame(options);
    StartupTrace.Mark("host: game made");
    game.Run();
    // Closed before the title was shown: what was recorded is not a start.
    StartupJitProfile.Discard();
    StartupMethods.Discard();
    return game.ExitCode;
}
