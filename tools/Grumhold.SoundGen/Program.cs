using Grumhold.Engine;
using Grumhold.Engine.Audio;

// Writes the placeholder sound effects: dotnet run --project tools/Grumhold.SoundGen -- [folder] [name ...]
// Without a folder it writes into assets/Sounds of the repository; without names, every known effect.
using var sink = Log.AddSink(entry => Console.Error.WriteLine(entry.Message));
var folder = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "assets", "Sounds");
var names = args.Length > 1 ? args[1..] : PlaceholderSounds.EffectNames;
PlaceholderSounds.WriteAll(folder, names);
Log.Info($"Wrote {names.Count} placeholder sounds to {folder}");
return 0;

static string FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
            return dir.FullName;
    }
    return Directory.GetCurrentDirectory();
}
