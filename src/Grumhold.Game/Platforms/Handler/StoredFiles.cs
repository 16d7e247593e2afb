using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Platforms.Handler;

/// <summary>
/// The file operations a handler runs over its encoded storage, shared by the desktop's and the phones'
/// handlers: a name the storage refuses (one that would reach outside the save root) is logged and stands
/// for nothing; a write the file system refuses is reported, and the file that was there stays whole.
/// </summary>
internal sealed class StoredFiles(Func<SaveStorage> storage, Func<SaveFileEntry, PlatformFile> wrap, Action<SaveDataException> reportWriteFailure)
{
    public void Save<T>(string identifier, T value)
    {
        if (!Accepts(identifier))
            return;
        try
        {
            storage().Save(identifier, value);
        }
        catch (SaveDataException e)
        {
            reportWriteFailure(e);
        }
    }

    public T Load<T>(string identifier, T defaultValue) =>
        Accepts(identifier) ? storage().Load(identifier, defaultValue) : defaultValue;

    public bool Exists(string identifier) => Accepts(identifier) && storage().Exists(identifier);

    public void Delete(string identifier)
    {
        if (!Accepts(identifier))
            return;
        try
        {
            storage().Delete(identifier);
        }
        catch (SaveDataException e)
        {
            reportWriteFailure(e);
        }
    }

    public IReadOnlyList<PlatformFile> GetFiles(string identifier, string? searchPattern)
    {
        if (identifier.Length > 0 && !Accepts(identifier))
            return [];
        try
        {
            return [.. storage().GetFiles(identifier, searchPattern).Select(wrap)];
        }
        catch (SaveDataException e)
        {
            Log.Error("Could not list " + identifier + ": " + e.Message);
            return [];
        }
    }

    public string? KeepAside(string identifier)
    {
        if (!Accepts(identifier))
            return null;
        try
        {
            return storage().KeepAside(identifier, LocalClock.Now);
        }
        catch (SaveDataException e)
        {
            reportWriteFailure(e);
            return null;
        }
    }

    /// <summary>A name the storage takes; a refused one is logged and stands for nothing.</summary>
    public static bool Accepts(string identifier)
    {
        if (identifier is not null && SaveStorage.IsValidIdentifier(identifier))
            return true;
        Log.Warning($"Refused save name \"{identifier}\": it is not a name under the save root; nothing is read or written.");
        return false;
    }
}
