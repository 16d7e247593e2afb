using System.Runtime;
using Grumhold.Engine;
using Grumhold.Engine.Storage;

namespace Grumhold.Desktop;

/// <summary>
/// The runtime's record of the methods the game's start compiles, kept in the player's save folder (the one
/// folder the game may write; beside the program it could be read-only): the next start has them compiled
/// on a background thread ahead of the main one, which then mostly finds its code ready (a quarter less
/// time to the title as built, a sixth published). A record of another build of the game only compiles
/// what still matches, and is replaced by this build's. The runtime reads and
/// rewrites its record at one path with nothing to stop two processes meeting there (a torn record can
/// crash the next start), so each start works on a private copy and puts its own record in place whole.
/// A folder that cannot be written only means a start without the record.
/// </summary>
internal static class StartupJitProfile
{
    /// <summary>The record's name in the save folder.</summary>
    public const string FileName = "startup.jitprofile";

    private static string? privateFolder;

    private static string Shared => Path.Combine(SaveRoot.Resolve(), FileName);

    /// <summary>As early as the game's start is known: compiles ahead what the last start recorded, and records this one.</summary>
    public static void Begin()
    {
        try
        {
            string folder = Directory.CreateTempSubdirectory("grumhold-jit-").FullName;
            privateFolder = folder;
            if (File.Exists(Shared))
                File.Copy(Shared, Path.Combine(folder, FileName));
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A start like any other, only without the head start: nothing the player need hear of.
            Log.Info($"Start-up: no compiled-method record this time: {e.Message}");
            Discard();
        }
    }

    /// <summary>
    /// Once the title is on the screen: the record ends there and replaces the last one. Done before the
    /// title's first frame is reported, so that a driver ending the program at that line finds it done.
    /// </summary>
    public static void End() => Stop(keep: true);

    /// <summary>A start that ends before the title leaves the last start's record as it was.</summary>
    public static void Discard() => Stop(keep: false);

    private static void Stop(bool keep)
    {
        if (privateFolder is not { } folder)
            return;
        privateFolder = null;
        try
        {
            // Ends the recording, and writes it into the private folder.
            ProfileOptimization.StartProfile(null);
            string written = Path.Combine(folder, FileName);
            if (keep && File.Exists(written))
            {
                // Beside the shared record first, then renamed over it: nobody reads half a record.
                string aside = $"{Shared}.{Environment.ProcessId}.writing";
                File.Copy(written, aside, overwrite: true);
                File.Move(aside, Shared, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Start-up: the compiled-method record was not kept: {e.Message}");
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only a few kilobytes left in the temporary folder.
            }
        }
    }
}
