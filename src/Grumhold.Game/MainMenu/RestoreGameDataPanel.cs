using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The list of the dated backups of the global data in the "Data" section, newest first by the time in
/// their names (a name that does not parse sorts last), built once per showing of the settings window.
/// </summary>
public sealed class RestoreGameDataPanel : Behaviour
{
    /// <summary>Makes one entry under the list's content.</summary>
    public Func<Transform, GameDataEntry>? gameDataEntryPrefab;

    /// <summary>The layout area the entries stand in.</summary>
    public RectTransform? contentPanel;

    public RestoreGameDataPopout? restoreGameDataPopout;

    private readonly List<GameDataEntry> _entries = [];
    private bool _built;

    public IReadOnlyList<GameDataEntry> Entries => _entries;

    protected override void Start() => BuildList();

    /// <summary>The entries from the backups as they are now; a second call does nothing.</summary>
    public void BuildList()
    {
        if (_built || gameDataEntryPrefab is null || contentPanel is null)
            return;
        _built = true;
        var files = MainManager.PlatformHandler?.GetBackupFiles();
        Log.Info(string.Format(SaveFormats.Culture, "RestoreGameDataPanel found {0} backup files.", files?.Count ?? 0));
        if (files is not { Count: > 0 })
        {
            var none = gameDataEntryPrefab(contentPanel.Transform);
            none.SetNoBackupDataText();
            _entries.Add(none);
        }
        else
        {
            var names = files
                .Select(file => file.Name)
                .OfType<string>()
                .Select(name => (name, date: PlatformHandler.TryParseBackupDate(name, out var date) ? date : DateTime.MinValue))
                .OrderByDescending(entry => entry.date)
                .Select(entry => entry.name);
            foreach (string name in names)
            {
                var entry = gameDataEntryPrefab(contentPanel.Transform);
                // Named by its file, so a developer's dump and the window tests can find each one.
                entry.Transform.Parent!.GameObject.Name = "GameDataEntry " + name;
                entry.SetEntryText(name);
                _entries.Add(entry);
            }
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(contentPanel);
    }

    /// <summary>Every entry's words in the language in use.</summary>
    public void RefreshTexts()
    {
        foreach (var entry in _entries)
            entry.RefreshText();
    }

    public void RestoreGameData(SaveDataManager.GlobalData gameData) => restoreGameDataPopout?.RestoreGameData(gameData);
}
