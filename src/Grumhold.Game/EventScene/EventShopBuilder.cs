/*
 * Builds the item deck's shop controls and the panels they open from code, wiring each component's
 * references by hand. Build is the entry point: it makes the panels first, because the icons, the
 * manager and the battle cards are then handed references to them, and the tutorial after the
 * upgrade plate it points at. Popout, CloseButton and ScrollGrid are the shared pieces of the
 * panels, and RowIcon is that of the shop icons. Objects are put together while inactive, so that
 * components wake with their fields set. Popouts are returned inactive, and nothing here opens
 * them.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UI;
using Grumhold.Game.UI.Widgets;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The event map's shops and look-ups, built into its canvas: the item deck's upgrade plate and shop
/// icons (sized by the row's scaler), the shop panel, the advanced shop, the black market, the
/// obtainable-items popout opened by the header's gem and the battle cards' gems, the path of war
/// under the header, and the tutorial's prompt panel with its manager.
/// </summary>
public static class EventShopBuilder
{
    private static readonly Color Yellow = new(1f, 0.92f, 0.3f);
    /// <summary>
    /// The single argument fills both components, giving (0.5, 0.5). It serves as an anchor, and as
    /// a pivot where it is passed as the last argument of Rect.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>
    /// This caption belongs to the plate beside the item deck, while UpgradeItem labels the button
    /// inside the shop panel, so the two can be worded separately.
    /// </summary>
    public static readonly TextKey UpgradeCaption = BattlePreparationTexts.Upgrade;
    public static readonly TextKey UpgradeItem = BattlePreparationTexts.UpgradeItem;
    public static readonly TextKey RetreatItem = BattlePreparationTexts.RetreatItem;
    public static readonly TextKey Buy = BattlePreparationTexts.Buy;
    public static readonly TextKey AdvancedShopTitle = BattlePreparationTexts.AdvancedShopTitle;
    public static readonly TextKey Close = BattlePreparationTexts.CloseMark;

    /// <summary>What the scene's other parts are given: the upgrade, the panels and the tutorial.</summary>
    public sealed record Parts(ItemUpgradeButton Upgrade, ShopButton Shop, NormalShop ShopPanel, AdvancedShop AdvancedShop,
        CheatConsole BlackMarket, ObtainableItemsPopout Obtainable, PathOfWar PathOfWar, TutorialManagerEventScene Tutorial, DynamicLayoutScaler Scaler);

    /// <summary>
    /// The decks must already hold their cards, since the popout is given only to the EventButtons
    /// found under them during this call. The manager is changed along the way: its shop popout and
    /// shop button are set and its list of item deck icons grows, so a second call would add a
    /// second entry.
    /// </summary>
    public static Parts Build(Transform canvas, RectTransform header, Transform column, Transform decks, UIManagerEventScene manager,
        RerollButton reroll, TooltipItem itemTip, EventTooltipPanel iconTip, Transform tooltips, NavigationPanel hallBar)
    {
        // Made before the shop panel because the hover handlers built there capture this tooltip.
        var shopInfo = Tooltip<TooltipShopInfo>(tooltips, "TooltipShopPanel");
        var shopPanel = ShopPanel(canvas, manager, shopInfo);
        manager.shopPopout = shopPanel.GameObject;
        var advanced = AdvancedShopPanel(canvas, manager, itemTip);
        var market = BlackMarketPanel(canvas, itemTip);
        var obtainable = ObtainablePopout(canvas, itemTip);

        var deckIcons = UiElements.Rect("ItemDeckIcons", column, new Vector2(0.5f, 1f), new Vector2(0f, -550f), new Vector2(200f, 230f));
        var upgrade = UpgradePlate(deckIcons.Transform, manager, reroll, iconTip);
        var row = UiElements.Rect("ShopIcons", deckIcons.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(200f, 90f));
        var rowGroup = UiElements.Row(row, 15f);
        // With child control off, the row only spaces its icons and leaves their sizes alone, so
        // the scaler below can set them without the layout overriding it.
        rowGroup.ChildControlWidth = false;
        rowGroup.ChildControlHeight = false;
        var panelIcon = RowIcon<IconShopPanel>(row.Transform, "IconShopPanel", "shop_panel", iconTip);
        panelIcon.shopPanel = shopPanel.GameObject;
        var shop = RowIcon<ShopButton>(row.Transform, "ShopButton", "shop_advanced", iconTip);
        manager.shopButton = shop;
        shop.shopInfoPopout = advanced.GameObject;
        // The lookup finds its component because Popout puts an ObjectFadeInOutAnimations on each
        // panel it makes. The advanced shop is handed over as a plain object instead, so the two
        // fields differ in type.
        shop.blackMarketPopout = market.GameObject.GetComponent<ObjectFadeInOutAnimations>();
        shop.advancedShopSprite = Icon("shop_advanced");
        shop.blackMarketSprite = Icon("black_market");
        shop.freeBlackMarketSprite = Icon("black_market_free");
        var scaler = row.GameObject.AddComponent<DynamicLayoutScaler>();
        // Both icons of the row are listed, which matches the minimum count of 2 below, and the
        // base size of 84 equals the side RowIcon gives them. An icon added to the row has to be
        // added here too, or the scaler will not know of it.
        scaler._iconsToScale = [panelIcon.RectTransform, shop.RectTransform];
        scaler._baseSize = 84f;
        scaler._minSize = 64f;
        scaler._minIconCount = 2;
        scaler._maxIconCount = 4;
        // A new list is made from the old entries plus this one, so icons registered earlier are
        // kept. The list must not be null by now, as spreading null throws.
        manager.iconsItemDeck = [.. manager.iconsItemDeck, deckIcons.GameObject];

        // The header's gem is the hall bar's (built after this, it finds the popout); the battle cards' gems open it too.
        foreach (var card in decks.GetComponentsInChildren<EventButton>(true))
            card.obtainableItemsPopout = obtainable.GameObject;

        var path = PathOfWarRow(canvas, iconTip);
        var tutorial = Tutorial(canvas, upgrade, reroll, hallBar);
        return new Parts(upgrade, shop, shopPanel, advanced, market, obtainable, path, tutorial, scaler);
    }

    /// <summary>
    /// The plate stays inactive until the manager, reroll button, cost label and tooltip are
    /// assigned. On an active object Awake would run inside AddComponent, before any of those
    /// fields had a value.
    /// </summary>
    private static ItemUpgradeButton UpgradePlate(Transform parent, UIManagerEventScene manager, RerollButton reroll, EventTooltipPanel tooltip)
    {
        var plate = UiElements.Rect("ItemUpgradeButton", parent, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(200f, 120f));
        plate.GameObject.SetActive(false);
        UiElements.Picture(plate, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        var caption = UiElements.Label(UiElements.Rect("Caption", plate.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(190f, 36f)), UpgradeCaption, 22f,
            UiElements.ButtonTextColor, bold: true);
        // One line over the symbol and the cost: a long caption shrinks rather than wraps onto them.
        caption.EnableWordWrapping = false;
        caption.EnableAutoSizing = true;
        // The upper limit repeats the label's own size, so a short caption is not enlarged, and a
        // long one stops shrinking at 14.
        caption.FontSizeMin = 14f;
        caption.FontSizeMax = 22f;
        UiElements.Picture(UiElements.Rect("Symbol", plate.Transform, new Vector2(0f, 0f), new Vector2(50f, 44f), new Vector2(60f), Centre), Icon("shop_upgrade"), Color.White);
        // Symbol and cost are placed by their centres on a plate 200 wide. The symbol covers 50 ±
        // 30, that is 20 to 80, and the cost 138 ± 55, that is 83 to 193, which leaves 3 units
        // between them. The text starts empty because the button receives the label to fill in.
        var cost = UiElements.Label(UiElements.Rect("Cost", plate.Transform, new Vector2(1f, 0f), new Vector2(-62f, 44f), new Vector2(110f, 40f), Centre), "", 30f,
            Yellow, bold: true);
        var button = plate.GameObject.AddComponent<ItemUpgradeButton>();
        button.uIManager = manager;
        button.rerollButton = reroll;
        button.upgradeCostText = cost;
        button.tooltip = tooltip;
        button.hoverActivationTime = 0.6f;
        plate.GameObject.SetActive(true);
        return button;
    }

    /// <summary>
    /// The tooltip and hover delay are set while the icon is inactive, but it is active again on
    /// return. References the caller assigns afterwards, such as shopPanel or the sprites, may
    /// therefore arrive after Awake has run, and only what is set in here is certain to be there by
    /// then.
    /// </summary>
    private static T RowIcon<T>(Transform row, string name, string art, EventTooltipPanel tooltip) where T : EventIconButton, new()
    {
        var rect = UiElements.Rect(name, row, Centre, Vector2.Zero, new Vector2(84f));
        rect.GameObject.SetActive(false);
        UiElements.Picture(rect, Icon(art), Color.White, blocksClicks: true);
        var icon = rect.GameObject.AddComponent<T>();
        icon.tooltip = tooltip;
        icon.hoverActivationTime = 0.6f;
        rect.GameObject.SetActive(true);
        return icon;
    }

    /// <summary>
    /// The panel has two halves mirrored about its centre, the upgrade at x = -190 and the retreat
    /// at x = 190. Buttons 320 wide reach from -350 to -30 and from 30 to 350, inside the panel's
    /// half width of 410. A change of width or offset on one side needs the same on the other.
    /// </summary>
    private static NormalShop ShopPanel(Transform canvas, UIManagerEventScene manager, TooltipShopInfo info)
    {
        var panel = Popout(canvas, "ShopPopout", new Vector2(-60f, -20f), new Vector2(820f, 560f));
        var shop = panel.GameObject.AddComponent<NormalShop>();
        shop.uIManager = manager;
        shop.titleText = UiElements.Label(UiElements.Rect("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(700f, 56f)), "", 38f,
            Palette.Ink, bold: true);
        shop.percentagesText1 = Odds(panel.Transform, "Percentages1", new Vector2(-190f, 90f));
        shop.percentagesText2 = Odds(panel.Transform, "Percentages2", new Vector2(190f, 90f));

        var upgrade = UiElements.TextButton("UpgradeButton", panel.Transform, Centre, new Vector2(-190f, -70f), new Vector2(320f, 76f), UpgradeItem, shop.ShopUpgrade);
        shop.upgradeCostText = UiElements.Label(UiElements.Rect("UpgradeCost", panel.Transform, Centre, new Vector2(-190f, -130f), new Vector2(320f, 40f)), "", 30f,
            Color.White, bold: true);
        var upgradeHover = upgrade.GameObject.AddComponent<HoverRelay>();
        // Both buttons share one tooltip, so each hover must point Target at its own button before
        // showing it. Without that the tooltip could open beside the button hovered last.
        upgradeHover.onEnter = () =>
        {
            shop.ShowUpgradePreview();
            info.Target = upgrade.GetComponent<RectTransform>();
            info.ShowUpgradeInfo();
        };
        // Undoes both effects of entering. The preview and the tooltip are separate, so closing
        // just one would leave the other on display.
        upgradeHover.onExit = () =>
        {
            shop.CloseUpgradePreview();
            info.HideTooltip();
        };

        var retreat = UiElements.TextButton("RetreatButton", panel.Transform, Centre, new Vector2(190f, -70f), new Vector2(320f, 76f), RetreatItem, shop.BuyRetreat);
        // The shop gets the button's own caption label so that it can be rewritten later. Where no
        // child named Text is found, the field is simply left null.
        shop.shopButtonText = UiFind.Named(retreat.Transform, "Text")?.GetComponent<TextLabel>();
        shop.retreatCostText = UiElements.Label(UiElements.Rect("RetreatCost", panel.Transform, Centre, new Vector2(190f, -130f), new Vector2(320f, 40f)), "", 30f,
            Color.White, bold: true);
        var groove = UiElements.Rect("RetreatGroove", panel.Transform, Centre, new Vector2(190f, -180f), new Vector2(300f, 26f));
        UiElements.Picture(groove, null, new Color(0.1f, 0.08f, 0.1f, 1f));
        // The pivot sits on the left edge, so a horizontal scale shrinks the bar towards the left.
        // At a scale of 0.5 it would cover the left 150 of the groove's 300 units.
        var bar = UiElements.Rect("RetreatBar", groove.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(300f, 26f), new Vector2(0f, 0.5f));
        UiElements.Picture(bar, null, new Color(0.85f, 0.75f, 0.35f, 1f));
        shop.retreatBar = bar.Transform;
        var retreatHover = retreat.GameObject.AddComponent<HoverRelay>();
        retreatHover.onEnter = () =>
        {
            info.Target = retreat.GetComponent<RectTransform>();
            info.ShowRetreatInfo();
        };
        // Only the tooltip is hidden, since hovering the retreat opens no preview.
        retreatHover.onExit = info.HideTooltip;

        CloseButton(panel, upgrade);
        return shop;
    }

    private static TextLabel Odds(Transform panel, string name, Vector2 at)
    {
        var label = UiElements.Label(UiElements.Rect(name, panel, Centre, at, new Vector2(340f, 150f)), "", 25f, Palette.Ink);
        label.Alignment = HorizontalTextAlign.Left;
        return label;
    }

    /// <summary>
    /// One slot is made for each key of UIAdvancedItem.Slots, and the order of the keys decides
    /// both the place in the row and which slot takes the first focus. With no keys the row is
    /// empty and the panel gets no first selection.
    /// </summary>
    private static AdvancedShop AdvancedShopPanel(Transform canvas, UIManagerEventScene manager, TooltipItem itemTip)
    {
        var panel = Popout(canvas, "AdvancedShopPopout", new Vector2(-60f, -20f), new Vector2(1040f, 400f));
        UiElements.Label(UiElements.Rect("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(900f, 56f)), AdvancedShopTitle, 36f,
            Palette.Ink, bold: true);
        var row = UiElements.Rect("Items", panel.Transform, Centre, new Vector2(0f, -10f), new Vector2(960f, 200f));
        Selectable? first = null;
        int i = 0;
        foreach (var name in UIAdvancedItem.Slots.Keys)
        {
            // Slots are 104 wide and 120 apart, which leaves 16 between them. The eighth, with i =
            // 7, sits at 60 + 840 = 900, and a ninth would start from 1020, beyond the row's width
            // of 960.
            var slot = UiElements.Rect("AdvancedItem" + i, row.Transform, new Vector2(0f, 0.5f), new Vector2(60f + i * 120f, 20f), new Vector2(104f));
            slot.GameObject.SetActive(false);
            UiElements.Picture(slot, SpriteSheets.ItemSlots.Entry(1), Color.White, blocksClicks: true);
            var icon = UiElements.Rect("Icon", slot.Transform, Centre, Vector2.Zero, new Vector2(72f));
            var item = slot.GameObject.AddComponent<UIAdvancedItem>();
            // The key has to be in place before the slot can wake, as it is what tells one slot
            // from the next; they are otherwise built alike.
            item.skillNameString = name;
            first ??= item;
            item.uIManager = manager;
            item.tooltip = itemTip;
            item.itemImage = UiElements.Picture(icon, null, Color.White);
            var cost = UiElements.Rect("Cost", slot.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -26f), new Vector2(110f, 36f));
            UiElements.Label(cost, ShopTierRules.Number(UIAdvancedItem.Price), 26f, Yellow, bold: true);
            item.costObject = cost.GameObject;
            // The locked text takes the same rectangle as the cost, so the two would print over
            // each other if both were shown. The item holds a reference to each and can swap them.
            item.lockedText = UiElements.Label(UiElements.Rect("Locked", slot.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -26f), new Vector2(110f, 36f)), "", 24f,
                new Color(0.7f, 0.7f, 0.7f));
            // This marks only the slot itself as active. Its panel is still inactive, so the
            // item's Awake waits until the panel is opened.
            slot.GameObject.SetActive(true);
            i++;
        }
        panel.GameObject.AddComponent<AdvancedShop>();
        CloseButton(panel, first);
        return panel.GameObject.GetComponent<AdvancedShop>()!;
    }

    private static CheatConsole BlackMarketPanel(Transform canvas, TooltipItem itemTip)
    {
        var panel = Popout(canvas, "BlackMarketPopout", new Vector2(-60f, -40f), new Vector2(1000f, 760f));
        var market = panel.GameObject.AddComponent<CheatConsole>();
        market.consoleTitleText = UiElements.Label(UiElements.Rect("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(900f, 56f)),
            "", 38f, Palette.Ink, bold: true);
        market.tooltip = itemTip;
        // The market receives the grid's content, not the scroll view, so entries parented to it
        // are laid out and clipped.
        market.itemPanel = ScrollGrid(panel.Transform, new Vector2(0f, -30f), new Vector2(920f, 600f));
        CloseButton(panel, null);
        return market;
    }

    private static ObtainableItemsPopout ObtainablePopout(Transform canvas, TooltipItem itemTip)
    {
        var panel = Popout(canvas, "ObtainableItemsPopout", new Vector2(-60f, -40f), new Vector2(1000f, 760f));
        var popout = panel.GameObject.AddComponent<ObtainableItemsPopout>();
        // Created before the title and the grid so that it is drawn behind them. It shares the
        // grid's centre and is 20 units larger each way, which shows as a border of 10 around the
        // 920 by 600 view.
        var background = UiElements.Rect("Background", panel.Transform, Centre, new Vector2(0f, -30f), new Vector2(940f, 620f));
        popout.backgroundImage = UiElements.Picture(background, null, new Color(1f, 1f, 1f, 0.35f));
        popout.forestBG = SpriteSheets.CardBackgrounds260.Entry(0);
        popout.mountainBG = SpriteSheets.CardBackgrounds260.Entry(1);
        popout.caveBG = SpriteSheets.CardBackgrounds260.Entry(2);
        popout.ruinsBG = SpriteSheets.CardBackgrounds260.Entry(3);
        popout.glacierBG = SpriteSheets.CardBackgrounds260.Entry(4);
        popout.titleText = UiElements.Label(UiElements.Rect("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(660f, 56f)), "", 36f,
            Palette.Ink, bold: true);
        popout.tooltip = itemTip;
        popout.itemPanel = ScrollGrid(panel.Transform, new Vector2(0f, -30f), new Vector2(920f, 600f));

        // Both page buttons hang under this one object, which the popout gets as
        // showBaseItemsButton, so switching it on or off takes the pair together.
        var pages = UiElements.Rect("PageButtons", panel.Transform, new Vector2(0.5f, 1f), new Vector2(-30f, -42f), new Vector2(840f, 72f));
        PageButton(pages.Transform, "PreviousPage", new Vector2(0f, 0.5f), new Vector2(40f, 0f), mirrored: true, popout.SwitchItemSet);
        PageButton(pages.Transform, "NextPage", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), mirrored: false, popout.IncreaseItemSet);
        popout.showBaseItemsButton = pages.GameObject;
        CloseButton(panel, null);
        return popout;
    }

    private static void PageButton(Transform parent, string name, Vector2 anchor, Vector2 at, bool mirrored, Action onClick)
    {
        var rect = UiElements.Rect(name, parent, anchor, at, new Vector2(64f));
        var picture = UiElements.Picture(rect, Icon("page_next"), Color.White, blocksClicks: true);
        // One arrow picture serves both directions: a horizontal scale of -1 flips it for the left
        // button.
        if (mirrored)
            rect.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.OnClick.AddListener(onClick);
    }

    private static PathOfWar PathOfWarRow(Transform canvas, EventTooltipPanel tooltip)
    {
        const int icons = 9;
        // The width follows the icon count: 9 * 58 + 30 = 552. The positions below run from 44 to
        // 44 + 8 * 58 = 508, and icons of 48 at a step of 58 leave 10 between neighbours.
        var row = UiElements.Rect("PathOfWar", canvas, new Vector2(0.5f, 1f), new Vector2(-60f, -160f), new Vector2(icons * 58f + 30f, 64f));
        row.GameObject.SetActive(false);
        UiElements.Picture(row, UiSprites.PanelFrame, Palette.PanelTint);
        var path = row.GameObject.AddComponent<PathOfWar>();
        path.tooltipBase = tooltip;
        for (int i = 0; i < icons; i++)
        {
            var icon = UiElements.Rect("Battle" + i, row.Transform, new Vector2(0f, 0.5f), new Vector2(44f + i * 58f, 0f), new Vector2(48f));
            icon.GameObject.SetActive(false);
            UiElements.Picture(icon, SpriteSheets.PathOfWar.Entry(0), Color.White, blocksClicks: true);
            // The index in this list is the icon's place in the row, from left to right. The row
            // is still inactive, so PathOfWar wakes with all nine icons listed.
            path.pathOfWarIcons.Add(icon.GameObject.AddComponent<PathOfWarIcon>());
            icon.GameObject.SetActive(true);
        }
        row.GameObject.SetActive(true);
        return path;
    }

    private static TutorialManagerEventScene Tutorial(Transform canvas, ItemUpgradeButton upgrade, RerollButton reroll, NavigationPanel hallBar)
    {
        var holder = UiElements.Fill("TutorialManagerEventScene", canvas);
        // The holder stays inactive until the end, so neither the prompt panel nor the manager can
        // wake before the label, the buttons and the hall bar are assigned.
        holder.GameObject.SetActive(false);
        var prompt = UiElements.Rect("TutorialPanel", holder.Transform, new Vector2(0.5f, 0f), new Vector2(-60f, 150f), new Vector2(1160f, 130f), new Vector2(0.5f, 0f));
        UiElements.Picture(prompt, UiSprites.PanelFrame, Color.White);
        var text = UiElements.Fill("Text", prompt.Transform);
        // The text stretches with its parent, and these offsets inset it by 30 at the sides and 12
        // above and below. In a prompt of 1160 by 130 that leaves 1100 by 106.
        text.OffsetMin = new Vector2(30f, 12f);
        text.OffsetMax = new Vector2(-30f, -12f);
        var panel = prompt.GameObject.AddComponent<TutorialPanel>();
        panel.tutorialText = UiElements.Label(text, "", 28f, Palette.Ink);
        var tutorial = holder.GameObject.AddComponent<TutorialManagerEventScene>();
        tutorial.itemUpgradeButton = upgrade;
        tutorial.rerollButton = reroll;
        tutorial.navigationPanel = hallBar;
        tutorial.tutorialPanel = panel;
        holder.GameObject.SetActive(true);
        return tutorial;
    }

    // A framed panel centred over the decks that slides in and out, with its own gamepad layer.
    private static RectTransform Popout(Transform canvas, string name, Vector2 at, Vector2 size)
    {
        var panel = UiElements.Rect(name, canvas, Centre, at, size);
        // The panel is returned inactive and the callers add their components and children to it
        // in that state. It must not be activated here, or those components would wake half built.
        panel.GameObject.SetActive(false);
        UiElements.Picture(panel, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        panel.GameObject.AddComponent<ObjectFadeInOutAnimations>();
        panel.GameObject.AddComponent<NavigationLayer>();
        var closeable = panel.GameObject.AddComponent<CloseableNavigationLayer>();
        // Closing through the navigation layer takes the same path as a click on the close button,
        // so both end with the same animation.
        closeable.OnClose.AddListener(() => FadeOut(panel.GameObject));
        return panel;
    }

    /// <summary>
    /// Adds the corner button and, if an element is given, makes it the layer's first selection.
    /// Passing null leaves FirstSelected as it was.
    /// </summary>
    private static void CloseButton(RectTransform panel, Selectable? first)
    {
        var close = UiElements.TextButton("CloseButton", panel.Transform, new Vector2(1f, 1f), new Vector2(-60f, -50f), new Vector2(80f, 64f), Close,
            () => FadeOut(panel.GameObject));
        // The search must include inactive objects, because the panel around the button has not
        // been activated yet.
        close.GetComponentInChildren<TextLabel>(true)!.FontSize = 30f;
        // A list panel names no first element here: its first entry takes the focus once the list is built.
        if (first is not null && panel.GameObject.GetComponent<NavigationLayer>() is { } layer)
            layer.FirstSelected = first;
    }

    /// <summary>
    /// Panels made by Popout carry the animation and take the first branch. A panel without one is
    /// switched off at once.
    /// </summary>
    private static void FadeOut(GameObject panel)
    {
        if (panel.GetComponent<ObjectFadeInOutAnimations>() is { } fade)
            fade.PanelFadeOut();
        else
            panel.SetActive(false);
    }

    // A clipped, scrolling grid of loot slots, eight to a row.
    private static Transform ScrollGrid(Transform panel, Vector2 at, Vector2 size)
    {
        var view = UiElements.Rect("Scroll", panel, Centre, at, size);
        // The almost clear picture gives the whole view a surface for the pointer, so the gaps
        // between slots also take the wheel and drags.
        UiElements.Picture(view, null, new Color(0f, 0f, 0f, 0.01f), blocksClicks: true);
        view.GameObject.AddComponent<RectMask>();
        // The height starts at 0 and is set by the size fitter from the grid's rows. With the
        // pivot on the top edge the content grows downwards and the first row stays in place.
        var content = UiElements.Rect("Content", view.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size.X, 0f), new Vector2(0.5f, 1f));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        // Eight columns need 8 * 100 + 7 * 12 + 16 = 900 units, which fits the callers' width of
        // 920. Five rows take 564 of their 600 in height and six take 676, so scrolling begins
        // with the 41st entry.
        var grid = UiElements.Grid(content, new Vector2(100f), new Vector2(12f), 8);
        grid.Padding = new RectOffset(8, 8, 8, 8);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 40f;
        return content.Transform;
    }

    private static TooltipBase TooltipBaseFrame(Transform tooltips)
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = "TooltipBase";
        frame.SetActive(false);
        frame.Transform.SetParent(tooltips, false);
        if (frame.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = new Vector2(-520f, 300f);
        return frame.AddComponent<TooltipBase>();
    }

    /// <summary>
    /// The frame is switched off before the component is added, so Awake does not run here. The
    /// panel stays hidden until Show activates it, and Show first calls EnsureReady to find the
    /// labels.
    /// </summary>
    private static T Tooltip<T>(Transform parent, string name) where T : EventTooltipPanel, new()
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = name;
        frame.SetActive(false);
        frame.Transform.SetParent(parent, false);
        return frame.AddComponent<T>();
    }

    /// <summary>
    /// The same texel count is passed for width and height, so icon art is taken to be square.
    /// </summary>
    private static UiSpriteRef Icon(string name) => new(EventCardArt.Icon(name), EventCardArt.IconTexels, EventCardArt.IconTexels);
}
