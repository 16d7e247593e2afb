using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Platforms.Handler;

public abstract partial class MobileHandler
{
    private SaveStorage? storage;

    /// <summary>Where the save files live; the app's data folder unless set before <see cref="Init"/>.</summary>
    public SaveStorage Storage
    {
        get => storage ??= SaveStorage.AtDefaultRoot(ProjectSettings.Current.SavePassword);
        set => storage = value ?? throw new ArgumentNullException(nameof(value));
    }

    // The storage rules are the desktop's: a refused name stands for nothing, a refused write is
    // announced and the file that was there stays whole.
    public override void Save<T>(string identifier, T value)
    {
        if (!Accepts(identifier))
            return;
        try
        {
            Storage.Save(identifier, value);
        }
        catch (SaveDataException e)
        {
            ReportWriteFailure(e);
        }
    }

    public override T Load<T>(string identifier, T defaultValue) =>
        Accepts(identifier) ? Storage.Load(identifier, defaultValue) : defaultValue;

    public override bool Exists(string identifier) => Accepts(identifier) && Storage.Exists(identifier);

    public override void Delete(string identifier)
    {
        if (!Accepts(identifier))
            return;
        try
        {
            Storage.Delete(identifier);
        }
        catch (SaveDataException e)
        {
            ReportWriteFailure(e);
        }
    }

    public override IReadOnlyList<PlatformFile>? GetFiles(string identifier, string? searchPattern)
    {
        if (identifier.Length > 0 && !Accepts(identifier))
            return [];
        try
        {
            return [.. Storage.GetFiles(identifier, searchPattern).Select(entry => new MobileFile(entry))];
        }
        catch (SaveDataException e)
        {
            Log.Error("Could not list " + identifier + ": " + e.Message);
            return [];
        }
    }

    public override string? KeepAside(string identifier)
    {
        if (!Accepts(identifier))
            return null;
        try
        {
            return Storage.KeepAside(identifier, LocalClock.Now);
        }
        catch (SaveDataException e)
        {
            ReportWriteFailure(e);
            return null;
        }
    }

    private static bool Accepts(string identifier)
    {
        if (identifier is not null && SaveStorage.IsValidIdentifier(identifier))
            return true;
        Log.Warning($"Refused save name \"{identifier}\": it is not a name under the save root; nothing is read or written.");
        return false;
    }

    /// <summary>A file of the phone's save folder.</summary>
    public sealed class MobileFile : PlatformFile
    {
        private readonly SaveFileEntry? _fileInfo;

        public MobileFile(SaveFileEntry? fileInfo) => _fileInfo = fileInfo;

        public SaveFileEntry? Entry => _fileInfo;

        public override string? Name => _fileInfo?.Name;
    }
}
