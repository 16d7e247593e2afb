namespace Grumhold.Engine.Storage;

/// <summary>
/// A save file exists but cannot be read, deciphered or parsed, or a write was refused.
/// Loaders catch it to fall back to the backup copy; the message says which step failed
/// and never holds the password or the file's contents.
/// </summary>
public sealed class SaveDataException : Exception
{
    public SaveDataException(string identifier, string message, Exception? innerException = null)
        : base(message, innerException)
    {
        Identifier = identifier;
    }

    /// <summary>The save-root relative name of the file that failed.</summary>
    public string Identifier { get; }
}
