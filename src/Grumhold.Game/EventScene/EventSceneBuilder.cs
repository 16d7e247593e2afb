/*
 * Builds the whole object tree of the event map in code and wires its parts together. Build runs
 * once from top to bottom, with UIManagerEventScene as the hub: each helper makes one piece of the
 * screen, and the references go into the manager's fields or come out of them. The order carries
 * meaning, because the cards copy the tooltips from the manager and take the reroll button, while
 * the reroll button in turn needs the finished decks. Opening the screen comes last, when there is
 * a first card to select.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.EventScene;

/// <summary>
/// Build index 4: the event map. Its controller first (so the artifact picks of the visit are reset
/// before any item card asks whether it offers one), then on one canvas the night-time backdrop, the
/// header with the clan's figures and the three deck icons, the three decks of three cards, the icon
/// column with the reroll button, the bookmark, the flip switch, the artifact sale and the veteran
/// reroll, the reroll question, and the tooltips over everything.
/// </summary>
public static class EventSceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.EventMap;

    /// <summary>
    /// Distance between the centres of neighbouring cards, not the gap between their edges. A deck
    /// is three spacings wide, 1260 units, with its cards at -420, 0 and 420.
    /// </summary>
    public const float CardSpacing = 420f;

    private static readonly Vector2 IconSize = new(84f);

    /// <summary>
    /// These captions reuse the text keys of the battle preparation, so a change to a key there
    /// changes the label here too.
    /// </summary>
    public static readonly TextKey BattleTab = BattlePreparationTexts.Battle;
    public static readonly TextKey ItemTab = BattlePreparationTexts.Buy;
    public static readonly TextKey RecruitTab = BattlePreparationTexts.Recruit;
    public static readonly TextKey RerollCaption = BattlePreparationTexts.Reroll;
    public static readonly TextKey RerollQuestion = BattlePreparationTexts.RerollRareConfirmation;
    public static readonly TextKey Yes = BattlePreparationTexts.Yes;
    public static readonly TextKey No = BattlePreparationTexts.No;

    /// <summary>
    /// Adds everything to the scene by creating game objects; the scene argument itself is not
    /// read. Steps may only be reordered if each field of the manager is still filled before a
    /// later helper reads it.
    /// </summary>
    public static void Build(Scene scene)
    {
        var manager = new GameObject(nameof(UIManagerEventScene)).AddComponent<UIManagerEventScene>();
        manager.GameObject.AddComponent<CheckButton>();

        // The canvas starts hidden and is revealed through screen.Open at the end. The Tooltips
        // and HallBar parts requested here are the ones used further down, so dropping a flag
        // means dropping its use as well.
        var screen = ScreenKit.Begin("EventCanvas", CanvasSortingOrder, ScreenParts.Tooltips | ScreenParts.HallBar | ScreenParts.Navigation, hiddenWhileBuilt: true);
        var canvas = screen.Canvas;
        manager.canvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();
        EventMapBackdrop.Build(canvas.Transform);

        var header = Header(canvas.Transform, manager);
        // Shares its centre offset of (-60, -30) with the table in EventMapBackdrop, which is 1400
        // wide and so leaves 70 units on either side of the 1260 wide decks. Move both together or
        // the cards slide off their table.
        var decks = UiElements.Rect("Decks", canvas.Transform, new Vector2(0.5f), new Vector2(-60f, -30f), new Vector2(3f * CardSpacing, EventCardFaces.CardSize.Y));
        var column = UiElements.Rect("IconColumn", canvas.Transform, new Vector2(1f, 0.5f), new Vector2(-150f, -30f), new Vector2(220f, 700f));
        var tooltips = screen.Tooltips!;

        // The tooltips come before the decks because Deck copies the item, dwarf and enemy panels
        // from the manager onto each card; a deck built earlier would receive unset references.
        var itemTip = Inventory.TooltipObjects.Item(tooltips.Transform);
        var dwarfTip = Inventory.TooltipObjects.Dwarf(tooltips.Transform);
        var enemyTip = Inventory.TooltipObjects.Enemy(tooltips.Transform);
        var infoTip = Tooltip<TooltipInfoEventScene>(tooltips.Transform, "TooltipInfo");
        // One panel serves the deck icons and the column icons alike; each icon supplies its own
        // text when it opens the panel.
        var iconTip = Tooltip<EventTooltipPanel>(tooltips.Transform, "TooltipShopInfo");
        manager.tooltipItem = itemTip.GameObject;
        manager.tooltipDwarf = dwarfTip.GameObject;
        manager.tooltipEnemy = enemyTip.GameObject;
        manager.tooltipInfo = infoTip.GameObject;
        manager.tooltipShopInfo = iconTip.GameObject;
        manager.tooltipInfoForge = Tooltip<EventTooltipPanel>(tooltips.Transform, "TooltipInfoForge").GameObject;

        // The button and the decks refer to each other. The button is made first so that each card
        // can hold it, and the three decks are handed back to it once they exist.
        var rerollButton = Reroll(column.Transform, infoTip);
        manager.rerollButton = rerollButton;
        manager.cardDeckBattles = Deck(decks.Transform, "CardDeckBattles", ButtonCreator.CardType.Battle, manager, rerollButton);
        manager.cardDeckItems = Deck(decks.Transform, "CardDeckItems", ButtonCreator.CardType.Item, manager, rerollButton);
        manager.cardDeckRecruits = Deck(decks.Transform, "CardDeckRecruits", ButtonCreator.CardType.Recruit, manager, rerollButton);
        rerollButton.cardDeck1 = manager.cardDeckBattles;
        rerollButton.cardDeck2 = manager.cardDeckItems;
        rerollButton.cardDeck3 = manager.cardDeckRecruits;
        // Parented to the canvas after the decks, so that the question is a later sibling than the
        // cards it covers.
        rerollButton.rerollPopout = RerollQuestionPanel(canvas.Transform, rerollButton);

        // Listed from left to right as battles, items and recruits, the same order as the decks
        // above. Each icon names its deck through a NavigationOption rather than by a direct
        // reference.
        manager.deckIcons =
        [
            DeckIcon(header, "BattleTab", "deck_battle", BattleTab, NavigationOption.BattleCards, new Vector2(-220f, 0f), manager, iconTip),
            DeckIcon(header, "ItemTab", "deck_item", ItemTab, NavigationOption.ItemCards, new Vector2(0f, 0f), manager, iconTip),
            DeckIcon(header, "RecruitTab", "deck_recruit", RecruitTab, NavigationOption.RecruitCards, new Vector2(220f, 0f), manager, iconTip),
        ];
        IconColumn(column.Transform, manager, rerollButton, iconTip);

        // Made before the shops: the guided run's steps point at it, and the shops' panels lie over it.
        var hallBar = screen.AddHallBar(rerollButton);
        HallNavigationBuilder.Overlay();
        EventShopBuilder.Build(canvas.Transform, header, column.Transform, decks.Transform, manager, rerollButton, itemTip, iconTip, tooltips.Transform, hallBar);
        // Left of the deck icons; built last so that it finds the obtainable-items popout of the map.
        HallNavigationBuilder.GemHeadline(header.Transform, new Vector2(-430f, 14f), tooltips.Transform, canvas.Transform);
        // Selection starts on the first battle card. If that card or its EventButton is absent,
        // null is passed and no first selection is named.
        manager.navigationLayer = screen.Open(firstSelected: manager.cardDeckBattles.GetComponent<CardDeck>()!.card1?.GetComponent<EventButton>());
        // Open can return no layer, in which case there is nothing to attach the glyph hints to.
        if (manager.navigationLayer is not null)
            manager.navigationLayer.GlyphSelection = GlyphHints.EventMap;
    }

    /// <summary>
    /// Builds the bar along the top edge and returns it, because the deck icons, the shops and the
    /// gem headline are hung on it later. The labels start empty and are kept on the manager, which
    /// owns their text.
    /// </summary>
    private static RectTransform Header(Transform canvas, UIManagerEventScene manager)
    {
        var bar = UiElements.Rect("Header", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(1900f, 150f), new Vector2(0.5f, 1f));
        UiElements.Picture(bar, UiSprites.PanelFrame, Color.White);
        var left = new Vector2(0f, 0.5f);
        manager.inventoryText = HeaderLabel(bar.Transform, "InventoryText", left, new Vector2(40f, 18f), new Vector2(360f, 80f));
        manager.dwarfText = HeaderLabel(bar.Transform, "DwarfText", left, new Vector2(40f, -38f), new Vector2(360f, 40f));
        var right = new Vector2(1f, 0.5f);
        var gold = HeaderLabel(bar.Transform, "GoldText", right, new Vector2(-320f, 30f), new Vector2(260f, 50f));
        gold.FontSize = 40f;
        gold.Bold = true;
        // The gold label is the one header text without a field on the manager; the GoldCounter on
        // the same object takes its place.
        gold.GameObject.AddComponent<GoldCounter>();
        manager.battlesText = HeaderLabel(bar.Transform, "BattlesText", right, new Vector2(-320f, -22f), new Vector2(260f, 40f));
        manager.artifactPicksLeftText = HeaderLabel(bar.Transform, "ArtifactPicksLeftText", right, new Vector2(-60f, -22f), new Vector2(240f, 40f));
        return bar;
    }

    /// <summary>
    /// The pivot follows the anchor's side, so the offset is measured to the label's outer edge. In
    /// the 1900 wide bar the gold label, at -320 from the right and 260 wide, covers 1320 to 1580,
    /// and the artifact picks, at -60 and 240 wide, cover 1600 to 1840.
    /// </summary>
    private static TextLabel HeaderLabel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = UiElements.Label(UiElements.Rect(name, parent, anchor, position, size, new Vector2(anchor.X, 0.5f)), "", 28f, Palette.Ink);
        label.Alignment = anchor.X < 0.5f ? HorizontalTextAlign.Left : HorizontalTextAlign.Right;
        return label;
    }

    /// <summary>
    /// Makes one deck icon as a wide hit area with a smaller symbol and a caption inside it. The 14
    /// units added to the position lift the icon above the bar's middle to leave room for the
    /// caption.
    /// </summary>
    private static IconCardDeck DeckIcon(RectTransform header, string name, string art, TextKey caption, NavigationOption option, Vector2 position,
        UIManagerEventScene manager, EventTooltipPanel tooltip)
    {
        var rect = UiElements.Rect(name, header.Transform, new Vector2(0.5f), position + new Vector2(0f, 14f), IconSize + new Vector2(100f, 0f));
        // Kept inactive until the end so that the component wakes with its picture, manager and
        // tooltip in place; EventIconButton looks up the Image on its own object in Awake.
        rect.GameObject.SetActive(false);
        // An invisible picture that catches the pointer over the full 184 by 84 area, so the space
        // beside the symbol reacts too.
        UiElements.Picture(rect, null, Color.Clear, blocksClicks: true);
        UiElements.Picture(UiElements.Rect("Symbol", rect.Transform, new Vector2(0.5f), Vector2.Zero, IconSize), Icon(art), Color.White);
        // The caption hangs below the symbol, its line clear of the symbol's foot.
        UiElements.Label(UiElements.Rect("Caption", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -38f), new Vector2(180f, 40f)), caption, 28f, Palette.Ink, bold: true);
        var icon = rect.GameObject.AddComponent<IconCardDeck>();
        icon.navigationOption = option;
        icon.uiManagerEventScene = manager;
        icon.tooltip = tooltip;
        // Opens the tooltip sooner than the default of one second in EventIconButton.
        icon.hoverActivationTime = 0.6f;
        rect.GameObject.SetActive(true);
        return icon;
    }

    /// <summary>
    /// Builds the reroll plate at the top of the column. The cost label starts empty and is handed
    /// to the button, and hovering uses the separate info tooltip through RerollInfoHover instead
    /// of the panel shared by the icons.
    /// </summary>
    private static RerollButton Reroll(Transform column, TooltipInfoEventScene info)
    {
        var reroll = UiElements.Rect("RerollButton", column, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(200f, 170f));
        UiElements.Picture(reroll, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        // Caption, symbol and cost stacked clear of each other inside the plate.
        UiElements.Picture(UiElements.Rect("Symbol", reroll.Transform, new Vector2(0.5f), new Vector2(0f, 3f), new Vector2(64f)), Icon("reroll"), Color.White);
        UiElements.Label(UiElements.Rect("Caption", reroll.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(190f, 40f)), RerollCaption, 28f, UiElements.ButtonTextColor, bold: true);
        var button = reroll.GameObject.AddComponent<RerollButton>();
        button.rerollCostText = UiElements.Label(UiElements.Rect("Cost", reroll.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(190f, 40f)), "", 30f, UiElements.ButtonTextColor, bold: true);
        reroll.GameObject.AddComponent<RerollInfoHover>().tooltipInfo = info;
        return button;
    }

    /// <summary>
    /// Fills the column below the reroll button. The three icons stand 100 units apart and are 84
    /// high, which leaves 16 between them; a new icon needs its own step and the recruit holder
    /// moved down.
    /// </summary>
    private static void IconColumn(Transform column, UIManagerEventScene manager, RerollButton reroll, EventTooltipPanel tooltip)
    {
        var bookmark = ColumnIcon<IconBookmark>(column, "IconBookmark", "bookmark", -250f, tooltip);
        bookmark.spriteBookmark = Icon("bookmark");
        bookmark.spriteBookmarkActive = Icon("bookmark_active");
        bookmark.rerollButton = reroll;
        manager.iconBookmark = bookmark;
        var animations = ColumnIcon<IconAnimations>(column, "IconAnimations", "animation_on", -350f, tooltip);
        animations.spriteAnimationOn = Icon("animation_on");
        animations.spriteAnimationOff = Icon("animation_off");
        animations.rerollButton = reroll;
        var sell = ColumnIcon<IconSellArtifacts>(column, "IconSellArtifacts", "sell_artifacts", -450f, tooltip);
        sell.uiManagerEventScene = manager;
        sell.rerollButton = reroll;

        // The veteran reroll hides itself before battle 51; its holder is what the recruit deck shows and hides.
        var recruitIcons = UiElements.Rect("RecruitDeckIcons", column, new Vector2(0.5f, 1f), new Vector2(0f, -570f), new Vector2(200f, 110f));
        // Nested one level below the holder so that two switches stay independent: the manager
        // toggles the holder with the deck, the button toggles itself, and showing the deck cannot
        // undo the button's own hiding.
        var veteran = UiElements.Rect("RecruitUpgradeButton", recruitIcons.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 110f));
        veteran.GameObject.SetActive(false);
        UiElements.Picture(veteran, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        UiElements.Picture(UiElements.Rect("Symbol", veteran.Transform, new Vector2(0f, 0.5f), new Vector2(46f, 0f), new Vector2(64f)), Icon("veteran"), Color.White);
        UiElements.Label(UiElements.Rect("Cost", veteran.Transform, new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(110f, 40f)), "", 28f, UiElements.ButtonTextColor, bold: true);
        var upgrade = veteran.GameObject.AddComponent<RecruitUpgradeButton>();
        upgrade.rerollButton = reroll;
        upgrade.tooltip = tooltip;
        // The manager gets the holder, not the button, for the reason above.
        manager.iconsRecruitDeck = [recruitIcons.GameObject];
        veteran.GameObject.SetActive(true);
    }

    /// <summary>
    /// Makes an icon of the given type and returns it already active. Only the tooltip and the
    /// delay are set before activation; sprites, manager and reroll button are assigned by the
    /// caller afterwards, so an icon type should not depend on those in Awake.
    /// </summary>
    private static T ColumnIcon<T>(Transform column, string name, string art, float y, EventTooltipPanel tooltip) where T : EventIconButton, new()
    {
        var rect = UiElements.Rect(name, column, new Vector2(0.5f, 1f), new Vector2(0f, y), IconSize);
        rect.GameObject.SetActive(false);
        UiElements.Picture(rect, Icon(art), Color.White, blocksClicks: true);
        var icon = rect.GameObject.AddComponent<T>();
        icon.tooltip = tooltip;
        icon.hoverActivationTime = 0.6f;
        rect.GameObject.SetActive(true);
        return icon;
    }

    /// <summary>
    /// Builds the confirmation panel and leaves it inactive; the reroll button holds the returned
    /// object. Yes calls ConfirmReroll on that button, while No merely hides the panel.
    /// </summary>
    private static GameObject RerollQuestionPanel(Transform canvas, RerollButton reroll)
    {
        var panel = UiElements.Rect("RerollPopout", canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(720f, 300f));
        panel.GameObject.SetActive(false);
        UiElements.Picture(panel, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        UiElements.Label(UiElements.Rect("Question", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(640f, 120f)), RerollQuestion, 30f, Palette.Ink);
        var yes = UiElements.TextButton("Yes", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-150f, 70f), new Vector2(240f, 80f), Yes, reroll.ConfirmReroll);
        UiElements.TextButton("No", panel.Transform, new Vector2(0.5f, 0f), new Vector2(150f, 70f), new Vector2(240f, 80f), No, () => panel.GameObject.SetActive(false));
        var layer = panel.GameObject.AddComponent<NavigationLayer>();
        layer.FirstSelected = yes;
        var closeable = panel.GameObject.AddComponent<CloseableNavigationLayer>();
        // Closing the layer by navigation has the same result as pressing No: the panel is hidden
        // and no reroll is confirmed.
        closeable.OnClose.AddListener(() => panel.GameObject.SetActive(false));
        return panel.GameObject;
    }

    /// <summary>
    /// Builds one deck of three cards. All decks sit at the centre of the same parent and therefore
    /// overlap, so which one is seen depends on showing and hiding them. The manager's item, dwarf
    /// and enemy tooltips must be set before the call.
    /// </summary>
    private static CardDeck Deck(Transform parent, string name, ButtonCreator.CardType type, UIManagerEventScene manager, RerollButton rerollButton)
    {
        var rect = UiElements.Rect(name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(3f * CardSpacing, EventCardFaces.CardSize.Y));
        rect.GameObject.AddComponent<CanvasGroup>();
        var cards = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Cards are numbered from 1 while the position counts from the middle: i = 0 gives
            // card 1 at -420, i = 1 card 2 at 0, and i = 2 card 3 at 420.
            var (creator, _) = EventCardFaces.Card(rect.Transform, type, i + 1, new Vector2((i - 1) * CardSpacing, 0f));
            creator.uIManager = manager;
            creator.rerollButton = rerollButton;
            creator.tooltipItem = manager.tooltipItem;
            creator.tooltipDwarf = manager.tooltipDwarf;
            creator.tooltipEnemy = manager.tooltipEnemy;
            cards[i] = creator.GameObject;
        }
        var deck = rect.GameObject.AddComponent<CardDeck>();
        deck.card1 = cards[0];
        deck.card2 = cards[1];
        deck.card3 = cards[2];
        return deck;
    }

    /// <summary>
    /// Wraps the common frame in the requested panel type. It is switched off before it joins the
    /// canvas and is returned that way, so nothing appears until a tooltip is shown.
    /// </summary>
    private static T Tooltip<T>(Transform parent, string name) where T : EventTooltipPanel, new()
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = name;
        frame.SetActive(false);
        // Passing false keeps the frame's local layout instead of preserving its world position
        // under the new parent.
        frame.Transform.SetParent(parent, false);
        return frame.AddComponent<T>();
    }

    /// <summary>
    /// Icons are square, so the same texel count serves as width and height.
    /// </summary>
    private static UiSpriteRef Icon(string name) => new(EventCardArt.Icon(name), EventCardArt.IconTexels, EventCardArt.IconTexels);
}
