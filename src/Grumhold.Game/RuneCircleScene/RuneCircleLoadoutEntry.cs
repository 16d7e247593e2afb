/*
 * Turns one row of the loadout list into requests to the LoadRuneCirclePanel above it; the row
 * itself reads and deletes no files. The list fills a row through SetEntryText or SetNoDataText,
 * and both run EnsureParts first, as Awake does, so the order in which they arrive doesn't matter.
 * Clicks, keys and pad presses then end in Load or Delete, which pass the stored file name to the
 * panel. The flag _isDataValid gates both of them and the hover tint.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// One loadout of the list: a left click, Enter or A loads it; a right click or <c>UiSell</c> asks to
/// delete it, as does the delete button that only touch screens show. The no-data entry does nothing.
/// </summary>
public sealed class RuneCircleLoadoutEntry : RewiredSelectable, IPointerClickHandler
{
    public static readonly Color HoverColor = new(0.75f, 0.75f, 0.75f, 1f);

    public TextLabel? _entryText;
    public Image? _backgroundImage;
    public Button? _deleteButton;

    private Color _defaultColor = Color.White;
    private string _fileName = "";
    private string _localizedStringNoDataFound = "";
    private bool _isDataValid;
    private LoadRuneCirclePanel? _loadRuneCirclePanel;
    private bool _deleteDown;
    /// <summary>
    /// Set on the first EnsureParts call, so a later Awake can't add the Delete listener a second
    /// time and make one press delete twice.
    /// </summary>
    private bool _partsFound;

    public string FileName => _fileName;

    public bool IsDataValid => _isDataValid;

    public string EntryText => _entryText?.Text ?? "";

    protected override void Awake() => EnsureParts();

    // The list fills an entry the moment it makes it, before the entry's first frame.
    private void EnsureParts()
    {
        if (_partsFound)
            return;
        _partsFound = true;
        Transition = SelectableTransition.None;
        _backgroundImage ??= GameObject.GetComponent<Image>();
        // Read once, before any hover tint is applied; read later it could store HoverColor as the
        // resting colour.
        _defaultColor = _backgroundImage?.Color ?? Color.White;
        _localizedStringNoDataFound = MainMenuTexts.NoDataFound.Localized();
        _loadRuneCirclePanel = GameObject.GetComponentInParent<LoadRuneCirclePanel>();
        if (_deleteButton is not null)
        {
            _deleteButton.GameObject.SetActive(MainManager.CurrentControlScheme == EControlScheme.Touch);
            _deleteButton.OnClick.AddListener(Delete);
        }
    }

    /// <summary>Names the entry after its loadout; always true.</summary>
    public bool SetEntryText(string fileName)
    {
        EnsureParts();
        _fileName = fileName ?? "";
        _isDataValid = true;
        GameObject.Name = "LoadoutEntry " + _fileName;
        if (_entryText is not null)
            _entryText.Text = _fileName;
        Interactable = true;
        return true;
    }

    /// <summary>
    /// Clearing _isDataValid is what makes the row inert: Load, Delete and the hover tint all test
    /// it.
    /// </summary>
    public void SetNoDataText()
    {
        EnsureParts();
        _isDataValid = false;
        GameObject.Name = "LoadoutEntry none";
        if (_entryText is not null)
            _entryText.Text = _localizedStringNoDataFound;
        _deleteButton?.GameObject.SetActive(false);
        // The keys and the pad pass it by.
        Interactable = false;
    }

    public void ChangeButtonColor(Color color)
    {
        if (_backgroundImage is not null)
            _backgroundImage.Color = color;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Every button other than the right one loads.
        if (eventData.Button == MouseButton.Right)
            Delete();
        else
            Load();
    }

    protected override void SymbolClicked() => Load();

    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        // Only the selected row listens, so one press can't delete several loadouts. The key's
        // state is kept in _deleteDown between calls.
        if (IsSelected && RewiredHelper.CheckActionUp(player, RewiredConsts.Action.UiSell, ref _deleteDown, null))
            Delete();
    }

    private void Load()
    {
        // The parent is searched for again if EnsureParts found none, for instance because the row
        // had not yet been placed under the panel.
        if (_isDataValid)
            (_loadRuneCirclePanel ??= GameObject.GetComponentInParent<LoadRuneCirclePanel>())?.LoadRuneCircleFromFile(_fileName);
    }

    private void Delete()
    {
        if (_isDataValid)
            (_loadRuneCirclePanel ??= GameObject.GetComponentInParent<LoadRuneCirclePanel>())?.DeleteEntry(_fileName);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (_isDataValid)
            ChangeButtonColor(HoverColor);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        // A selected row keeps its tint when the pointer leaves; OnDeselect takes it away later.
        if (_isDataValid && !IsSelected)
            ChangeButtonColor(_defaultColor);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (_isDataValid)
            ChangeButtonColor(HoverColor);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        // Needs no validity test, since it only restores the resting colour.
        ChangeButtonColor(_defaultColor);
    }
}
