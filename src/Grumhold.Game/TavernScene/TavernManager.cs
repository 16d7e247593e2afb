using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.TavernScene;

/// <summary>
/// The tavern's manager: the beer and retire cursors, retiring a dwarf into beer, and the look-ups the
/// dwarf cards use to step between the clan and the reserve. It owns no data; every change goes into
/// the run, which saves it at its next save point.
/// </summary>
public sealed class TavernManager : SingleInstance<TavernManager>
{
    public ButtonRetireTavern? sellButton;

    /// <summary>The button row under the panels, where a step down from a card lands.</summary>
    public List<Selectable> buttonRow = [];
    public ButtonExpBeerTavern? beerButton1;
    public ButtonExpBeerTavern? beerButton10;
    public ConfirmPopout? confirmPopout;

    public NavigationLayer? _navigationLayer;
    private UIInventoryDwarf? _uIActiveClanPanel;
    private UIInventoryTavernDwarf? _uITavernPanel;
    private UIDwarf? _selectedDwarf;

    private bool _isBeerCursor;
    private bool _isSellingCursor;
    private int _levelsFromBeer;
    private bool _cancelUp;
    private bool _cancelOnOwnLayer = true;

    /// <summary>Levels a left click on a card pours: 1 or 10 while the beer cursor is on, else 0.</summary>
    public int LevelsFromBeer => _levelsFromBeer;

    /// <summary>Whether a click on a card asks for that dwarf's retirement.</summary>
    public bool isSellingCursor => _isSellingCursor;

    public UIInventoryDwarf? ClanPanel => _uIActiveClanPanel;

    public UIInventoryTavernDwarf? TavernPanel => _uITavernPanel;

    /// <summary>The dwarf hand "SelectedDwarf".</summary>
    public UIDwarf? SelectedDwarf => _selectedDwarf;

    public bool IsSellingCursor() => _isSellingCursor;

    public bool IsBeerCursor() => _isBeerCursor;

    public int GetBeerExp() => _levelsFromBeer;

    /// <summary>The scene's parts; the builder hands them over, a scene built otherwise finds them by name.</summary>
    public void Bind(UIInventoryDwarf clan, UIInventoryTavernDwarf tavern, UIDwarf hand)
    {
        _uIActiveClanPanel = clan;
        _uITavernPanel = tavern;
        _selectedDwarf = hand;
    }

    protected override void OnAwake() => FindParts();

    protected override void Start()
    {
        Listen();
        LinkButtonRow();
    }

    // The row steps sideways from end to end; up goes to the bottom card above each button (a card stands
    // as a target even while it is empty, and steps on to its panel's dwarfs from there). The cards are
    // made when their panels wake, so the links are laid here.
    private void LinkButtonRow()
    {
        if (_uIActiveClanPanel is not { uIDwarfs.Count: 10 } clan || _uITavernPanel is not { uIDwarfs.Count: 10 } tavern)
            return;
        UIDwarf[] above = [clan.uIDwarfs[6], clan.uIDwarfs[8], tavern.uIDwarfs[5], tavern.uIDwarfs[7], tavern.uIDwarfs[9]];
        for (int i = 0; i < buttonRow.Count; i++)
            NavigationHelper.SetNavigation(buttonRow[i], above[Math.Min(i, above.Length - 1)], null,
                i > 0 ? buttonRow[i - 1] : null, i + 1 < buttonRow.Count ? buttonRow[i + 1] : null, setNull: true);
    }

    // The builder hands the layer over after the manager woke: the first listening starts at Start.
    private NavigationLayer? _listenedLayer;

    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        if (_listenedLayer is not null)
            _listenedLayer.OnLayerSelected -= LayerSelected;
        _listenedLayer = null;
    }

    private void Listen()
    {
        if (_listenedLayer is not null || _navigationLayer is null)
            return;
        _listenedLayer = _navigationLayer;
        _listenedLayer.OnLayerSelected += LayerSelected;
    }

    private void FindParts()
    {
        _uIActiveClanPanel ??= GameObject.Find(UiNames.CharacterPanel)?.GetComponent<UIInventoryDwarf>();
        _uITavernPanel ??= GameObject.Find(TavernNames.TavernPanel)?.GetComponent<UIInventoryTavernDwarf>();
        _selectedDwarf ??= GameObject.Find(UiNames.SelectedDwarf)?.GetComponentInChildren<UIDwarf>(true);
    }

    // A window that the same press closes (the brawl settings, the question) hands its layer back before
    // the release: where the press began decides whether the release may close the hall.
    private void NoteCancelLayer() => _cancelOnOwnLayer = _navigationLayer is not null && NavigationLayer.CurrentLayer == _navigationLayer;

    // Back on the tavern's layer with nothing remembered, the pad starts on the clan's first card.
    private void LayerSelected()
    {
        if (_navigationLayer is null || NavigationLayer.CurrentLayer != _navigationLayer || _navigationLayer.LastSelectedGameObject is not null)
            return;
        if (_uIActiveClanPanel?.uIDwarfs.FirstOrDefault() is { } first)
            SelectableHelper.DelayedSelect(first);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown((int)MouseButton.Right))
        {
            if (_isBeerCursor)
            {
                _isBeerCursor = false;
                _levelsFromBeer = 0;
                CursorManager.Instance?.SetNormalCursor();
            }
            if (_isSellingCursor)
            {
                _isSellingCursor = false;
                CursorManager.Instance?.SetNormalCursor();
            }
        }
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad
            && RewiredHelper.CheckActionUp(Input.Player, RewiredConsts.Action.UiCancel, ref _cancelUp, NoteCancelLayer))
            TryCancelControllerAction();
    }

    /// <summary>A beer button: the beer cursor on with that amount, or off when it was on (whichever amount it had).</summary>
    public void BeerButtonClicked(int beerExp)
    {
        _isSellingCursor = false;
        if (_isBeerCursor)
        {
            _isBeerCursor = false;
            _levelsFromBeer = 0;
            CursorManager.Instance?.SetNormalCursor();
            return;
        }
        _isBeerCursor = true;
        _levelsFromBeer = beerExp;
        CursorManager.Instance?.SetBeerCursor();
    }

    /// <summary>The retire button: a dwarf in the hand retires at once; otherwise the retire cursor flips.</summary>
    public void SellButtonClicked()
    {
        if (_selectedDwarf?.dwarf is { } held)
        {
            if (RetireDwarf(held))
                _selectedDwarf.UpdateDwarf(null);
            return;
        }
        _isBeerCursor = false;
        _levelsFromBeer = 0;
        _isSellingCursor = !_isSellingCursor;
        if (_isSellingCursor)
            CursorManager.Instance?.SetSellCursor();
        else
            CursorManager.Instance?.SetNormalCursor();
    }

    /// <summary>Asks before the dwarf retires, naming the beer it brings; the card empties when it does.</summary>
    public void AskRetirement(Dwarf dwarf, UIDwarf uIDwarfRef)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        if (confirmPopout is not { } popout || popout.IsOpen)
            return;
        int beer = DwarfHelpers.Instance.GetTotalExpOfDwarf(dwarf, MainManager.RETIREMENT_EXP_PERC);
        popout.SetConfirmText(string.Format(CultureInfo.InvariantCulture, TavernTexts.RetirementConfirmation.Localized(),
            "<color=red>" + PlainText.Escape(dwarf.name) + "</color>", UIHelpers.blueColorString + beer.ToString("0", CultureInfo.InvariantCulture) + "</color>"));
        popout.SetConfirmAction(() =>
        {
            if (RetireDwarf(dwarf))
                uIDwarfRef?.UpdateDwarf(null);
        });
        popout.GameObject.SetActive(true);
    }

    /// <summary>
    /// The dwarf leaves the run for beer: its items come back (to the storage once the inventory is
    /// full; refused when neither has room), and 90 % of its total experience is added to the beer.
    /// The clan's last dwarf stays; a reserve dwarf may go while the clan has one.
    /// </summary>
    public bool RetireDwarf(Dwarf? dwarf)
    {
        if (dwarf is null)
            return false;
        var main = MainManager.Require();
        bool inTavern = main.tavernDwarfs.Contains(dwarf);
        if (!inTavern && main.playerDwarfs.Count == 1)
        {
            Message("INFO_MESSAGE_CANNOT_MOVE_LAST_DWARF");
            return false;
        }
        var helpers = DwarfHelpers.Instance;
        int worn = helpers.GetNumItemsEquipped(dwarf);
        if (MainManager.maxInventorySpace < worn + main.playerItems.Count)
        {
            Message("INFO_MESSAGE_ITEM_SENT_TO_STORAGE");
            if (MainManager.maxStorageSpace < worn + main.storageItems.Count)
            {
                Message("INFO_MESSAGE_INVENTORY_FULL");
                return false;
            }
        }
        int beer = helpers.GetTotalExpOfDwarf(dwarf, MainManager.RETIREMENT_EXP_PERC);
        SoundManager.Instance?.PlaySound("sell", true, 0.8f, 1.2f);
        if (dwarf.items.GetValueOrDefault(SlotKey.Shield) is { } shield)
            dwarf.items[SlotKey.Shield] = ItemHelpers.Instance.GoldenSetDowngrade(shield);
        foreach (string slot in InventoryManager.RetirementSlots)
        {
            if (dwarf.items.GetValueOrDefault(slot) is not { } item)
                continue;
            dwarf.items[slot] = null;
            item.InventoryPosition = -1;
            main.AddItemToInventory(item, GameObject);
        }
        if (inTavern)
            main.tavernDwarfs.Remove(dwarf);
        else
            main.playerDwarfs.Remove(dwarf);
        main.AddBeerExp(beer);
        // No card goes on showing a dwarf that has left the run, whichever way it was retired.
        _uIActiveClanPanel?.RemoveDwarf(dwarf);
        _uITavernPanel?.RemoveDwarf(dwarf);
        _uIActiveClanPanel?.UpdateAll();
        _uITavernPanel?.UpdateAll();
        MainManager.PlatformHandler?.UnlockAchievement(Achievement.ACH_NURSING_HOME, 0);
        return true;
    }

    /// <summary>Every card of the other panel (the reserve's for the clan panel, else the clan's).</summary>
    public List<UIDwarf> GetOtherDwarfSelectableList(UIInventoryDwarf sender) =>
        [.. Other(sender)?.uIDwarfs ?? []];

    /// <summary>The cards of the other panel that hold a dwarf, in card order.</summary>
    public List<UIDwarf> GetOtherActiveDwarfSelectableList(UIInventoryDwarf sender) =>
        [.. Other(sender)?.UiDwarfSlotsWithDwarves ?? []];

    private UIInventoryDwarf? Other(UIInventoryDwarf sender) =>
        ReferenceEquals(sender, _uIActiveClanPanel) ? _uITavernPanel : _uIActiveClanPanel;

    /// <summary>Shows the dwarf on its previous card when that card is free, else on the first free one; false when the panel is full.</summary>
    public static bool TryPositionDwarfAtOldPosition(UIInventoryDwarf panel, Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(dwarf);
        return panel.TryUpdateSlot(dwarf.Position, dwarf) || panel.AddNewDwarf(dwarf);
    }

    /// <summary>
    /// The pad's cancel: a dwarf in the hand goes back to the card it came from (on the clan's panel when
    /// it belongs to the clan and fits there, else on the reserve's); with an empty hand the hall closes.
    /// </summary>
    public bool TryCancelControllerAction()
    {
        if (_selectedDwarf?.dwarf is { } dwarf)
        {
            _selectedDwarf.UpdateDwarf(null);
            dwarf.ReturnToPreviousPosition();
            var main = MainManager.Require();
            if (_uIActiveClanPanel is { } clan && main.playerDwarfs.Contains(dwarf) && TryPositionDwarfAtOldPosition(clan, dwarf))
                return true;
            if (_uITavernPanel is not { } tavern || !TryPositionDwarfAtOldPosition(tavern, dwarf))
                return false;
            // A clan dwarf that found room only among the reserve belongs to the reserve now, as its card says.
            tavern.uIDwarfs.FirstOrDefault(card => card.dwarf == dwarf)?.AdjustDwarfLocation(dwarf);
            return true;
        }
        // The pad's cancel closes an open window first; the hall only from its own layer.
        if (_navigationLayer is not null && NavigationLayer.CurrentLayer == _navigationLayer && _cancelOnOwnLayer)
            IconGemClose.TryCloseCurrentContext(GameObject);
        _cancelOnOwnLayer = true;
        return false;
    }

    private void Message(string key) => InfoMessageManager.Instance?.ShowInfoMessage(key, GameObject);
}
