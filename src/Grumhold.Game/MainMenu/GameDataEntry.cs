using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// One dated backup in the "Data" section: its date and the rune points its record holds. Only a
/// backup that was read and holds rune points can be chosen (a click, Enter or A); it then waits in
/// the restore question. The others stand untinted and the keys pass them by.
/// </summary>
public sealed class GameDataEntry : RewiredSelectable, IPointerClickHandler, ISubmitHandler
{
    private const int PrefixLength = 11; // "globalData_"

    public static readonly Color HoverColor = new(0.75f, 0.75f, 0.75f, 1f);

    private TextLabel? _entryText;
    private Image? _backgroundImage;
    private Color _defaultColor = Color.White;
    private string _fileName = "";
    private string _localizedStringRunePoints = "";
    private string _localizedStringNoDataFound = "";
    private bool _isDataValid;
    private RestoreGameDataPanel? _restoreGameDataPanel;
    private SaveDataManager.GlobalData? _globalData;
    private bool _partsFound;
    private bool _noData;
    private string _dateText = "";

    public string FileName => _fileName;

    public string EntryText => _entryText?.Text ?? "";

    /// <summary>Whether a click or a submit hands the record to the restore question.</summary>
    public bool IsChoosable => _isDataValid && _globalData is { skillPointsBought: > 0 };

    public SaveDataManager.GlobalData? Record => _globalData;

    protected override void Awake() => EnsureParts();

    // The list fills its entries while the "Data" section may still be hidden, before their first frame.
    private void EnsureParts()
    {
        if (_partsFound)
            return;
        _partsFound = true;
        AllowUiSubmitWhenSelected = false;
        Transition = SelectableTransition.None;
        _entryText = GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        _backgroundImage = GameObject.GetComponent<Image>();
        _defaultColor = _backgroundImage?.Color ?? Color.White;
        _restoreGameDataPanel = GameObject.GetComponentInParent<RestoreGameDataPanel>();
        LookUpTexts();
    }

    private void LookUpTexts()
    {
        _localizedStringRunePoints = RunesTexts.RunePoints.Localized();
        _localizedStringNoDataFound = MainMenuTexts.NoDataFound.Localized();
    }

    /// <summary>Fills the entry from one backup; false when the date part of the name is malformed.</summary>
    public bool SetEntryText(string fileName)
    {
        EnsureParts();
        _fileName = fileName ?? "";
        string rest = _fileName.Length > PrefixLength ? _fileName[PrefixLength..] : "";
        int underscore = rest.IndexOf('_', StringComparison.Ordinal);
        string date = "";
        if (underscore > 0)
        {
            string part = rest[..underscore];
            if (part.Length != 8)
            {
                Log.Warning("Date part '" + part + "' is not in the expected format.");
                Refresh();
                return false;
            }
            date = "[" + part[..4] + "-" + part[4..6] + "-" + part[6..] + "]";
        }
        _globalData = Read(_fileName);
        _dateText = date;
        _isDataValid = true;
        ShowText();
        Refresh();
        return true;
    }

    /// <summary>The entry's words again, in the language in use (the list may be made before the first language is set).</summary>
    public void RefreshText()
    {
        EnsureParts();
        LookUpTexts();
        ShowText();
    }

    private void ShowText()
    {
        if (_entryText is null)
            return;
        if (_isDataValid && _globalData is { } record)
            _entryText.Text = _dateText + " " + _localizedStringRunePoints + ": " + record.skillPointsBought.ToString(CultureInfo.InvariantCulture);
        else if (_noData)
            _entryText.Text = _localizedStringNoDataFound;
    }

    /// <summary>The one line shown when there are no backups; it cannot be chosen.</summary>
    public void SetNoBackupDataText()
    {
        EnsureParts();
        _isDataValid = false;
        _noData = true;
        ShowText();
        Refresh();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == Engine.Input.MouseButton.Left)
            Choose();
    }

    public void OnSubmit(BaseEventData eventData) => Choose();

    /// <summary>A backup with rune points goes to the restore question; any other is refused without a word.</summary>
    public void Choose()
    {
        if (!IsChoosable || (_restoreGameDataPanel ?? GameObject.GetComponentInParent<RestoreGameDataPanel>()) is not { } panel)
            return;
        panel.restoreGameDataPopout?.ShowChosen(EntryText);
        panel.RestoreGameData(_globalData!);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (IsChoosable && _backgroundImage is not null)
            _backgroundImage.Color = HoverColor;
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (!IsSelected && _backgroundImage is not null)
            _backgroundImage.Color = _defaultColor;
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (IsChoosable && _backgroundImage is not null)
            _backgroundImage.Color = HoverColor;
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        if (_backgroundImage is not null)
            _backgroundImage.Color = _defaultColor;
    }

    /// <summary>A move to the left leaves the section's rows for the section buttons, as every row's does.</summary>
    public override Selectable? FindSelectableOnLeft()
    {
        GameObject.GetComponentInParent<SettingsWindow>()?.LeaveSection();
        return null;
    }

    // The keys and the pad stop only on entries that can be chosen.
    private void Refresh() => Interactable = IsChoosable;

    // A file that cannot be read counts as an empty record: its entry shows 0 points and cannot be chosen.
    private static SaveDataManager.GlobalData Read(string fileName)
    {
        var platform = MainManager.PlatformHandler;
        if (platform is null)
            return new SaveDataManager.GlobalData();
        try
        {
            return platform.Load(PlatformHandler.BACKUP_DIRECTORY + "/" + fileName, new SaveDataManager.GlobalData()) ?? new SaveDataManager.GlobalData();
        }
        catch (SaveDataException e)
        {
            Log.Warning("The backup " + fileName + " cannot be read: " + e.Message);
            return new SaveDataManager.GlobalData();
        }
    }
}
