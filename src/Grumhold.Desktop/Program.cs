using System.Runtime.CompilerServices;
using Grumhold.Desktop;
using Grumhold.Engine;
using Grumhold.Game.Common.Bootstrap;

HostOptions options;
try
{
    options = HostOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine("usage: Grumhold.Desktop [--frames N] [--screenshot PATH] [--width W] [--height H] [--scene NAME] [--ui-sample] [--input FILE] [--dump-run PATH]\n" +
        "       Grumhold.Desktop --screen NAME (Gallery, EventScene, Inventory, RaidScene; developer screens)\n" +
        "       Grumhold.Desktop --battle SEED [--level N] [--recruits N] [--biome NAME] [--speed N] [--headless] (developer battle)");
    return 2;
}

using var logSink = Log.AddSink(entry =>
{
    var writer = entry.Level == LogLevel.Log ? Console.Out : Console.Error;
    writer.WriteLine(entry.Level == LogLevel.Log ? entry.Message : $"{entry.Level}: {entry.Message}");
});

return options is { Headless: true, Battle: { } setup } ? RunHeadless(setup) : RunWindow(options);

// Headless runs never touch MonoGame: the window lives in its own method so its assembly is not even loaded.
static int RunHeadless(DevBattleSetup setup) => BattleReportOutput.Print(DevBattle.RunHeadless(setup, AssetLocator.Root));

[MethodImpl(MethodImplOptions.NoInlining)]
static int RunWindow(HostOptions options)
{
    using var game = new GrumholdGame(options);
    game.Run();
    return game.ExitCode;
}
