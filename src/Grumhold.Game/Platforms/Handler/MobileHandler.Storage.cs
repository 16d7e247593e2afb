/*
 * Gives the phone handlers their save file operations by passing each one to a single StoredFiles
 * object, created on first use. That object reaches the storage through a callback, wraps listed
 * entries as MobileFile and reports failed writes to the handler.
 */
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Platforms.Handler;

public abstract partial class MobileHandler
{
    private SaveStorage? storage;
    private StoredFiles? files;

    private StoredFiles Files => files ??= new StoredFiles(() => Storage, entry => new MobileFile(entry), ReportWriteFailure);

    /// <summary>Where the save files live; the app's data folder unless set before <see cref="Init"/>.</summary>
    public SaveStorage Storage
    {
        // The default storage is created on the first read and then kept, using the project's save
        // password.
        get => storage ??= SaveStorage.AtDefaultRoot(ProjectSettings.Current.SavePassword);
        // Init switches encoding on only for the storage present at that moment, so a replacement
        // must be set earlier.
        set => storage = value ?? throw new ArgumentNullException(nameof(value));
    }

    // The storage rules are the desktop's.
    public override void Save<T>(string identifier, T value) => Files.Save(identifier, value);

    public override void SaveInOrder(IReadOnlyList<SaveFile> files, Func<bool> goOn) => Files.SaveInOrder(files, goOn);

    public override T Load<T>(string identifier, T defaultValue) => Files.Load(identifier, defaultValue);

    public override bool Exists(string identifier) => Files.Exists(identifier);

    public override void Delete(string identifier) => Files.Delete(identifier);

    public override IReadOnlyList<PlatformFile>? GetFiles(string identifier, string? searchPattern) => Files.GetFiles(identifier, searchPattern);

    public override string? KeepAside(string identifier) => Files.KeepAside(identifier);

    public sealed class MobileFile : PlatformFile
    {
        /// <summary>
        /// May be null, in which case Name is null too.
        /// </summary>
        private readonly SaveFileEntry? _fileInfo;

        public MobileFile(SaveFileEntry? fileInfo) => _fileInfo = fileInfo;

        public SaveFileEntry? Entry => _fileInfo;

        public override string? Name => _fileInfo?.Name;
    }
}
