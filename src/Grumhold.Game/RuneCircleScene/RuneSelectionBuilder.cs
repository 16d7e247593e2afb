/*
 * Assembles the scene's rune UI in code and hands the finished pieces back to the caller. Build is
 * the entry point: it makes the shared tooltip, the inventory and the button column, then the
 * windows, and last links each window to its button. Window supplies the common shell of the
 * selection, buy, reset and help windows, while the buy question and the inventory are set up on
 * plain panels. Entry and Cell are also handed on as factories, so the selection and the inventory
 * can make their own children later. The class keeps no changing state; what is built lives in the
 * object tree and in the returned Parts.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The rune circle's windows and controls beside the board: the rune selection with its entries and
/// the buy question, the button column (buy, reset, help, sell, inventory), the buy, reset and help
/// windows, the rune inventory grid and the hand.
/// </summary>
public static class RuneSelectionBuilder
{
    /// <summary>
    /// Sets both the size of an entry and, with a gap of 16, the size of the selection window, so
    /// changing it resizes the two together.
    /// </summary>
    public const float EntrySize = 96f;
    /// <summary>
    /// Must stay equal to the 10 that RuneSelectionPanel.SetNavigation passes to the grid
    /// navigation; otherwise up and down would no longer match the rows on screen.
    /// </summary>
    public const int EntriesPerRow = 10;

    private static readonly Color WindowShade = new(0.09f, 0.08f, 0.11f, 0.97f);
    private static readonly Color SelectedFrame = new(1f, 0.85f, 0.4f, 1f);
    /// <summary>
    /// The size Icon falls back to when its caller gives none; the button column takes it, the
    /// inventory's sort buttons do not.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(250f, 84f);

    /// <summary>Where the centres of the button column beside the board lie.</summary>
    internal static float ButtonColumnX => 60f + ButtonSize.X / 2f;

    /// <summary>
    /// Sprites are square and drawn at three times their art size: 32 art pixels give a 96 by 96
    /// reference.
    /// </summary>
    private static UiSpriteRef Art(string path, int artPixels) => new(path, artPixels * 3, artPixels * 3);

    /// <summary>
    /// The windows in here start hidden. Inventory is the component on the slot grid, not the
    /// window around it; that window is its parent.
    /// </summary>
    public sealed record Parts(RuneSelectionPanel Panel, BuyRunePopout Prompt, ButtonSellRunes Sell, GameObject BuyPanel, GameObject ResetPopout, GameObject HelpPopout, UIRuneInventory Inventory);

    /// <summary>
    /// The order matters twice: a later sibling is drawn over an earlier one, and a few objects
    /// need a reference to one built before them. A null gem is passed on to the windows as it is.
    /// </summary>
    public static Parts Build(Transform canvas, Transform tooltipLayer, IconGemClose? gem)
    {
        // Comes first because the buttons of the column and the inventory's sort buttons all share
        // this one tooltip.
        var iconTip = IconTooltip(tooltipLayer);
        var inventory = RuneInventoryPanel(canvas, iconTip);
        var left = new Vector2(0f, 1f);
        // The centre line of the column: 60 + 250 / 2 = 185, the same value as ButtonColumnX. The
        // buttons below go down in steps of 100, which leaves 16 between plates 84 high.
        float x = 60f + ButtonSize.X / 2f;
        var buy = Icon<ButtonBuyRunes>(canvas, nameof(ButtonBuyRunes), left, new Vector2(x, -340f), RunesTexts.BuyRunesSymbolDescription, iconTip);
        var resetButton = Icon<ButtonResetRunes>(canvas, nameof(ButtonResetRunes), left, new Vector2(x, -440f), RunesTexts.ResetRunesSymbolDescription, iconTip);
        var helpButton = Icon<ButtonHelpRunes>(canvas, nameof(ButtonHelpRunes), left, new Vector2(x, -540f), RunesTexts.HelpRunesSymbolDescription, iconTip);
        var sell = Icon<ButtonSellRunes>(canvas, nameof(ButtonSellRunes), left, new Vector2(x, -640f), RunesTexts.SellRunesSymbolDescription, iconTip);
        var inventoryButton = Icon<RuneInventoryButton>(canvas, nameof(RuneInventoryButton), left, new Vector2(x, -740f), RunesTexts.RuneInventorySymbolDescription, iconTip);
        // The inventory component sits on SlotPanel, a direct child of the window, so its parent
        // is what the button has to show. Another level between the two would make this pick the
        // wrong object.
        inventoryButton.runePanel = inventory.GameObject.Transform.Parent!.GameObject;

        // The windows lie over the buttons; the buy question over the selection that asks it.
        var buyPanel = BuyPanel(canvas, gem);
        var reset = ResetPopout(canvas, gem);
        var help = HelpPopout(canvas, gem);
        // Built before the selection panel, which stores a reference to it.
        var prompt = Prompt(canvas);
        var panel = SelectionPanel(canvas, prompt, gem);
        // The selection window was added after the question and would cover it; moving the
        // question to the end of the siblings puts it on top again.
        prompt.Transform.SetAsLastSibling();
        // The links wait until here because the windows are created after the buttons, to lie over
        // them.
        buy.popOutWindow = buyPanel;
        resetButton.popOutWindow = reset;
        helpButton.popOutWindow = help;
        return new Parts(panel, prompt, sell, buyPanel, reset, help, inventory);
    }

    // A window over the board: it takes the pad while open, and the close gem, Escape and B close it. A
    // window with a cancel of its own (the selection steps back from its variations first) answers B itself.
    internal static Image Window(string name, Transform canvas, Vector2 size, IconGemClose? gem, out NavigationLayer layer, bool cancelCloses = true)
    {
        // Hidden at once, so the window starts closed and the parts added below are in place
        // before it is first shown. RuneSelectionPanel looks up the NavigationLayer and
        // CloseableWindow in its Awake, so both have to be on the object before that component.
        var window = UiElements.Panel(name, canvas, new Vector2(0.5f), Vector2.Zero, size, WindowShade);
        window.GameObject.SetActive(false);
        layer = window.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        window.GameObject.AddComponent<WindowNavigation>();
        var closeable = window.GameObject.AddComponent<CloseableWindow>();
        closeable.iconGemClose = gem;
        // Left out for the selection window, because RuneSelectionPanel reads the cancel action in
        // its own Update. With this listener too, one press in the variations view could close the
        // window instead of only stepping back.
        if (cancelCloses)
            window.GameObject.AddComponent<CloseableNavigationLayer>().OnClose.AddListener(closeable.CloseWindow);
        return window;
    }

    private static RuneSelectionPanel SelectionPanel(Transform canvas, BuyRunePopout prompt, IconGemClose? gem)
    {
        // Only sets the window's height and does not limit the entries. The window comes to 10 *
        // 112 + 80 = 1200 by 200 + 3 * 112 = 536, and ten entries with nine gaps take 1104 of the
        // container's 1140.
        int rows = 3;
        var size = new Vector2(EntriesPerRow * (EntrySize + 16f) + 80f, 200f + rows * (EntrySize + 16f));
        var window = Window(nameof(RuneSelectionPanel), canvas, size, gem, out _, cancelCloses: false);
        // At 1200 - 520 = 680 wide, the centred title leaves 260 free on both sides, the left one
        // for the back button.
        var title = UiElements.RichLabel(UiElements.Rect("TitleText", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(size.X - 520f, 60f)), "", 38f, Palette.Gold);
        title.Alignment = HorizontalTextAlign.Center;
        // The headline varies in length with the localized tier, type and counts, so it stays on
        // one line and shrinks from 38 down to 20 instead of wrapping into the entries.
        title.EnableWordWrapping = false;
        title.EnableAutoSizing = true;
        title.FontSizeMin = 20f;
        title.FontSizeMax = 38f;
        // The click action is empty here because the panel does not exist yet; Cancel is attached
        // once the component has been added.
        var back = UiElements.TextButton("VariationsBackButton", window.Transform, new Vector2(0f, 1f), new Vector2(130f, -50f), new Vector2(180f, 64f), RunesTexts.Back, () => { });
        var container = UiElements.Rect("RunePanel", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(size.X - 60f, size.Y - 140f), new Vector2(0.5f, 1f));
        UiElements.Grid(container, new Vector2(EntrySize), new Vector2(16f), EntriesPerRow);
        var panel = window.GameObject.AddComponent<RuneSelectionPanel>();
        back.OnClick.AddListener(panel.Cancel);
        panel.titleText = title;
        panel.backButton = back.GameObject;
        panel.runePanel = container.Transform;
        panel.buyRunePopout = prompt;
        // The panel calls this for each rune whenever it redraws, after destroying the entries it
        // had.
        panel.runePrefab = Entry;
        // RuneSelectionPanel.IsVariationsPanel takes this button being active as the sign of the
        // variations view. Showing it from elsewhere would make cancel step back instead of
        // closing.
        back.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>One entry: a frame with the rune's icon; the frame takes the pointer.</summary>
    public static SelectableRune Entry(Transform parent)
    {
        var rect = UiElements.Rect("SelectableRune", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(EntrySize));
        // Inactive until the fields are filled, so SelectableRune first becomes active with its
        // images and border sprites set. Cell, Icon and the buy tiles follow the same pattern.
        rect.GameObject.SetActive(false);
        var frame = UiElements.Picture(rect, Art(RuneCircleArt.NodeFrame, RuneCircleArt.NodeSize), Color.White, blocksClicks: true);
        var icon = UiElements.Picture(UiElements.Rect("Icon", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(EntrySize * 0.62f)), null, Color.White);
        var entry = rect.GameObject.AddComponent<SelectableRune>();
        entry.borderImage = frame;
        entry.spriteImage = icon;
        entry.TargetGraphic = frame;
        entry.normalBorderSprite = Art(RuneCircleArt.EntryFrame, RuneCircleArt.NodeSize);
        entry.ownedBorderSprite = Art(RuneCircleArt.EntryFrameOwned, RuneCircleArt.NodeSize);
        entry.selectedBorderSprite = Art(RuneCircleArt.EntryFrameSelected, RuneCircleArt.NodeSize);
        rect.GameObject.SetActive(true);
        return entry;
    }

    private static BuyRunePopout Prompt(Transform canvas)
    {
        // Does not go through Window: it has no CloseableWindow and no close gem, and is left
        // through the popout's own ConfirmBuy and Decline.
        var window = UiElements.Panel(nameof(BuyRunePopout), canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(820f, 260f), new Color(0.12f, 0.1f, 0.14f, 1f));
        var popout = window.GameObject.AddComponent<BuyRunePopout>();
        popout.buyText = UiElements.RichLabel(UiElements.Rect("BuyText", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(740f, 80f)), "", 36f, Palette.Ink);
        popout.buyText.Alignment = HorizontalTextAlign.Center;
        var yes = UiElements.TextButton("ConfirmButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(-180f, 40f), new Vector2(260f, 80f), RunesTexts.Yes, popout.ConfirmBuy);
        UiElements.TextButton("DeclineButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(180f, 40f), new Vector2(260f, 80f), RunesTexts.No, popout.Decline);
        var layer = window.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        layer.FirstSelected = yes;
        window.GameObject.AddComponent<WindowNavigation>();
        // The cancel action counts as No, through the same Decline as the button.
        window.GameObject.AddComponent<CloseableNavigationLayer>().OnClose.AddListener(popout.Decline);
        window.GameObject.SetActive(false);
        return popout;
    }

    private static GameObject ResetPopout(Transform canvas, IconGemClose? gem)
    {
        var window = Window("ResetPopout", canvas, new Vector2(900f, 340f), gem, out var layer);
        UiElements.Label(UiElements.Rect("ResetText", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(820f, 160f)), RunesTexts.ResetPrompt, 34f, Palette.Ink);
        // Present because Window adds one to each window it makes; the help and buy windows rely
        // on the same.
        var closeable = window.GameObject.GetComponent<CloseableWindow>()!;
        var yes = UiElements.TextButton("ConfirmButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(-180f, 40f), new Vector2(260f, 80f), RunesTexts.Yes, () =>
        {
            // Without a RuneCircle the reset is skipped, but the window still closes.
            RuneCircle.Instance?.ResetAll();
            closeable.CloseWindow();
        });
        UiElements.TextButton("DeclineButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(180f, 40f), new Vector2(260f, 80f), RunesTexts.No, closeable.CloseWindow);
        layer.FirstSelected = yes;
        return window.GameObject;
    }

    private static GameObject HelpPopout(Transform canvas, IconGemClose? gem)
    {
        var window = Window("HelpPopout", canvas, new Vector2(1100f, 520f), gem, out var layer);
        // The last argument puts the pivot at the top centre, so the text hangs from 40 below the
        // top edge down to 380 of the window's 520, which keeps the button's strip free.
        var text = UiElements.Label(UiElements.Rect("HelpText", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1000f, 340f), new Vector2(0.5f, 1f)), RunesTexts.HelpText, 32f, Palette.Ink);
        text.Alignment = HorizontalTextAlign.Left;
        var closeable = window.GameObject.GetComponent<CloseableWindow>()!;
        layer.FirstSelected = UiElements.TextButton("CloseButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(260f, 80f), RunesTexts.Back, closeable.CloseWindow);
        return window.GameObject;
    }

    // The buy tiles: one per type and tier; no Ultimate rune comes at tier 1.
    private static GameObject BuyPanel(Transform canvas, IconGemClose? gem)
    {
        var types = new[] { RuneType.Offensive, RuneType.Defensive, RuneType.Support, RuneType.Ultimate };
        float tile = 110f;
        // Four types and three tiers give 4 * 150 + 120 = 720 by 3 * 140 + 260 = 680. Adding a
        // type widens the window by itself; another tier needs both the 3 here and the loop bound
        // changed.
        var window = Window("BuyRunePanel", canvas, new Vector2(types.Length * (tile + 40f) + 120f, 3 * (tile + 30f) + 260f), gem, out var layer);
        UiElements.Label(UiElements.Rect("BuyTitle", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(600f, 60f)), RunesTexts.BuyPanelTitle, 38f, Palette.Gold, bold: true);
        for (int t = 0; t < types.Length; t++)
        {
            for (int tier = 1; tier <= 3; tier++)
            {
                // Types are columns centred on the window, tiers are rows going down. The columns
                // lie at -225, -75, 75 and 225; the row centres at -185, -325 and -465 from the
                // top edge.
                var at = new Vector2((t - (types.Length - 1) / 2f) * (tile + 40f), -130f - (tier - 1) * (tile + 30f) - tile / 2f);
                var rect = UiElements.Rect("BuyRune" + EnumNames<RuneType>.Name(types[t]) + tier.ToString(System.Globalization.CultureInfo.InvariantCulture), window.Transform, new Vector2(0.5f, 1f), at, new Vector2(tile));
                rect.GameObject.SetActive(false);
                var image = UiElements.Picture(rect, null, Color.White, blocksClicks: true);
                var buy = rect.GameObject.AddComponent<BuyRune>();
                buy.runeType = types[t];
                buy.tier = tier;
                // The tile is still built and only marked, so the grid keeps its full twelve
                // places.
                buy.isUnavailable = types[t] == RuneType.Ultimate && tier == 1;
                buy.image = image;
                buy.TargetGraphic = image;
                rect.GameObject.SetActive(true);
            }
        }
        var closeable = window.GameObject.GetComponent<CloseableWindow>()!;
        layer.FirstSelected = UiElements.TextButton("CloseButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(260f, 80f), RunesTexts.Back, closeable.CloseWindow);
        return window.GameObject;
    }

    // The grid of twenty cells beside the board, hidden until its button shows it, and the hand.
    private static UIRuneInventory RuneInventoryPanel(Transform canvas, TooltipBase iconTip)
    {
        float cell = 84f;
        var size = new Vector2(5 * (cell + 12f) + 60f, 4 * (cell + 12f) + 220f);
        // Sized 5 * 96 + 60 = 540 by 4 * 96 + 220 = 604 and kept 60 from the right edge, which
        // puts its centre at -330. As a plain panel it gets no navigation layer and no
        // CloseableWindow, unlike the windows from Window.
        var window = UiElements.Panel("RuneInventoryPanel", canvas, new Vector2(1f, 0.5f), new Vector2(-60f - size.X / 2f, 0f), size, WindowShade);
        window.GameObject.SetActive(false);
        window.GameObject.AddComponent<ObjectFadeInOutAnimations>();
        var headline = UiElements.Label(UiElements.Rect("Headline", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(size.X - 40f, 56f)), RunesTexts.Inventory, 34f, Palette.Gold, bold: true);
        var slots = UiElements.Rect("SlotPanel", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(size.X - 40f, 4 * (cell + 12f)), new Vector2(0.5f, 1f));
        UiElements.Grid(slots, new Vector2(cell), new Vector2(12f), 5);
        var bottom = new Vector2(0.5f, 0f);
        // The three sort buttons are 100 wide and 110 apart, so 10 stays free between them.
        Icon<ButtonSortNameRunes>(window.Transform, nameof(ButtonSortNameRunes), bottom, new Vector2(-110f, 30f), RunesTexts.SortNameDescription, iconTip, new Vector2(100f, 70f));
        Icon<ButtonSortTierRunes>(window.Transform, nameof(ButtonSortTierRunes), bottom, new Vector2(0f, 30f), RunesTexts.SortTierDescription, iconTip, new Vector2(100f, 70f));
        Icon<ButtonSortTypeRunes>(window.Transform, nameof(ButtonSortTypeRunes), bottom, new Vector2(110f, 30f), RunesTexts.SortTypeDescription, iconTip, new Vector2(100f, 70f));
        // Goes on the grid rather than the window; Build depends on this when it takes the parent
        // as the window to show.
        var inventory = slots.GameObject.AddComponent<UIRuneInventory>();
        inventory.headlineText = headline;
        inventory.slotPanel = slots.Transform;
        // Wraps Cell so that the inventory only has to name a parent; the object name and the cell
        // size are fixed here.
        inventory.slotPrefab = parent => Cell("RuneCell", parent, cell);
        return inventory;
    }

    /// <summary>One grid cell (and the hand, which is one too): a frame, the icon and the lock marker; its click area forwards to it.</summary>
    public static UIRuneSlot Cell(string name, Transform parent, float size)
    {
        // The returned UIRuneSlot sits on the Icon child, while the frame and the click area are
        // on this root. Code that moves or removes a whole cell therefore has to act on the slot's
        // parent, not on the slot's own object.
        var rect = UiElements.Rect(name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        rect.GameObject.SetActive(false);
        var frame = UiElements.Picture(rect, Art(RuneCircleArt.EntryFrame, RuneCircleArt.NodeSize), Color.White, blocksClicks: true);
        // Starts fully transparent because there is no sprite yet; a white picture would show as a
        // blank square.
        var icon = UiElements.Picture(UiElements.Rect("Icon", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.62f)), null, Color.Clear);
        var lockRect = UiElements.Rect("Lock", rect.Transform, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(22f));
        UiElements.Picture(lockRect, Art(RuneCircleArt.Minus, RuneCircleArt.IconSize), Color.White);
        var area = rect.GameObject.AddComponent<TargetAreaUIRuneSlot>();
        area.TargetGraphic = frame;
        var slot = icon.GameObject.AddComponent<UIRuneSlot>();
        slot.borderImage = frame;
        slot.spriteImage = icon;
        slot.lockImageObject = lockRect.GameObject;
        rect.GameObject.SetActive(true);
        return slot;
    }

    /// <summary>The hand: a bare cell on "SelectedRune" that follows the pointer and lets every hit through.</summary>
    public static UIRuneSlot Hand(RectTransform selectedRune)
    {
        // The hand stays under the pointer, so if it took raycasts it would catch the clicks meant
        // for the cells and slots beneath it.
        var group = UiElements.Group(selectedRune);
        group.BlocksRaycasts = false;
        group.Interactable = false;
        // Fills the whole of selectedRune, unlike the 62 percent icon of a cell. The size is read
        // once, so a later resize of selectedRune does not reach the icon.
        var icon = UiElements.Picture(UiElements.Rect("Icon", selectedRune.Transform, new Vector2(0.5f), Vector2.Zero, selectedRune.SizeDelta), null, Color.Clear);
        // borderImage and lockImageObject stay unset on the hand, so code in UIRuneSlot that
        // touches them has to allow for null.
        var hand = icon.GameObject.AddComponent<UIRuneSlot>();
        hand.spriteImage = icon;
        hand.isHand = true;
        selectedRune.GameObject.AddComponent<RuneFollowMouse>();
        return hand;
    }

    private static TooltipBase IconTooltip(Transform layer)
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = "RuneButtonTooltip";
        frame.Transform.SetParent(layer, false);
        var rect = frame.GetComponent<RectTransform>()!;
        // Both anchors and the pivot are the top left corner, so the tooltip grows right and down
        // from its position. The column's right edge is at 60 + 250 = 310, and 340 leaves a gap of
        // 30 beside it.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(340f, -320f);
        return frame.AddComponent<TooltipBase>();
    }

    internal static T Icon<T>(Transform parent, string name, Vector2 anchor, Vector2 position, TextKey caption, TooltipBase tooltip, Vector2? size = null) where T : IconButton, new()
    {
        var buttonSize = size ?? ButtonSize;
        var rect = UiElements.Rect(name, parent, anchor, position, buttonSize);
        rect.GameObject.SetActive(false);
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        // The label is inset by 12 at the sides and 6 above and below: 226 by 72 on a default
        // button, 76 by 58 on a sort button. The caption stays on one line and shrinks from 28 to
        // 14 to fit, so one method serves both sizes.
        var label = UiElements.Label(UiElements.Rect("Text", rect.Transform, new Vector2(0.5f), Vector2.Zero, buttonSize - new Vector2(24f, 12f)), caption, 28f, UiElements.ButtonTextColor, bold: true);
        label.EnableWordWrapping = false;
        label.EnableAutoSizing = true;
        label.FontSizeMin = 14f;
        label.FontSizeMax = 28f;
        var button = rect.GameObject.AddComponent<T>();
        button.TargetGraphic = plate;
        button.tooltip = tooltip;
        button.hoverActivationTime = 0.6f;
        rect.GameObject.SetActive(true);
        return button;
    }
}
