using Grumhold.Engine.Storage;

namespace Grumhold.Game.Platforms.Handler;

/// <summary>
/// One file of a save sequence: a record and the name it goes under, with the record's type as the
/// save call would have seen it, so that the file's text is the one <see cref="PlatformHandler.Save{T}"/> writes.
/// </summary>
public abstract class SaveFile
{
    private protected SaveFile(string identifier) => Identifier = identifier;

    public string Identifier { get; }

    /// <summary>The record itself: two files of one sequence that hold the same record share its text.</summary>
    internal abstract object Record { get; }

    public static SaveFile Of<T>(string identifier, T value)
        where T : notnull => new Typed<T>(identifier, value);

    /// <summary>Writes the file through the handler's own save of one record.</summary>
    internal abstract void SaveThrough(PlatformHandler handler);

    /// <summary>The record's text as the storage serialises it for this file.</summary>
    internal abstract string Json(SaveStorage storage);

    private sealed class Typed<T>(string identifier, T value) : SaveFile(identifier)
        where T : notnull
    {
        internal override object Record => value;

        internal override void SaveThrough(PlatformHandler handler) => handler.Save(Identifier, value);

        internal override string Json(SaveStorage storage) => storage.Json(Identifier, value);
    }
}
