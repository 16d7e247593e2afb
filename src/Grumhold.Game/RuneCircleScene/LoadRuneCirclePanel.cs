using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The loadout list: one entry per file of "runeCircleLoadouts/" (".save" files only), sorted by name
/// ignoring case, or the no-data entry. An entry loads its loadout into the circle or asks to delete
/// it; the import popout hands its data string here too. What a load could not use is listed in the
/// missing-runes popup; a refused load changes nothing and says so.
/// </summary>
public sealed class LoadRuneCirclePanel : Behaviour
{
    public const string LoadoutFolder = "runeCircleLoadouts/";
    public const string LoadoutExtension = ".save";

    /// <summary>Makes one entry under the list's content.</summary>
    public Func<Transform, RuneCircleLoadoutEntry>? runeCircleLoadoutEntryPrefab;

    public RectTransform? contentPanel;
    public CloseableWindow? closeableWindow;
    public ConfirmPopout? confirmPopoutRef;
    public MissingRunesPopout? missingRunesPopoutRef;

    private readonly List<RuneCircleLoadoutEntry> _runeCircleLoadoutEntries = [];

    public IReadOnlyList<RuneCircleLoadoutEntry> Entries => _runeCircleLoadoutEntries;

    protected override void Start() => LoadAllEntries();

    /// <summary>The loadout names the folder holds now, in the list's order (only valid names of ".save" files).</summary>
    public static List<string> LoadoutNames() => SaveDataManager.Require().GetRuneCircleLoadoutNames();

    /// <summary>Builds the list again from the folder.</summary>
    public void LoadAllEntries()
    {
        if (runeCircleLoadoutEntryPrefab is null || contentPanel is null)
            return;
        foreach (var old in _runeCircleLoadoutEntries)
        {
            // The entry stands in a line of its own; both go.
            old.GameObject.SetActive(false);
            EngineObject.Destroy(old.Transform.Parent is { } line && line != contentPanel.Transform ? line.GameObject : old.GameObject);
        }
        _runeCircleLoadoutEntries.Clear();
        var names = LoadoutNames();
        foreach (string name in names)
        {
            var entry = runeCircleLoadoutEntryPrefab(contentPanel.Transform);
            entry.SetEntryText(name);
            _runeCircleLoadoutEntries.Add(entry);
        }
        if (names.Count == 0)
        {
            var none = runeCircleLoadoutEntryPrefab(contentPanel.Transform);
            none.SetNoDataText();
            _runeCircleLoadoutEntries.Add(none);
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(contentPanel);
        ExplicitNavigationColumn();
    }

    // Up and down through the entries; the window's layer gathers them for the pad.
    private void ExplicitNavigationColumn()
    {
        var selectables = _runeCircleLoadoutEntries.Where(e => e.IsDataValid).Cast<Selectable>().ToList();
        MainMenu.ExplicitNavigation.Column(selectables);
        if (GameObject.GetComponent<UINavigation.NavigationLayer>() is { } layer && selectables.Count > 0)
            layer.FirstSelected = selectables[0];
    }

    public void LoadRuneCircleFromFile(string fileName)
    {
        var report = SaveDataManager.Require().LoadRuneCircleFromFilename(RuneCircleManager.Require().GetCurrentSlotID(), fileName);
        if (CheckLoadDataReport(report))
            ReloadRuneCircle();
    }

    public void LoadRuneCircleFromString(string base64)
    {
        var report = SaveDataManager.Require().LoadRuneCircleFromString(RuneCircleManager.Require().GetCurrentSlotID(), base64 ?? "");
        if (CheckLoadDataReport(report))
            ReloadRuneCircle();
    }

    /// <summary>Shows the outcome of a load; true when the circle was loaded.</summary>
    public bool CheckLoadDataReport(SaveDataManager.LoadDataReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        if (!report.success)
        {
            Log.Info("Failed to load Rune Circle: " + report.errorMessage);
            // The reason the store gives (not a rune circle text, too few rune points, ...), else the plain refusal.
            if (report.refusal is { } reason)
                InfoMessageManager.Require().ShowInfoMessage(reason, GameObject);
            else
                InfoMessageManager.Require().ShowInfoMessage(BattlePreparationTexts.InfoMessageCannotDoThat.Key, GameObject);
            return false;
        }
        string text = ReportText(report);
        if (text.Length > 0 && missingRunesPopoutRef is not null)
        {
            missingRunesPopoutRef.SetInfoText(text);
            missingRunesPopoutRef.GameObject.SetActive(true);
        }
        return true;
    }

    /// <summary>The missing-runes popup's text: the runes not owned, then the Support runes kept, each list numbered from 1.</summary>
    public static string ReportText(SaveDataManager.LoadDataReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var text = new StringBuilder();
        if (report.missingRunes.Count > 0)
        {
            text.Append("<align=center><color=red>").Append(RunesTexts.MissingRunesInfo.Localized()).Append("</color></align>\n");
            AppendRunes(text, report.missingRunes);
        }
        if (report.supportRunes.Count > 0)
        {
            text.Append("\n<align=center>").Append(RunesTexts.SupportRunesInfo.Localized()).Append("</align>\n");
            AppendRunes(text, report.supportRunes);
        }
        return text.ToString();
    }

    private static void AppendRunes(StringBuilder text, List<Common.Rune> runes)
    {
        for (int i = 0; i < runes.Count; i++)
        {
            var rune = runes[i];
            text.Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append(". ")
                .Append(RunesTexts.Title(rune).Localized()).Append(" - ")
                .Append(RunesTexts.Key("Tier " + rune.tier.ToString(CultureInfo.InvariantCulture)).Localized()).Append(" - ")
                .Append(RunesTexts.Key(EnumNames<RuneType>.Name(rune.runeType)).Localized()).Append(" - ")
                .Append(RunesTexts.DamageTypeLabel.Localized()).Append(": ")
                .Append(ClassesAndStatsTexts.Key(EnumNames<DamageType>.Name(rune.damageType)).Localized()).Append(" - ")
                .Append(RunesTexts.ProfessionLabel.Localized()).Append(": ")
                .Append(ClassesAndStatsTexts.Key(EnumNames<Profession>.Name(rune.profession)).Localized()).Append('\n');
        }
    }

    /// <summary>The screen rebuilt from the loaded circle, keeping the loaded invested points, then the list closes.</summary>
    public void ReloadRuneCircle()
    {
        var manager = RuneCircleManager.Require();
        int invested = manager.investedRunePoints;
        Log.Info("Reloading rune circle with invested points: " + invested.ToString(CultureInfo.InvariantCulture));
        RuneCircle.Require().ResetAll();
        manager.investedRunePoints = invested;
        manager.Init(-1);
        RuneCircle.Require().InitializeRuneCircle();
        if (closeableWindow is not null)
            closeableWindow.CloseWindow();
        else
            GameObject.SetActive(false);
    }

    /// <summary>Asks first; a yes deletes the loadout's file and rebuilds the list.</summary>
    public void DeleteEntry(string fileName)
    {
        if (confirmPopoutRef is null)
            return;
        confirmPopoutRef.GameObject.SetActive(true);
        confirmPopoutRef.SetConfirmText(string.Format(CultureInfo.InvariantCulture, RunesTexts.DeleteSaveConfirmation.Localized(), fileName));
        confirmPopoutRef.SetConfirmAction(() =>
        {
            SaveDataManager.Require().DeleteRuneCircleLoadout(fileName);
            LoadAllEntries();
        });
    }
}
