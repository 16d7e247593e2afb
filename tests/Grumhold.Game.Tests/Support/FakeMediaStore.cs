using Grumhold.Game.Platforms.Mobile;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// A Downloads collection in memory: entries by folder and name, pending until published. A second
/// insert of a name that is there gets a numbered twin, as the phone's provider does; names in
/// <see cref="Refuse"/> fail to insert.
/// </summary>
internal sealed class FakeMediaStore : IMediaStore
{
    public List<Entry> Entries { get; } = [];

    public HashSet<string> Refuse { get; } = new(StringComparer.Ordinal);

    /// <summary>The published entries' full names ("Download/Grumhold/globalData.save").</summary>
    public IEnumerable<string> Visible => Entries.Where(e => !e.Pending).Select(e => e.Folder + e.Name);

    public void Delete(string displayName, string relativePath) =>
        Entries.RemoveAll(e => e.Name == displayName && e.Folder == relativePath);

    public Stream Insert(string displayName, string mimeType, string relativePath, out object entry)
    {
        if (Refuse.Contains(displayName))
            throw new IOException("the provider refused " + displayName);
        string name = displayName;
        for (int n = 1; Entries.Any(e => e.Folder == relativePath && e.Name == name); n++)
            name = Path.GetFileNameWithoutExtension(displayName) + " (" + n + ")" + Path.GetExtension(displayName);
        var made = new Entry(name, relativePath, mimeType);
        Entries.Add(made);
        entry = made;
        return made.Content;
    }

    public void Publish(object entry) => ((Entry)entry).Pending = false;

    internal sealed class Entry(string name, string folder, string mimeType)
    {
        public string Name { get; } = name;

        public string Folder { get; } = folder;

        public string MimeType { get; } = mimeType;

        public bool Pending { get; set; } = true;

        public MemoryStream Content { get; } = new();
    }
}
