using Grumhold.Desktop;
using Grumhold.Engine;

HostOptions options;
try
{
    options = HostOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine("usage: Grumhold.Desktop [--frames N] [--screenshot PATH] [--width W] [--height H] [--scene NAME] [--ui-sample]");
    return 2;
}

using var logSink = Log.AddSink(entry =>
{
    var writer = entry.Level == LogLevel.Log ? Console.Out : Console.Error;
    writer.WriteLine(entry.Level == LogLevel.Log ? entry.Message : $"{entry.Level}: {entry.Message}");
});

using var game = new GrumholdGame(options);
game.Run();
return game.ExitCode;
