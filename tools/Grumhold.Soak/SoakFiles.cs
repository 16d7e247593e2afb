namespace Grumhold.Soak;

/// <summary>Copies and clears of save roots.</summary>
internal static class SoakFiles
{
    public static void CopyFolder(string from, string to)
    {
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: true);
        Directory.CreateDirectory(to);
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>Every file under the root by its name relative to it, with "/" between folders.</summary>
    public static IEnumerable<string> Names(string root) =>
        Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>Every file under the root with its bytes and write time, read now.</summary>
    public static IReadOnlyList<(string Name, byte[] Bytes, DateTime Written)> Snapshot(string root) =>
        [.. Names(root).Select(name => (name, File.ReadAllBytes(Path.Combine(root, name)), File.GetLastWriteTimeUtc(Path.Combine(root, name))))];

    /// <summary>Writes a snapshot out into a new folder, with its write times; returns the folder.</summary>
    public static string Restore(IReadOnlyList<(string Name, byte[] Bytes, DateTime Written)> snapshot, string folder)
    {
        foreach (var (name, bytes, written) in snapshot)
        {
            string path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            File.SetLastWriteTimeUtc(path, written);
        }
        return folder;
    }
}
