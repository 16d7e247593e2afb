/*
 * Fills the sheet's labels, slots and panels from one dwarf and runs its pages and its opening and
 * closing. Start fetches the tooltips and hides the sheet; that first OnDisable sets
 * _isInitialized, and from then on UpdateDetails accepts a dwarf. The dwarf is kept in _dwarf,
 * which stepping, renaming and unequipping work on. Tabs register themselves and call back into
 * NavigationButtonClicked, which changes the visible panel, the tabs' flags and CurrentPage
 * together.
 */
using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Findable;
using Grumhold.Game.Platforms;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The character sheet of one dwarf, a window over the inventory (and the tavern): name, profession and
/// level, the figure, the six equipment slots, the damage-type symbol, four pages of abilities, lists
/// and stat texts, stepping to the previous or next dwarf of the same group, and renaming. It reads the
/// unit and its stats; it changes only the name, and the equipment through the dwarf's card.
/// </summary>
public sealed partial class DetailsScript : FindableMonoBehaviour, ILinkTooltipHost, IDwarfDetailsNavigation
{
    /// <summary>
    /// Names the slots as the sheet draws them, not the keys the items are stored under: MainHand
    /// can show a shield, and OffHand a two-handed main weapon.
    /// </summary>
    public enum EquipmentType
    {
        MainHand = 0,
        Helmet = 1,
        Shoulders = 2,
        OffHand = 3,
        Artifact1 = 4,
        Artifact2 = 5,
    }

    public GameObject? overviewPanel;
    public GameObject? statusEffectsPanel;
    public GameObject? detailsPanel;
    public GameObject? historyPanel;

    public TextLabel? dwarfNameTMP;
    public TextLabel? professionTMP;
    public TextLabel? mainStatsTitleTMP;
    public TextLabel? mainStatsTextTMP;
    public TextLabel? secondaryStatsTitleTMP;
    public TextLabel? secondaryStatsTextTMP;
    public TextLabel? battleStatsTitleTMP;
    public TextLabel? battleStatsTextTMP;
    public TextLabel? growthStatTitleTMP;
    public TextLabel? growthStatTextTMP;

    public DetailsDwarfBase? detailsDwarfBase;
    public DetailsSingleItem? detailsMainHand;
    public DetailsSingleItem? detailsHelmet;
    public DetailsSingleItem? detailsShoulders;
    public DetailsSingleItem? detailsOffHand;
    public DetailsSingleItem? detailsArtifact1;
    public DetailsSingleItem? detailsArtifact2;
    public SymbolAttackElement? attackElementSymbol;
    public PanelAutoAttack? panelAutoAttack;
    public PanelUltimate? panelUltimate;
    public PanelPassives? panelPassives;
    public PanelStatusEffects? panelStatusEffects;
    public TooltipInfo? tooltipInfo;
    public GameObject? renamePopout;
    public Selectable? SelectionAfterAccept;
    public List<GameObject> ObjectsToEnableOnMobile = [];
    public GameObject? UnequipButton;

    /// <summary>
    /// Keyed by navigationButtonName. _tabOrder holds the same buttons in order of registration, so
    /// both have to be filled together.
    /// </summary>
    private readonly Dictionary<string, DetailsNavigationButton> _detailsNavigationButtons = new(StringComparer.Ordinal);
    private DetailsTexts? _texts;
    private Dwarf? _dwarf;
    /// <summary>
    /// The accepted candidate waits here until OK; an empty string means there is none, and
    /// NewNameOK then leaves the dwarf's name as it is.
    /// </summary>
    private string _dwarfNameNew = "";
    private TooltipBaseStats? _tooltipBaseStats;
    private TooltipItem? _tooltipItem;
    private TooltipBase? _tooltipBase;
    /// <summary>
    /// -1 means that no link is hovered; the main and secondary texts each need their own index
    /// because both are checked in the same frame.
    /// </summary>
    private int _currentLinkMain = -1;
    private int _currentLinkSecondary = -1;
    /// <summary>
    /// False through the load-time hide, which therefore sends no closing signals; set at the end
    /// of the first OnDisable and not reset afterwards.
    /// </summary>
    private bool _isInitialized;
    private Routine? _reselect;
    private ISignalInventory? _uIInventoryDwarf;
    private UIInventoryDwarf? _dwarfInventory;

    public Dwarf? Dwarf => _dwarf;

    public bool IsInitialized => _isInitialized;

    public string PendingName => _dwarfNameNew;

    /// <summary>
    /// Read from the window's own active state, so opening or closing the window is all it takes to
    /// change it.
    /// </summary>
    public bool IsRenaming => renamePopout is { ActiveSelf: true };

    private DetailsTexts Texts => _texts ??= new DetailsTexts();

    public IReadOnlyDictionary<string, DetailsNavigationButton> NavigationButtons => _detailsNavigationButtons;

    /// <summary>The card panel the sheet tells it opened and closed, when the scene did not hand one over.</summary>
    public ISignalInventory? CardPanel
    {
        // Searches by name on each read until a panel is found, then keeps it; a panel assigned
        // through the setter makes the search unnecessary.
        get => _uIInventoryDwarf ??= GameObject.Find(UiNames.CharacterPanel)?.GetComponent<UIInventoryDwarf>();
        set => _uIInventoryDwarf = value;
    }

    protected override void Start()
    {
        var findables = FindableManager.Singleton;
        _tooltipBaseStats ??= findables.GetFindable<TooltipBaseStats>();
        _tooltipItem ??= findables.GetFindable<TooltipItem>();
        _tooltipBase ??= GameObject.Find("InventoryTooltip")?.GetComponent<TooltipBase>();
        // An info tooltip that is already assigned wins over the registry's; it has to be settled
        // before the loop below hands it to the ability panels.
        tooltipInfo ??= findables.GetFindable<TooltipInfo>();
        foreach (var panel in new AbilityPanel?[] { panelAutoAttack, panelUltimate })
        {
            if (panel is null)
                continue;
            panel.tooltipInfo = tooltipInfo;
            // Evaluated at each call, so the answer follows the rename window as it opens and
            // closes.
            panel.HoverAllowed = () => !IsRenaming;
        }
        // Reading the property creates the lazy DetailsTexts now, before a dwarf is shown.
        _ = Texts;
        if (MainManager.CurrentControlScheme == EControlScheme.Touch)
            SubscribeToUnequipEvents();
        else if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            Transform.LocalPosition = Transform.LocalPosition with { Y = 45f };
        // The scene holds the sheet open at load so everything under it sets itself up; the first hide
        // then makes it ready.
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ManageMobileObjects(true);
    }

    /// <summary>The card the sheet was opened from, which takes the pad's selection when it closes.</summary>
    public Selectable? ReturnSelection { get; set; }

    // After the layer below has restored its own selection, a moment after it became current.
    private static IEnumerator SelectAfterLayer(Selectable card)
    {
        // Twice the layer's own delay plus one frame puts this selection after the layer's, which
        // would otherwise replace it. The card may have been hidden during the wait, hence the
        // check before selecting.
        yield return new WaitForSecondsRealtime(NavigationLayer.SelectDelay * 2f);
        yield return null;
        if (card.GameObject.ActiveInHierarchy)
            card.Select();
    }

    protected override void OnDisable()
    {
        // Skipped on the load-time hide, when no dwarf has been shown and nobody waits to hear of
        // a closing.
        if (_isInitialized)
        {
            tooltipInfo?.HideTooltip();
            _tooltipBaseStats?.HideTooltip();
            _tooltipItem?.HideTooltip();
            _tooltipBase?.HideTooltip();
            CardPanel?.SignalDetailsClosed();
            // The pad comes back to the card whose sheet it was, not to the grid the layer remembers.
            if (ReturnSelection is { IsDestroyed: false, GameObject.ActiveInHierarchy: true } card
                && MainManager.CurrentControlScheme == EControlScheme.Gamepad)
                card.StartCoroutine(SelectAfterLayer(card));
            // The routine above runs on the card, since the sheet itself is going inactive.
            // Dropping the reference keeps the next close from returning to this card unless it is
            // set again.
            ReturnSelection = null;
            if (MainManager.Require().IsTutorial())
                TutorialManagerInventory.Report("closed");
            if (MainManager.CurrentControlScheme == EControlScheme.Touch)
                CursorManager.Require().SetNormalCursor();
            // ActiveSelf stays true for the window when only its parent is hidden, so an
            // unfinished rename is still seen here; cancelling it clears userIsTyping, which would
            // otherwise keep the hotkeys at rest.
            if (IsRenaming)
                NewNameCancel();
        }
        ManageMobileObjects(false);
        // Set only after the block above has tested it, so the first hide passes without signals
        // and later ones send them.
        _isInitialized = true;
        if (_reselect is not null)
            StopCoroutine(_reselect);
        _reselect = null;
        base.OnDisable();
    }

    /// <summary>Shows the dwarf; ignored until the sheet has been hidden once after loading.</summary>
    public void UpdateDetails(Dwarf dwarf)
    {
        if (!_isInitialized || dwarf is null)
            return;
        _dwarf = dwarf;
        if (dwarfNameTMP is not null)
        {
            // Switched off before the name goes in, so that markup characters in a name appear as
            // typed.
            dwarfNameTMP.RichTextEnabled = false;
            dwarfNameTMP.Text = dwarf.name ?? "";
        }
        detailsDwarfBase?.UpdateDwarf(dwarf);

        var main = dwarf.items.GetValueOrDefault(SlotKey.WeaponMainhand);
        // Two-handedness is read from the "(2H)" in the item's type text; that exact spelling
        // decides what the off-hand slot shows.
        bool twoHanded = main is not null && main.type.Contains("(2H)", StringComparison.Ordinal);
        // With no main-hand weapon the shield takes this slot: an empty WeaponMainhand and a
        // filled Shield show the shield here.
        detailsMainHand?.UpdateItem(main ?? dwarf.items.GetValueOrDefault(SlotKey.Shield), dwarf, false);
        detailsHelmet?.UpdateItem(dwarf.items.GetValueOrDefault(SlotKey.Helmet), dwarf, false);
        detailsShoulders?.UpdateItem(dwarf.items.GetValueOrDefault(SlotKey.Shoulders), dwarf, false);
        // A two-handed weapon appears in both hand slots, here with the last argument true; in
        // that case the WeaponOffhand entry is not looked at.
        detailsOffHand?.UpdateItem(twoHanded ? main : dwarf.items.GetValueOrDefault(SlotKey.WeaponOffhand), dwarf, twoHanded);
        detailsArtifact1?.UpdateItem(dwarf.items.GetValueOrDefault(SlotKey.Artifact1), dwarf, false);
        detailsArtifact2?.UpdateItem(dwarf.items.GetValueOrDefault(SlotKey.Artifact2), dwarf, false);

        if (professionTMP is not null)
            professionTMP.Text = Texts.ProfessionText(dwarf);
        var type = DwarfHelpers.Instance.GetDamageType(dwarf);
        string typeName = EnumNames<DamageType>.Name(type);
        // A negative index means the sheet has no picture of that name; the symbol then gets null
        // for the picture but still receives the name.
        attackElementSymbol?.UpdateSymbol(SpriteSheets.ElementSymbols.IndexOf(typeName) is int e and >= 0 ? SpriteSheets.ElementSymbols.Entry(e) : null, typeName);

        panelAutoAttack?.UpdatePanel(dwarf);
        panelUltimate?.UpdatePanel(dwarf);
        panelPassives?.UpdatePanel(dwarf);
        panelStatusEffects?.UpdatePanel(dwarf);

        SetText(mainStatsTitleTMP, Texts.L("Main Stats"));
        SetText(mainStatsTextTMP, Texts.MainStatsText(dwarf));
        SetText(secondaryStatsTitleTMP, Texts.L("Secondary Stats"));
        SetText(secondaryStatsTextTMP, DetailsTexts.SecondaryStatsText(dwarf));
        SetText(battleStatsTitleTMP, Texts.L("Battle Stats"));
        SetText(battleStatsTextTMP, DetailsTexts.BattleStatsText(dwarf));
        SetText(growthStatTitleTMP, Texts.L("Growth Stats"));
        SetText(growthStatTextTMP, Texts.GrowthText(dwarf));

        // Sent after _dwarf has been set, because the handler that DetailsSheetBuilder adds for
        // the details click reads Dwarf to tell the cards which one is shown.
        CardPanel?.SignalDetailsClicked();
        RefreshSelection();
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    public bool IsActiveDwarf(Dwarf? dwarf) => dwarf is not null && ReferenceEquals(dwarf, _dwarf);

    public void NextDwarf() => Step(-1);

    public void PrevDwarf() => Step(+1);

    private void Step(int direction)
    {
        if (_dwarf is null || IsRenaming)
            return;
        var main = MainManager.Require();
        // A dwarf that is not among the player's is looked for in the tavern group, so stepping
        // does not cross from one group to the other.
        var group = main.playerDwarfs.Contains(_dwarf) ? main.playerDwarfs : main.tavernDwarfs;
        // If the step yields null, UpdateDetails returns at once and the sheet keeps its dwarf.
        UpdateDetails(DwarfGroupStep.Find(group, _dwarf, direction));
    }

    public void RegisterNavigationButton(DetailsNavigationButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        // The first tab of a name wins. A second one is logged and left out of _tabOrder too, so
        // the shoulder buttons do not stop at it.
        if (!_detailsNavigationButtons.TryAdd(button.navigationButtonName, button))
            Log.Error("Details sheet: a second tab named " + button.navigationButtonName);
        else
            _tabOrder.Add(button);
    }

    /// <summary>The page that shows now: "Overview", "StatusEffects", "Details" or "History".</summary>
    public string CurrentPage { get; private set; } = "";

    public void NavigationButtonClicked(string navigationButtonName)
    {
        // Hiding all four first means at most one page is visible afterwards; an unknown name
        // matches no panel and leaves none showing, though CurrentPage still takes that name.
        foreach (var page in new[] { overviewPanel, statusEffectsPanel, detailsPanel, historyPanel })
            page?.SetActive(false);
        foreach (var (name, button) in _detailsNavigationButtons)
        {
            bool active = name == navigationButtonName;
            button.isActiveNavigation = active;
            // The chosen tab is left alone because Open has already lit it; resetting it here
            // would undo that.
            if (!active)
                button.ResetButtonColor();
        }
        var shown = navigationButtonName switch
        {
            "Overview" => overviewPanel,
            "StatusEffects" => statusEffectsPanel,
            "Details" => detailsPanel,
            "History" => historyPanel,
            _ => null,
        };
        shown?.SetActive(true);
        CurrentPage = navigationButtonName;
        // Leaving the stat page drops its marks and explanation.
        if (navigationButtonName != "Details")
            ClearStatHover();
        // The gamepad moves among what the new page shows.
        PageLayer?.RegatherSelectables();
    }

    public void ToggleAutoAttackFormulas() => panelAutoAttack?.ToggleFormulas();

    public void ToggleUltimateFormulas() => panelUltimate?.ToggleFormulas();

    public void ManageMobileObjects(bool shouldBeActive)
    {
        if (MainManager.CurrentPlatform is not (EPlatform.Android or EPlatform.Ios))
            return;
        foreach (var item in ObjectsToEnableOnMobile)
            item.SetActive(shouldBeActive);
    }

    /// <summary>With a gamepad, the selected element hears its selection again a frame later (a stat link marks the new text).</summary>
    public void RefreshSelection()
    {
        // Coroutines need an active object, so a hidden sheet skips the refresh as well.
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad || !GameObject.ActiveInHierarchy)
            return;
        if (EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<Selectable>() is not { } selected)
            return;
        // Replaces a refresh still waiting, so several updates within one frame lead to a single
        // repeated selection.
        if (_reselect is not null)
            StopCoroutine(_reselect);
        _reselect = StartCoroutine(Reselect(selected));
    }

    private IEnumerator Reselect(Selectable selected)
    {
        yield return null;
        // The selection may have moved during the waited frame; the old element then hears
        // nothing.
        if (EventSystem.Current?.CurrentSelectedGameObject == selected.GameObject)
            selected.OnSelect(new BaseEventData(EventSystem.Current));
        _reselect = null;
    }
}
