namespace Grumhold.Engine.Storage;

/// <summary>One file of a save-folder listing.</summary>
/// <param name="Name">The file's name without its folder, e.g. "globalData_20240131_235959.save".</param>
/// <param name="Identifier">The name relative to the save root, e.g. "backup/globalData_20240131_235959.save".</param>
/// <param name="CreationTimeUtc">When the file was created; dated backups are ordered by it on desktops.</param>
/// <param name="LastWriteTimeUtc">When the file was last written.</param>
public sealed record SaveFileEntry(string Name, string Identifier, DateTime CreationTimeUtc, DateTime LastWriteTimeUtc);
