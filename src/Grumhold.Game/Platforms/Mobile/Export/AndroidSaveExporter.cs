using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// Copies the game's main save files (runs, global data, rune circles) into the phone's public
/// Downloads folder "Download/Grumhold/", one copy per name, so the player can take them elsewhere.
/// Copies are byte for byte as stored, encoded.
/// </summary>
public static class AndroidSaveExporter
{
    public const string ExportFolderName = "Grumhold";

    public static string RelativePath => "Download/" + ExportFolderName + "/";

    /// <summary>The number of files exported; 0 when there was nothing to export.</summary>
    public static int ExportSaveFiles() => ExportSaveFiles(out _);

    /// <summary>As <see cref="ExportSaveFiles()"/>, naming the files that failed.</summary>
    public static int ExportSaveFiles(out IReadOnlyList<string> failed)
    {
        failed = [];
        if (MainManager.PlatformHandler is not MobileHandler phone)
            return 0;
        var files = new List<string>();
        foreach (string pattern in (string[])["gameData*.save", "globalData.save", "slotRuneData*.save"])
        {
            foreach (var file in phone.GetFiles("", pattern) ?? [])
            {
                if (file.Name is { } name)
                    files.Add(Path.Combine(phone.Storage.Root, name));
            }
        }
        return files.Count == 0 ? 0 : ExportViaMediaStore(files, out failed);
    }

    public static int ExportViaMediaStore(IReadOnlyList<string> files) => ExportViaMediaStore(files, out _);

    /// <summary>Exports each file; one that fails is logged and skipped, and the others still go.</summary>
    public static int ExportViaMediaStore(IReadOnlyList<string> files, out IReadOnlyList<string> failed)
    {
        var store = PhoneServices.MediaStore;
        var failures = new List<string>();
        int count = 0;
        foreach (string path in files)
        {
            try
            {
                ExportSingleFile(store, RelativePath, path);
                count++;
            }
            catch (Exception e)
            {
                // The media provider may refuse in ways of its own; a file that fails must not stop the others.
                Log.Warning("Save export failed for " + Path.GetFileName(path) + ": " + e.Message);
                failures.Add(Path.GetFileName(path));
            }
        }
        failed = failures;
        return count;
    }

    /// <summary>Replaces the old copy of the file, if any, with a new one that becomes visible once whole.</summary>
    public static void ExportSingleFile(IMediaStore resolver, string collection, string path)
    {
        string name = Path.GetFileName(path);
        DeleteExistingEntries(resolver, collection, name);
        byte[] content = File.ReadAllBytes(path);
        object entry;
        using (var output = resolver.Insert(name, "application/octet-stream", collection, out entry))
        {
            output.Write(content);
            output.Flush();
        }
        resolver.Publish(entry);
    }

    /// <summary>Deletes the earlier copies of that name; a refusal is ignored (the new copy may then get a numbered twin).</summary>
    public static void DeleteExistingEntries(IMediaStore resolver, string collection, string fileName)
    {
        try
        {
            resolver.Delete(fileName, collection);
        }
        catch (Exception)
        {
            // Nothing to lose: the export goes on and only its name may differ.
        }
    }
}
