using Grumhold.Engine.Localization;

namespace Grumhold.Game.Tests.Common;

/// <summary>The English text tables as the game ships them, loaded once for every check of texts.</summary>
internal static class EnglishTables
{
    /// <summary>The repository the tests run in, found above the test's binaries.</summary>
    public static string RepositoryRoot { get; } = FindRepositoryRoot();

    private static readonly Lazy<LocalizationService> Loaded = new(() =>
    {
        var service = new LocalizationService(Path.Combine(RepositoryRoot, "assets", "Localization"));
        service.BeginInitialize();
        service.Pump();
        return service;
    });

    public static LocalizationService Service => Loaded.Value;

    /// <summary>Whether the table has the key with a text that is not blank.</summary>
    public static bool HasText(string table, string key) =>
        Service.GetTable(table) is { } found && found.TryGetText(key, out string text) && text.Trim().Length > 0;

    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository root (Grumhold.slnx) was not found above the test folder.");
    }
}
