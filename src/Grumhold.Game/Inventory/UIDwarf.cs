/*
 * Keeps one card's widgets in step with the dwarf it holds and answers the pointer over it. Awake
 * finds the child objects by name through Wire, hooks up the unequip handlers of a full card and
 * draws the empty state. From then on a change goes through UpdateDwarf, which stores the dwarf
 * and hands on to ApplyGoldenSet and DrawLevelLine, or to DrawEmpty. The hover code relies on what
 * those leave behind, above all _currentColor. Enabled cards register in a list shared through
 * InventoryStatics, and the two hands are looked up on demand.
 */
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.TavernScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// A dwarf card of the inventory and the tavern, and the dwarf hand "SelectedDwarf": the portrait, the
/// level line with the next battle's experience, four equipment displays and two artifact slots. It is
/// the drop target of both hands: a held item is equipped under the profession rules, a held dwarf is
/// placed or swapped. <see cref="UpdateDwarf"/> is its one transition and redraws everything.
/// </summary>
public sealed partial class UIDwarf : RewiredSelectable, IPointerClickHandler, IDragHandler, IBeginDragHandler, IEndDragHandler, IDropHandler
{
    public static readonly Color EmptyColor = Palette.Greyed;
    /// <summary>
    /// The bar colours work in pairs, one for experience already earned and one for the coming
    /// battle's gain: blue while that gain falls short of the next level, yellow once it reaches
    /// it.
    /// </summary>
    public static readonly Color NoLevelUpBar = new(0f, 160f / 255f, 1f);
    public static readonly Color NoLevelUpBattleBar = new(170f / 255f, 225f / 255f, 1f);
    public static readonly Color LevelUpBar = new(1f, 235f / 255f, 4f / 255f);
    public static readonly Color LevelUpBattleBar = new(1f, 1f, 170f / 255f);

    public Image? BarExp;
    public Image? BarBackground;
    public Image? BarBattleExp;
    public Image? dwarfSlotImage;
    public ItemSlotDisplay? itemSlot1;
    public ItemSlotDisplay? itemSlot2;
    public ItemSlotDisplay? itemSlot3;
    public ItemSlotDisplay? itemSlot4;
    public UiDwarfInfoButton? UiDwarfInfoButton;
    public Dwarf? dwarf;
    public UIArtifact? artifact1;
    public UIArtifact? artifact2;
    public TextLabel? dwarfExpText;
    public TextLabel? nameText;

    /// <summary>The card's index in its panel; the hand keeps -1.</summary>
    public int id = -1;

    /// <summary>
    /// Passed to ClanManager with each change so it can tell a tavern card from an inventory card.
    /// </summary>
    public bool isTavernSlot;
    /// <summary>
    /// Stays false during Awake, which keeps the first empty drawing from being reported as a
    /// change of dwarf.
    /// </summary>
    public bool initDone;

    private Transform? _portrait;
    private UIInventory? _uIInventory;
    private UIInventoryDwarf? _inventoryOwner;
    private UIItem? selectedItem;
    private UIDwarf? selectedDwarf;
    /// <summary>
    /// The portrait's resting colour, white with a dwarf and EmptyColor without. Hovering darkens
    /// from it and leaving restores it, so it must be set together with dwarfSlotImage.Color.
    /// </summary>
    private Color _currentColor = Color.White;

    /// <summary>
    /// The card's look by the dwarf's kind: "normal", "veteran" (a trait) or "imprinted" (a trait and
    /// imprinted stats); the sprites for each come with the card's art.
    /// </summary>
    public string BackgroundKind { get; private set; } = "normal";

    /// <summary>The experience border's colour: black while the details sheet shows this card's dwarf.</summary>
    public Color ExpBorderColor { get; private set; } = Color.White;

    /// <summary>
    /// Holds the enabled cards, empty ones and an enabled hand included.
    /// </summary>
    public static IReadOnlyList<UIDwarf> ActiveInstances => InventoryStatics.Current.dwarfCards;

    /// <summary>
    /// The id test leaves out the hand, whose id stays -1, so a carried dwarf is not counted as
    /// standing on a card.
    /// </summary>
    public static IEnumerable<UIDwarf> InstancesWithDwarf => ActiveInstances.Where(c => c.dwarf is not null && c.id >= 0);

    /// <summary>
    /// Limited to this card's own panel, and empty while no owner is set. The filter runs when
    /// enumerated, so it sees the dwarfs of that moment.
    /// </summary>
    public IEnumerable<UIDwarf> InventoryOwnerInstancesWithDwarf =>
        _inventoryOwner is null ? [] : _inventoryOwner.uIDwarfs.Where(c => c.dwarf is not null);

    public static IEnumerable<ItemSlotDisplay> ItemSlotDisplaySelectables => ItemSlotDisplay.ActiveInstances;

    /// <summary>
    /// Keeps the found hand until it is destroyed, then searches again. A failed search leaves null
    /// behind, so the next read repeats it.
    /// </summary>
    public UIDwarf? SelectedDwarf => selectedDwarf is { IsDestroyed: false } ? selectedDwarf : selectedDwarf = FindDwarfHand();

    public UIItem? SelectedItem => selectedItem is { IsDestroyed: false } ? selectedItem : selectedItem = UiNames.FindHand<UIItem>(GameObject);

    public UIInventoryDwarf? InventoryOwner
    {
        get => _inventoryOwner;
        set => _inventoryOwner = value;
    }

    public int InventorySwapPosition => id;

    public Dwarf? SwapDwarfTarget => dwarf;

    /// <summary>A card with both artifact slots (the hand has none).</summary>
    public bool IsFullCard => artifact1 is not null && artifact2 is not null;

    /// <summary>
    /// OfType drops the displays that were not found, so a card without some of them can still be
    /// looped over.
    /// </summary>
    public IEnumerable<ItemSlotDisplay> Displays => new[] { itemSlot1, itemSlot2, itemSlot3, itemSlot4 }.OfType<ItemSlotDisplay>();

    private UIInventory? Grid => _uIInventory is { IsDestroyed: false } ? _uIInventory : _uIInventory = GameObject.Find(UiNames.InventoryPanel)?.GetComponent<UIInventory>();

    protected override void Awake()
    {
        // Wire has to come first: IsFullCard depends on the artifact slots it finds, and the
        // subscriptions and first drawing need the displays.
        base.Awake();
        Wire();
        if (IsFullCard)
        {
            itemSlot1!.OnUnequipItem += ReturnOffhandToInventory;
            itemSlot2!.OnUnequipItem += ReturnHelmetToInventory;
            itemSlot3!.OnUnequipItem += ReturnShouldersToInventory;
            itemSlot4!.OnUnequipItem += ReturnMainhandOrShieldToInventory;
        }
        // Drawn before initDone is set, so ClanManager hears nothing of it.
        UpdateDwarf(null);
        initDone = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InventoryStatics.Current.dwarfCards.Add(this);
    }

    protected override void OnDisable()
    {
        InventoryStatics.Current.dwarfCards.Remove(this);
        base.OnDisable();
    }

    /// <summary>Shows the dwarf (none empties the card) and redraws all that depends on it.</summary>
    public void UpdateDwarf(Dwarf? newDwarf)
    {
        dwarf = newDwarf;
        if (UiDwarfInfoButton is not null)
            UiDwarfInfoButton.Interactable = newDwarf is not null;
        // The notice goes out with the new dwarf already stored, but before its Position and its
        // golden set shield are brought up to date below.
        if (initDone)
            ClanManager.Require().PlayerDwarfChanged(isTavernSlot);
        if (newDwarf is not null)
        {
            // The dwarf takes the index of the card that shows it; in the hand that makes its
            // Position -1.
            newDwarf.Position = id;
            if (IsFullCard)
            {
                // Must precede the displays, because it may replace the Shield entry that the
                // fourth one reads.
                ApplyGoldenSet(newDwarf);
                DrawLevelLine(newDwarf);
                RefreshTooltip(newDwarf);
                artifact1!.UpdateItem(newDwarf.items.GetValueOrDefault(SlotKey.Artifact1));
                artifact2!.UpdateItem(newDwarf.items.GetValueOrDefault(SlotKey.Artifact2));
                itemSlot1!.UpdateDisplay(newDwarf.items.GetValueOrDefault(SlotKey.WeaponOffhand), newDwarf);
                itemSlot2!.UpdateDisplay(newDwarf.items.GetValueOrDefault(SlotKey.Helmet), newDwarf);
                itemSlot3!.UpdateDisplay(newDwarf.items.GetValueOrDefault(SlotKey.Shoulders), newDwarf);
                // The last display serves two slots: the main hand weapon wins, and a shield shows
                // only when there is none.
                itemSlot4!.UpdateDisplay(newDwarf.items.GetValueOrDefault(SlotKey.WeaponMainhand) ?? newDwarf.items.GetValueOrDefault(SlotKey.Shield), newDwarf);
                // A Passive entry is the trait. Imprinted stats without one still give "normal".
                BackgroundKind = newDwarf.items.ContainsKey(SlotKey.Passive) ? (newDwarf.statsImprint is not null ? "imprinted" : "veteran") : "normal";
            }
        }
        else
        {
            if (IsFullCard)
            {
                artifact1!.UpdateItem(null);
                artifact2!.UpdateItem(null);
            }
            // Without a level label the empty look is skipped altogether, displays and bars
            // included.
            if (dwarfExpText is not null)
                DrawEmpty();
        }
        if (nameText is not null)
            nameText.Text = newDwarf?.name ?? "";
        if (_portrait is not null)
            DwarfFigure.Show(_portrait, newDwarf);
        RefreshOpenDetails(newDwarf);
    }

    // While the whole golden set is worn its shield is the stronger Aegis; a broken set turns it back.
    private static void ApplyGoldenSet(Dwarf dwarf)
    {
        // Writes into the dwarf's own items, so drawing a card can change what the dwarf wears.
        // Without a shield there is nothing to exchange.
        if (dwarf.items.GetValueOrDefault(SlotKey.Shield) is not { } shield)
            return;
        var helpers = ItemHelpers.Instance;
        if (DwarfHelpers.Instance.GetItemSet(dwarf) == "Golden Set")
        {
            // The title check keeps a redraw from upgrading an Aegis a second time.
            if (shield.title != "Golden Aegis")
                dwarf.items[SlotKey.Shield] = helpers.GoldenSetUpgrade(shield);
        }
        else
        {
            // Runs for any shield worn without the full set, not just an Aegis, so
            // GoldenSetDowngrade must return a usable item for ordinary shields too.
            dwarf.items[SlotKey.Shield] = helpers.GoldenSetDowngrade(shield);
        }
    }

    private void DrawLevelLine(Dwarf shown)
    {
        if (dwarfSlotImage is not null)
            dwarfSlotImage.Color = Color.White;
        _currentColor = Color.White;
        if (BarBackground is not null)
            BarBackground.Color = new Color(192f / 255f, 192f / 255f, 192f / 255f);
        // e is the experience earned towards the next level and n the amount that level needs.
        int e = shown.exp, n = shown.GetExpForNextLevel();
        string text = InventoryTexts.Level.Localized() + " " + shown.level.ToString(CultureInfo.InvariantCulture);
        // The cast avoids integer division: 30 of 120 fills 0.25 instead of 0. The cap holds the
        // bar at full when e exceeds n.
        if (BarExp is not null)
            BarExp.FillAmount = Math.Min((float)e / n, 1f);
        var main = MainManager.Require();
        if (main.battleChosen)
        {
            int g = GameMath.FloorToInt(GameMath.Mul(DwarfHelpers.Instance.GetExpMultiplier(shown), main.GetNextBattleExp()));
            // Reaching the threshold exactly counts. With e = 80 and n = 100, a gain of 20 levels
            // up and turns the line orange, while 19 does not.
            bool levelsUp = g >= n - e;
            if (BarExp is not null)
                BarExp.Color = levelsUp ? LevelUpBar : NoLevelUpBar;
            if (BarBattleExp is not null)
            {
                BarBattleExp.Color = levelsUp ? LevelUpBattleBar : NoLevelUpBattleBar;
                // Filled to the total e + g, not to the gain alone, so the gain is the stretch
                // beyond BarExp: e = 50, g = 25 and n = 100 give 0.75 against 0.5.
                BarBattleExp.FillAmount = Math.Min((float)(e + g) / n, 1f);
            }
            if (levelsUp)
                text = "<color=orange>" + text + "</color>";
        }
        else
        {
            // Back to blue, since an earlier drawing with a battle chosen may have left the bar
            // yellow.
            if (BarExp is not null)
                BarExp.Color = NoLevelUpBar;
            if (BarBattleExp is not null)
                BarBattleExp.FillAmount = 0f;
        }
        if (dwarfExpText is not null)
            dwarfExpText.Text = text;
    }

    private void DrawEmpty()
    {
        if (dwarfSlotImage is not null)
            dwarfSlotImage.Color = EmptyColor;
        _currentColor = EmptyColor;
        foreach (var display in Displays)
            display.SetEmpty();
        BackgroundKind = "normal";
        if (BarBackground is not null)
            BarBackground.Color = new Color(64f / 255f, 64f / 255f, 64f / 255f);
        if (dwarfExpText is not null)
            dwarfExpText.Text = "";
        if (BarExp is not null)
            BarExp.FillAmount = 0f;
        if (BarBattleExp is not null)
            BarBattleExp.FillAmount = 0f;
    }

    /// <summary>Whether the dwarf would take the item in the hand (both profession tests).</summary>
    private bool HeldItemFits() => CheckIfItemBelongsToProfession() && CheckProfessionRequirements();

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (dwarf is null)
            return;
        // A red outline on the held item warns that this dwarf cannot take it; OnPointerExit puts
        // the rarity colour back.
        if (SelectedItem is { item: { } held } hand && !HeldItemFits())
            hand.OutlineColor = Color.Red;
        // A plain touch selects the card and ends here, without darkening or tooltip. During a
        // long press or a drag the hover goes on as with a mouse.
        if (MainManager.CurrentControlScheme == EControlScheme.Touch
            && Grumhold.Game.Platforms.Mobile.TouchController.Instance is { LongPressActive: false, DragActive: false })
        {
            Select();
            return;
        }
        // Darkens from the resting colour, not the shown one, so entering twice does not darken
        // twice.
        if (dwarfSlotImage is not null)
            dwarfSlotImage.Color = HoverColors.Darken(_currentColor);
        // Over the info button its own tooltip speaks; the two would cover each other.
        if (UiDwarfInfoButton is not { PointerInside: true })
            GenerateTooltip(true, false);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        // Runs for an empty card too, and resets the outline whether or not it had turned red.
        if (SelectedItem is { item: { } held } hand)
            hand.OutlineColor = ItemHelpers.Instance.GetRarityColor(held.rarity);
        if (dwarfSlotImage is not null)
            dwarfSlotImage.Color = _currentColor;
        if (DwarfTooltip is { GameObject.ActiveSelf: true } tooltip)
            tooltip.HideTooltip();
    }

    /// <summary>The info button's hover, while the sheet is closed: the experience tooltip; the border greys meanwhile.</summary>
    public void ShowTooltipInfo()
    {
        if (dwarf is null || DetailsSheet is { GameObject.ActiveSelf: true })
            return;
        // The card's own tooltip gives way first, so that the two do not overlap.
        if (DwarfTooltip is { GameObject.ActiveSelf: true } card)
            card.HideTooltip();
        InfoTooltip?.GenerateExpTooltip(dwarf);
        ExpBorderColor = EmptyColor;
        Common.Audio.SoundManager.Require().PlayHoverSound();
    }

    public void CloseTooltipInfo()
    {
        if (InfoTooltip is { GameObject.ActiveSelf: true } tooltip)
            tooltip.HideTooltip();
        // With the sheet open the border belongs to DetailsClicked and is left alone.
        if (DetailsSheet is not { GameObject.ActiveSelf: true })
            ExpBorderColor = Color.White;
        // The pointer may have left the button but still be on the card, whose own tooltip then
        // returns.
        if (IsPointerInside)
            GenerateTooltip(true, false);
    }

    /// <summary>The details sheet shows a dwarf: this card's border goes black when it is this card's.</summary>
    public void DetailsClicked(Dwarf? shownDwarf) => ExpBorderColor = dwarf is not null && shownDwarf == dwarf ? Color.Black : Color.White;

    public void DetailsClosed() => ExpBorderColor = Color.White;

    /// <summary>
    /// Fills only references that are still null, so those assigned beforehand are kept. A child
    /// that is not found leaves its field null, which the drawing code checks for.
    /// </summary>
    private void Wire()
    {
        var root = Transform;
        dwarfSlotImage ??= GameObject.GetComponent<Image>();
        _portrait ??= UiFind.Named(root, "Portrait")?.Transform;
        nameText ??= UiFind.Named(root, "Name")?.GetComponent<TextLabel>();
        dwarfExpText ??= UiFind.Named(root, "Level")?.GetComponent<TextLabel>();
        // Both bars have a child named "Fill", so each is searched for inside its own bar and not
        // from the card's root.
        BarExp ??= UiFind.Named(root, "ExpBar") is { } exp ? UiFind.Named(exp.Transform, "Fill")?.GetComponent<Image>() : null;
        BarBackground ??= UiFind.Named(root, "ExpBar")?.GetComponent<Image>();
        BarBattleExp ??= UiFind.Named(root, "BeerBar") is { } battle ? UiFind.Named(battle.Transform, "Fill")?.GetComponent<Image>() : null;
        itemSlot1 ??= Display(SlotKey.WeaponOffhand);
        itemSlot2 ??= Display(SlotKey.Helmet);
        itemSlot3 ??= Display(SlotKey.Shoulders);
        // Looked up under the main hand's name, though UpdateDwarf also shows a shield here.
        itemSlot4 ??= Display(SlotKey.WeaponMainhand);
        artifact1 ??= Artifact(1);
        artifact2 ??= Artifact(2);
        if (UiDwarfInfoButton is null && UiFind.Named(root, "InfoButton") is { } info)
        {
            // The plain button must be gone before the card's own button component joins the same
            // object.
            if (info.GetComponent<Button>() is { } plain)
                DestroyImmediate(plain);
            UiDwarfInfoButton = info.AddComponent<UiDwarfInfoButton>();
            UiDwarfInfoButton._uiDwarf = this;
        }
    }

    /// <summary>
    /// Null when the card has no such child. An existing component is reused, and its link back to
    /// this card is set either way.
    /// </summary>
    private ItemSlotDisplay? Display(string slot)
    {
        if (UiFind.Named(Transform, DwarfCardTemplate.DisplayName(slot)) is not { } go)
            return null;
        var display = go.GetComponent<ItemSlotDisplay>() ?? go.AddComponent<ItemSlotDisplay>();
        display.borderImage ??= UiFind.Named(go.Transform, "Frame")?.GetComponent<Image>();
        display.itemImage ??= UiFind.Named(go.Transform, "Icon")?.GetComponent<Image>();
        display.itemSprite ??= CardSlotArt.For(slot);
        display._uiDwarf = this;
        return display;
    }

    private UIArtifact? Artifact(int slotID)
    {
        // The number completes the slot name, so 1 looks for the display of "Artifact1". A missing
        // child gives null, which makes IsFullCard false.
        if (UiFind.Named(Transform, DwarfCardTemplate.DisplayName("Artifact" + slotID.ToString(CultureInfo.InvariantCulture))) is not { } go)
            return null;
        var slot = go.GetComponent<UIArtifact>() ?? go.AddComponent<UIArtifact>();
        slot.borderImage ??= UiFind.Named(go.Transform, "Frame")?.GetComponent<Image>();
        slot.spriteImage ??= UiFind.Named(go.Transform, "Icon")?.GetComponent<Image>();
        slot.dwarfSlot = this;
        slot.slotID = slotID;
        return slot;
    }

    private static UIDwarf? FindDwarfHand() => GameObject.Find(UiNames.SelectedDwarf)?.GetComponentInChildren<UIDwarf>(true);
}
