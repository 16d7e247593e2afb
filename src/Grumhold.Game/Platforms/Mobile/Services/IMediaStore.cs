namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// The phone's shared Downloads collection, where other apps see the files the game puts there. Each
/// call may throw when the media provider refuses it.
/// </summary>
public interface IMediaStore
{
    /// <summary>Deletes the entries of that display name in that folder (relative to the shared storage).</summary>
    void Delete(string displayName, string relativePath);

    /// <summary>
    /// A new pending entry (hidden from other apps until <see cref="Publish"/>) and a stream to write its
    /// content; the stream must be disposed before publishing.
    /// </summary>
    Stream Insert(string displayName, string mimeType, string relativePath, out object entry);

    /// <summary>Clears the entry's pending mark, so other apps see it.</summary>
    void Publish(object entry);
}
