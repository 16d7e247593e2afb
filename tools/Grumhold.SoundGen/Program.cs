using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.SoundGen;

// Writes the placeholder sounds and music:
//   dotnet run --project tools/Grumhold.SoundGen -- [sounds|music] [folder] [name ...]
// Without arguments it writes every effect into assets/Sounds and every theme into assets/Music;
// with a kind, only that kind, into the folder given (else its assets folder), only the names given.
using var sink = Log.AddSink(entry => Console.Error.WriteLine(entry.Message));
var root = FindRepositoryRoot();
string kind = args.Length > 0 ? args[0] : "all";
if (kind is not ("all" or "sounds" or "music"))
{
    Console.Error.WriteLine("usage: Grumhold.SoundGen [sounds|music] [folder] [name ...]");
    return 2;
}
string? folder = args.Length > 1 ? args[1] : null;
IReadOnlyList<string>? names = args.Length > 2 ? args[2..] : null;

if (kind is "all" or "sounds")
{
    var target = folder ?? Path.Combine(root, "assets", "Sounds");
    var written = names ?? [.. PlaceholderSounds.EffectNames, .. PlaceholderSounds.SpellNames];
    PlaceholderSounds.WriteAll(target, written);
    Log.Info($"Wrote {written.Count} placeholder sounds to {target}");
}
if (kind is "all" or "music")
{
    var target = folder ?? Path.Combine(root, "assets", "Music");
    var written = names ?? PlaceholderMusic.Names;
    PlaceholderMusic.WriteAll(target, written);
    Log.Info($"Wrote {written.Count} placeholder themes to {target}");
}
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
