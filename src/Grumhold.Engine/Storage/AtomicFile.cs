using System.Security.Cryptography;

namespace Grumhold.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old file or the new one
/// whole: the bytes go to a temporary file beside it, are flushed to the disk, and the
/// temporary file is then renamed over the old one (a rename within one folder is atomic).
/// Every write has a temporary file of its own, so two copies of the game writing the same
/// file at once both finish (the later rename wins) instead of one refusing the other's file.
/// </summary>
internal static class AtomicFile
{
    /// <param name="beforeReplace">Runs between the flush and the rename; tests use it to break a write there.</param>
    internal static void Write(string path, ReadOnlySpan<byte> bytes, Action<string>? beforeReplace = null)
    {
        var temporary = TemporaryPathFor(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>"name.save.&lt;16 hex digits&gt;.partial" beside the target: same folder, so the rename stays atomic.</summary>
    internal static string TemporaryPathFor(string path) =>
        path + "." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)) + SaveIdentifier.TemporarySuffix;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // A leftover temporary file is harmless: listings skip it and the next start removes it.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
