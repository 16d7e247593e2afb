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

    /// <summary>
    /// The files of a save sequence, written one by one in their order with the atomic write of
    /// <see cref="Save{T}"/>. A file's text and encoding are processor work, its write mostly waits for the
    /// disk: so the later files are made on workers while the earlier ones are written, and the first one
    /// here. A record that goes to two files (a file and its backup twin) is serialised once; every file
    /// still gets a salt and a vector of its own.
    /// </summary>
    public void SaveInOrder(IReadOnlyList<SaveFile> files, Func<bool> goOn)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(goOn);
        var store = storage();
        using var keysWait = store.HoldKeyRefills();
        var texts = new Dictionary<object, Lazy<string>>(ReferenceEqualityComparer.Instance);
        var made = new Lazy<byte[]>?[files.Count];
        for (int i = 0; i < files.Count; i++)
        {
            var file = files[i];
            if (!Accepts(file.Identifier))
                continue;
            if (!texts.TryGetValue(file.Record, out var text))
                texts[file.Record] = text = new Lazy<string>(() => file.Json(store));
            made[i] = new Lazy<byte[]>(() => store.FileBytes(text.Value));
        }
        for (int i = 1; i < made.Length; i++)
        {
            if (made[i] is { } later)
                ThreadPool.QueueUserWorkItem(Make, later, preferLocal: false);
        }
        try
        {
            for (int i = 0; i < files.Count; i++)
            {
                if (made[i] is { } bytes)
                {
                    try
                    {
                        store.WriteFile(files[i].Identifier, bytes.Value);
                    }
                    catch (SaveDataException e)
                    {
                        reportWriteFailure(e);
                    }
                }
                if (!goOn())
                    return;
            }
        }
        finally
        {
            // A sequence that stopped early still waits for (or makes) the files it will not write: no worker
            // may read the records once the game goes on changing them.
            foreach (var bytes in made)
            {
                if (bytes is not null)
                    Make(bytes);
            }
        }
    }

    // The writer meets a failure again when it asks for the bytes, in the file's turn.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1031", Justification = "The lazy value keeps the failure for the writer.")]
    private static void Make(Lazy<byte[]> bytes)
    {
        try
        {
            _ = bytes.Value;
        }
        catch (Exception)
        {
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
