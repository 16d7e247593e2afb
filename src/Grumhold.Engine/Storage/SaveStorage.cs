using System.IO.Enumeration;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Grumhold.Engine.Storage;

/// <summary>
/// Typed save and load of records to named files under one save root. A name is relative to
/// the root with "/" between folders ("backup/globalData.save", "runeCircleLoadouts/x.save").
/// Files hold the record's JSON (<see cref="SaveJson"/>) as UTF-8, or, with
/// <see cref="UseEncoding"/> on, that JSON as Base64 enciphered by <see cref="SaveCipher"/>.
/// Writes are atomic; a file that exists but cannot be read fails with
/// <see cref="SaveDataException"/> so the caller can turn to its backup copy.
/// </summary>
public sealed class SaveStorage
{
    /// <summary>
    /// No record of the game comes near this; a bigger file is damaged or not ours, and reading it
    /// whole (then deciphering and parsing it) would only stall the start.
    /// </summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>How many set-aside copies of a file that failed to load are kept, newest first.</summary>
    public const int KeptAsideCopies = 3;

    /// <summary>The part of a set-aside copy's name between the file's name and its time.</summary>
    public const string KeptAsideMarker = ".corrupt-";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly SaveKeyRing keys;

    /// <param name="root">The folder that holds every save file; created on the first write.</param>
    /// <param name="password">The encoding password: the project's (<see cref="ProjectSettings.SavePassword"/>).</param>
    public SaveStorage(string root, string password)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        ArgumentException.ThrowIfNullOrEmpty(password);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        keys = new SaveKeyRing(password);
    }

    /// <summary>A storage at <see cref="SaveRoot.Resolve()"/>: the override variable, else the user's data folder.</summary>
    public static SaveStorage AtDefaultRoot(string password) => new(SaveRoot.Resolve(), password);

    public string Root { get; }

    /// <summary>
    /// Whether files are written and read in the password-based encoding. Off until the platform turns it on;
    /// turning it on starts deriving the first write keys, and runs the cipher once, on a worker, so the
    /// first save of a session neither derives a key nor runs the cipher's code before it is compiled well.
    /// </summary>
    public bool UseEncoding
    {
        get => useEncoding;
        set
        {
            if (value && !useEncoding)
            {
                keys.Prepare();
                Task.Run(SaveCipher.WarmUp);
            }
            useEncoding = value;
        }
    }

    private bool useEncoding;

    /// <summary>
    /// The encoding password, the same for every file. Files written with one password cannot be
    /// read with another. Never log or show it.
    /// </summary>
    public string Password
    {
        get => keys.Password;
        set => keys.Password = value;
    }

    /// <summary>Tests look at the derived keys' sharing through this.</summary>
    internal SaveKeyRing Keys => keys;

    /// <summary>Tests break a write between the flushed temporary file and the rename with this.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>Whether a name would be accepted: relative, without "..", without characters the file system refuses.</summary>
    public static bool IsValidIdentifier(string identifier) => identifier is not null && SaveIdentifier.Problem(identifier) is null;

    /// <summary>Writes the record whole under the name, creating missing folders and replacing any earlier file.</summary>
    /// <exception cref="SaveDataException">The record cannot be serialised or the file system refused the write.</exception>
    public void Save<T>(string identifier, T value)
    {
        var path = PathOf(identifier);
        Write(identifier, path, FileBytes(Json(identifier, value)));
    }

    /// <summary>
    /// The record's text as a file holds it before any encoding. With <see cref="FileBytes"/> and
    /// <see cref="WriteFile"/> it is <see cref="Save{T}"/> in three steps, so that a save sequence can make
    /// the bytes of its later files while the earlier ones are written, and serialise a record that goes
    /// to two files once.
    /// </summary>
    /// <exception cref="SaveDataException">The record cannot be serialised.</exception>
    public string Json<T>(string identifier, T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        try
        {
            return SaveJson.Serialize(value);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new SaveDataException(identifier, $"the record could not be written as JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// The bytes of a file that holds the record's text: the text as UTF-8 or, with <see cref="UseEncoding"/>
    /// on, its encoding, with a salt and a vector of its own on every call. Safe to call from any thread.
    /// </summary>
    public byte[] FileBytes(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var text = UseEncoding ? EncodeText(Convert.ToBase64String(StrictUtf8.GetBytes(json))) : json;
        return StrictUtf8.GetBytes(text);
    }

    /// <summary>Writes bytes made by <see cref="FileBytes"/> under the name, as <see cref="Save{T}"/> writes them.</summary>
    /// <exception cref="SaveDataException">The file system refused the write.</exception>
    public void WriteFile(string identifier, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Write(identifier, PathOf(identifier), bytes);
    }

    /// <summary>
    /// While a save sequence runs: its files take keys derived ahead, and the keys of the saves after it are
    /// derived once it is over (on disposal), so that the derivations do not compete with its own work.
    /// </summary>
    public IDisposable HoldKeyRefills() => keys.HoldRefills();

    private void Write(string identifier, string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, bytes, BeforeReplace);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveDataException(identifier, $"the file could not be written: {e.Message}", e);
        }
    }

    /// <summary>The record stored under the name, or <paramref name="defaultValue"/> when no file exists there.</summary>
    /// <exception cref="SaveDataException">The file exists but cannot be read, deciphered or parsed.</exception>
    public T Load<T>(string identifier, T defaultValue)
    {
        var path = PathOf(identifier);
        if (Directory.Exists(path))
            throw new SaveDataException(identifier, "the name is a folder, not a file");
        if (!File.Exists(path))
            return defaultValue;

        byte[] bytes;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
                throw new SaveDataException(identifier, $"the file is too large to be a save record ({length} bytes, at most {MaxFileBytes})");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveDataException(identifier, $"the file could not be read: {e.Message}", e);
        }

        var text = DecodeUtf8(identifier, bytes, "the file is not UTF-8 text");
        if (UseEncoding)
            text = DecodeJsonBase64(identifier, DecodeText(identifier, text));

        T? value;
        try
        {
            value = SaveJson.Deserialize<T>(text);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new SaveDataException(identifier, $"the file does not hold a readable record: {e.Message}", e);
        }
        return value ?? throw new SaveDataException(identifier, "the file holds no record");
    }

    /// <summary>Whether a file or a folder exists under the name.</summary>
    public bool Exists(string identifier)
    {
        var path = PathOf(identifier);
        return File.Exists(path) || Directory.Exists(path);
    }

    /// <summary>Creates the folder named by the identifier, with any missing parents; an existing one is no error.</summary>
    /// <exception cref="SaveDataException">The file system refused.</exception>
    public void CreateFolder(string identifier)
    {
        var path = PathOf(identifier);
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveDataException(identifier, $"the folder could not be created: {e.Message}", e);
        }
    }

    /// <summary>Removes the file, or the folder with its contents; a missing one is no error.</summary>
    /// <exception cref="SaveDataException">The file system refused.</exception>
    public void Delete(string identifier)
    {
        var path = PathOf(identifier);
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            else if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveDataException(identifier, $"the file could not be deleted: {e.Message}", e);
        }
    }

    /// <summary>
    /// Files directly inside the folder named by <paramref name="folder"/> (the empty text names the
    /// root), ordered by name, whose name matches <paramref name="searchPattern"/> ("*" stands for any
    /// run of characters; null lists all). A missing folder gives an empty list.
    /// </summary>
    public IReadOnlyList<SaveFileEntry> GetFiles(string folder = "", string? searchPattern = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = folder.Length == 0 ? Root : PathOf(folder);
        if (!Directory.Exists(path))
            return [];

        var prefix = folder.Length == 0 ? "" : folder.Replace('\\', '/').TrimEnd('/') + "/";
        try
        {
            return new DirectoryInfo(path).EnumerateFiles()
                .Where(f => !f.Name.EndsWith(SaveIdentifier.TemporarySuffix, StringComparison.OrdinalIgnoreCase))
                .Where(f => searchPattern is null || FileSystemName.MatchesSimpleExpression(searchPattern, f.Name, ignoreCase: false))
                .OrderBy(f => f.Name, StringComparer.Ordinal)
                .Select(f => new SaveFileEntry(f.Name, prefix + f.Name, f.CreationTimeUtc, f.LastWriteTimeUtc))
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveDataException(folder, $"the folder could not be listed: {e.Message}", e);
        }
    }

    /// <summary>
    /// Copies a file that failed to load to "&lt;name&gt;.corrupt-&lt;yyyyMMdd_HHmmss&gt;" beside it, so that the
    /// fall-back that follows may write over the name without losing the only copy of what was there.
    /// Only the newest <see cref="KeptAsideCopies"/> copies of each name stay. Returns the copy's name,
    /// or null when there is no file to keep.
    /// </summary>
    /// <exception cref="SaveDataException">The file system refused the copy.</exception>
    public string? KeepAside(string identifier, DateTime localTime)
    {
        var path = PathOf(identifier);
        if (!File.Exists(path))
            return null;

        var copyIdentifier = identifier + KeptAsideMarker + SaveFormats.FormatFileTime(localTime);
        var copyPath = PathOf(copyIdentifier);
        try
        {
            File.Copy(path, copyPath, overwrite: true);
            var folder = new DirectoryInfo(Path.GetDirectoryName(path)!);
            // The time in the name sorts as text, so the name order is the age order.
            var older = folder.EnumerateFiles(Path.GetFileName(path) + KeptAsideMarker + "*")
                .OrderByDescending(f => f.Name, StringComparer.Ordinal)
                .Skip(KeptAsideCopies);
            foreach (var file in older)
                file.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveDataException(identifier, $"the file could not be kept aside: {e.Message}", e);
        }
        return copyIdentifier;
    }

    /// <summary>
    /// Removes what unfinished writes left behind anywhere under the root (a crash or a killed process
    /// between the temporary file and its rename). Files younger than <paramref name="minimumAge"/> stay:
    /// another copy of the game may be writing them right now. Returns how many went; a file the system
    /// refuses to remove is skipped.
    /// </summary>
    public int RemoveStaleTemporaryFiles(TimeSpan minimumAge)
    {
        if (!Directory.Exists(Root))
            return 0;
        var before = DateTime.UtcNow - minimumAge;
        int removed = 0;
        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
            foreach (var file in new DirectoryInfo(Root).EnumerateFiles("*" + SaveIdentifier.TemporarySuffix, options))
            {
                if (file.LastWriteTimeUtc > before)
                    continue;
                try
                {
                    file.Delete();
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder keeps its leftovers; they are harmless, listings skip them.
        }
        return removed;
    }

    /// <summary>
    /// Encodes a text with this storage's password (the cloud bundle shares the save files' encoding).
    /// Encodings close together share a salt and its derived key, each with a vector of its own.
    /// </summary>
    public string EncodeText(string text) => keys.Encrypt(text);

    /// <summary>Decodes a text made by <see cref="EncodeText"/> or <see cref="SaveCipher.Encrypt(string, string)"/>; throws <see cref="CryptographicException"/> when it cannot.</summary>
    public string DecodeText(string encodedText) => keys.Decrypt(encodedText);

    private string DecodeText(string identifier, string encodedText)
    {
        try
        {
            return DecodeText(encodedText);
        }
        catch (CryptographicException e)
        {
            throw new SaveDataException(identifier, e.Message, e);
        }
    }

    private static string DecodeJsonBase64(string identifier, string base64)
    {
        byte[] json;
        try
        {
            json = Convert.FromBase64String(base64);
        }
        catch (FormatException e)
        {
            throw new SaveDataException(identifier, "the deciphered text is not valid Base64 (damaged data)", e);
        }
        return DecodeUtf8(identifier, json, "the deciphered record is not UTF-8 text (damaged data)");
    }

    private static string DecodeUtf8(string identifier, byte[] bytes, string problem)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(StrictUtf8.Preamble))
            span = span[StrictUtf8.Preamble.Length..];
        try
        {
            return StrictUtf8.GetString(span);
        }
        catch (DecoderFallbackException e)
        {
            throw new SaveDataException(identifier, problem, e);
        }
    }

    private string PathOf(string identifier) => SaveIdentifier.ToPath(Root, identifier);
}
