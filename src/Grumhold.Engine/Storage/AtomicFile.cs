namespace Grumhold.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old file or the new one
/// whole: the bytes go to a temporary file beside it, are flushed to the disk, and the
/// temporary file is then renamed over the old one (a rename within one folder is atomic).
/// </summary>
internal static class AtomicFile
{
    /// <param name="beforeReplace">Runs between the flush and the rename; tests use it to break a write there.</param>
    internal static void Write(string path, ReadOnlySpan<byte> bytes, Action<string>? beforeReplace = null)
    {
        var temporary = path + SaveIdentifier.TemporarySuffix;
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

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // A leftover temporary file is harmless: the next write overwrites it and listings skip it.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
