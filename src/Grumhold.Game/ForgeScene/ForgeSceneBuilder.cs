/*
 * Builds the forge hall's object tree in code and hands the parts to a ForgeManager, which runs
 * the hall from then on. Build is the entry: it makes the manager and a hidden screen, then the
 * panels, while private helpers make the repeated or larger parts that Build wires up. Between
 * calls only fixed sprites, colours and sizes are kept. The order matters at the end: the manager
 * gets its slots before RegisterSlots lists them, the screen opens after that, and the hand and
 * the tooltips move to the front last.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.StorageScene;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// Build index 10: the forge hall over the event map. The mode label over the three ingredient slots,
/// the anvil with its slot and the three requirement icons, the hammer with its cost; the mythril panel
/// on the left, the button column on the right, the storage's inventory panel above the hall bar; the
/// hidden animation, card, help and confirmation panels; the hand, the close gem and the tooltips.
/// </summary>
public static class ForgeSceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.HallOverMap;

    // The name the hall's placeholder canvas had, which the window tests find the forge's parts under.
    public const string CanvasName = "ForgeSceneCanvas";

    public static readonly UiSpriteRef AnvilArt = new("Sprites/UI/Forge/anvil", 144, 96);
    /// <summary>
    /// Range(0, 3) gives strike_0, strike_1 and strike_2. AnimationPanel shows the first as the
    /// resting picture and hands StrikeFrames the whole array in this order, so a further frame
    /// needs a larger count here.
    /// </summary>
    public static readonly UiSpriteRef[] StrikeArt = [.. Enumerable.Range(0, 3).Select(i => new UiSpriteRef("Sprites/UI/Forge/strike_" + i, 144, 144))];
    public static readonly UiSpriteRef HammerSymbol = Symbol("hammer");
    public static readonly UiSpriteRef DisassembleSymbol = Symbol("disassemble");
    public static readonly UiSpriteRef SellSymbol = Symbol("sell");
    public static readonly UiSpriteRef HelpSymbol = Symbol("help");
    public static readonly UiSpriteRef RecipesSymbol = Symbol("recipes");
    public static readonly UiSpriteRef AnimationOnSymbol = Symbol("animation_on");
    public static readonly UiSpriteRef AnimationOffSymbol = Symbol("animation_off");
    public static readonly UiSpriteRef CancelSymbol = Symbol("cancel");

    private static readonly Color Backdrop = new(0.07f, 0.05f, 0.05f, 1f);
    private static readonly Color ForgeShade = new(0.7f, 0.56f, 0.5f, 0.92f);
    private static readonly Color PanelShade = new(0.72f, 0.64f, 0.6f, 0.92f);
    private static readonly Color Heading = new(1f, 0.85f, 0.55f);
    private static readonly Vector2 Gap = new(8f);
    private static readonly Vector2 ButtonSize = new(250f, 84f);
    private static readonly Vector2 AnvilSlotSize = new(150f);

    /// <summary>
    /// Anchor at the middle of the parent's top edge. Offsets used with it count from there: a
    /// negative Y goes down, and a negative X lies left of the middle.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Build(Scene scene)
    {
        // The manager sits on an object of its own and not under the canvas, so hiding the forge
        // panel does not switch it off. Its fields are still null here; its slot lists skip null
        // entries, which lets its early hooks run before the slots exist.
        var manager = new GameObject(nameof(ForgeManager)).AddComponent<ForgeManager>();
        // The screen begins hidden, and Open is called only once the manager holds its parts, so
        // the half-wired hall is not put on show.
        var screen = ScreenKit.Begin(CanvasName, CanvasSortingOrder, ScreenParts.Hall, hiddenWhileBuilt: true);
        var root = screen.Root;
        UiElements.Picture(UiElements.Fill("Backdrop", root), null, Backdrop, blocksClicks: true);
        // The ! relies on ScreenParts.Hall bringing a tooltip layer; a set of parts without one
        // would fail here. Each of the three tooltips is made once and shared by everything that
        // shows it, so a new button should take buttonTip and not make its own.
        var itemTip = TooltipObjects.Item(screen.Tooltips!.Transform);
        itemTip.GameObject.SetActive(true);
        var buttonTip = ButtonTooltip(screen.Tooltips.Transform);
        var infoTip = InfoTooltip(screen.Tooltips.Transform);
        manager.tooltipInfoForge = infoTip;

        // The forge's own panel: everything the animation and the cards take the place of.
        var forgePanel = UiElements.Fill("ForgePanel", root);
        // The manager reads this object's active state as isForgePanelShown, which also decides
        // CanNavigate. What is parented to stage vanishes with it when the cards open; what is
        // parented to root, such as the inventory and the back button, stays.
        manager.forgePanel = forgePanel.GameObject;
        var stage = forgePanel.Transform;
        UiElements.Panel("ForgeFrame", stage, Top, new Vector2(0f, -135f), new Vector2(1260f, 480f), ForgeShade);
        // Starts empty because ItemsChanged writes it: the localized mode name, or an empty text
        // when the forge is idle.
        var mode = UiElements.RichLabel(UiElements.Rect("ForgeModeText", stage, Top, new Vector2(0f, -150f), new Vector2(700f, 64f)), "", 44f, Palette.Ink);
        mode.Alignment = HorizontalTextAlign.Center;
        mode.Bold = true;
        manager.forgeModeText = mode;

        // The ingredients on the left, the anvil in the middle, the hammer on the right.
        UiElements.Label(UiElements.Rect("IngredientsHeading", stage, Top, new Vector2(-400f, -225f), new Vector2(420f, 44f)), BattlePreparationTexts.ForgeIngredients, 34f, Palette.Ink, bold: true);
        var ingredients = new UIItemForge[3];
        // Steps of 130 put the slots at -530, -400 and -270, so the middle one lies under the
        // heading at -400. Names count from 1 while the array counts from 0: ingredients[0] is
        // IngredientItem1.
        for (int i = 0; i < 3; i++)
            ingredients[i] = Slot(stage, "IngredientItem" + (i + 1), new Vector2(-530f + i * 130f, -335f), ItemTemplates.SlotSize, isIngredient: true);
        UiElements.Label(UiElements.Rect("AnvilHeading", stage, Top, new Vector2(60f, -225f), new Vector2(300f, 44f)), BattlePreparationTexts.ForgeAnvil, 34f, Palette.Ink, bold: true);
        var anvil = Slot(stage, "AnvilItem", new Vector2(60f, -345f), AnvilSlotSize, isIngredient: false);
        // 216 by 144 is one and a half times the 144 by 96 given with AnvilArt, so the picture
        // keeps its proportions. Change both sides together.
        UiElements.Picture(UiElements.Rect("Anvil", stage, Top, new Vector2(60f, -400f), new Vector2(216f, 144f)), AnvilArt, Color.White);
        // The anvil's slot lies over the anvil's face: it draws last of the two.
        anvil.Transform.SetAsLastSibling();
        var icons = new MythrilIconForge[3];
        // The icons land at -60, 60 and 180, centred on the anvil's X of 60. Moving the anvil
        // means moving its heading, its slot, its picture and this row by the same amount.
        for (int i = 0; i < 3; i++)
            icons[i] = RequirementIcon(stage, i, new Vector2(-60f + i * 120f, -548f));

        var hammer = TavernScene.TavernSceneBuilder.Icon<HammerButtonForge>(stage, "HammerButton", Top, new Vector2(420f, -370f), BattlePreparationTexts.ForgeStrike, HammerSymbol, buttonTip);
        hammer._uISymbol = hammer.GetComponent<UISymbol>();
        var cost = UiElements.RichLabel(UiElements.Rect("HammerCost", stage, Top, new Vector2(420f, -385f), new Vector2(250f, 50f)), "", 34f, Palette.Gold);
        cost.Alignment = HorizontalTextAlign.Center;
        hammer._costText = cost;

        // The mythril owned, down the left edge.
        UiElements.Label(UiElements.Rect("MythrilHeading", stage, Top, new Vector2(-820f, -250f), new Vector2(220f, 50f)), BattlePreparationTexts.ForgeMythril, 34f, Heading, bold: true);
        // With the pivot on its top edge the panel hangs down from -300. At 64 high and 8 apart,
        // six entries take 6 * 64 + 5 * 8 = 424 of the 460; a seventh would need 496.
        var mythrilRect = UiElements.Rect("MythrilPanel", stage, Top, new Vector2(-820f, -300f), new Vector2(200f, 460f), new Vector2(0.5f, 1f));
        UiElements.Column(mythrilRect, 8f);
        var mythril = mythrilRect.GameObject.AddComponent<MythrilPanel>();
        mythril.tooltipInfoForge = infoTip;
        // A factory and not a finished object: each call makes a new entry under the parent it is
        // given. The 180 width fits the panel's 200.
        mythril.mythrilPrefab = parent => MythrilEntry(parent, new Vector2(180f, 64f));

        // The buttons down the right edge.
        var right = new Vector2(800f, 0f);
        // The five buttons share the X of 800 and step down by 100, from -250 to -650, so one more
        // would go to -750.
        var disassemble = TavernScene.TavernSceneBuilder.Icon<DisassembleButtonForge>(stage, "DisassembleButton", Top, right + new Vector2(0f, -250f), BattlePreparationTexts.Disassemble, DisassembleSymbol, buttonTip);
        disassemble._uiSymbol = disassemble.GetComponent<UISymbol>();
        disassemble.symbolName = "DisassembleKey";
        ProgressBar(disassemble);
        var sell = TavernScene.TavernSceneBuilder.Icon<SellButtonForge>(stage, "SellButton", Top, right + new Vector2(0f, -350f), BattlePreparationTexts.Sell, SellSymbol, buttonTip);
        sell._uiSymbol = sell.GetComponent<UISymbol>();
        sell.symbolName = "SellKey";
        var help = TavernScene.TavernSceneBuilder.Icon<HelpButtonForge>(stage, "HelpButton", Top, right + new Vector2(0f, -450f), BattlePreparationTexts.ForgeHelp, HelpSymbol, buttonTip);
        var recipes = TavernScene.TavernSceneBuilder.Icon<IconRecipesForge>(stage, "RecipesButton", Top, right + new Vector2(0f, -550f), BattlePreparationTexts.ForgeRecipes, RecipesSymbol, buttonTip);
        var animationSwitch = TavernScene.TavernSceneBuilder.Icon<IconForgeAnimations>(stage, "AnimationButton", Top, right + new Vector2(0f, -650f), BattlePreparationTexts.ForgeAnimation, AnimationOnSymbol, buttonTip);
        animationSwitch.spriteAnimationOn = AnimationOnSymbol;
        animationSwitch.spriteAnimationOff = AnimationOffSymbol;
        // Found by the child's name. If the button's template no longer has a child called
        // "Symbol", _icon becomes null without an error at this point.
        animationSwitch._icon = UiFind.Named(animationSwitch.Transform, "Symbol")?.GetComponent<Image>();

        // The inventory panel of the storage hall: eleven a row, two rows, above the hall bar.
        var bottom = new Vector2(0.5f, 0f);
        // Eleven slots have ten gaps between them and two rows have one, so the gaps add 80 to the
        // width and 8 to the height. The 11 is written out here while the grid below takes
        // UIInventory.RowEntries; the two have to agree or the rows no longer fill the panel.
        var inventorySize = new Vector2(11f * ItemTemplates.SlotSize.X + 10f * Gap.X, 2f * ItemTemplates.SlotSize.Y + Gap.Y);
        // The frame is 40 larger than the slots both ways and is placed 20 lower, which leaves a
        // border around them. It is made before the inventory so that it draws behind it.
        UiElements.Panel("InventoryFrame", root, bottom, new Vector2(0f, 170f), inventorySize + new Vector2(40f), PanelShade);
        var inventoryRect = UiElements.Rect(UiNames.InventoryPanel, root, bottom, new Vector2(0f, 190f), inventorySize);
        UiElements.Grid(inventoryRect, ItemTemplates.SlotSize, Gap, UIInventory.RowEntries);
        var inventory = inventoryRect.GameObject.AddComponent<UIInventoryStorage>();
        inventory.slotPanel = inventoryRect.Transform;

        // The component has to exist before the button, because the button is given this
        // instance's BackButton method as its callback.
        var buttons = root.GameObject.AddComponent<ButtonsForge>();
        UiElements.TextButton("BackButton", root, new Vector2(0f, 1f), new Vector2(170f, -70f), new Vector2(260f, 96f), BattlePreparationTexts.Back, buttons.BackButton);

        // The drop panel comes back separately because the manager needs both: the whole panel to
        // show or hide, and the row inside it as the parent for the drop icons.
        var animation = AnimationPanel(root, out var dropPanel);
        var cards = ForgeCardsBuilder.UpgradePanel(root, buttonTip, itemTip.GameObject, CancelSymbol);
        // A child of stage and not of root, so the list of possible modifiers disappears together
        // with the forge panel when an upgrade opens the cards.
        manager.upgradeInfoPanel = ForgeCardsBuilder.InfoPanel(stage);
        var helpPopout = HelpPopout(root);
        help.helpPopout = helpPopout.GameObject;
        var recipeBook = RecipeBookBuilder.Build(root, itemTip);
        recipes.recipeBook = recipeBook.GameObject;
        manager.recipeInfoPanel = recipeBook;
        // Two different questions: this window is the one the manager opens when the hammer would
        // break down a locked item, while touchConfirm belongs to the disassemble button. They are
        // not interchangeable, since their components and callbacks differ.
        var confirm = ConfirmPopout(root);
        var touchConfirm = TouchConfirm(root);
        disassemble._confirmPopout = touchConfirm;

        // The hand is the item being carried. Bind passes it to the manager below, which then need
        // not search by name; while it holds an item, SetItemAsIngredient refuses.
        var hand = RunScreenTemplates.Instantiate(RunScreenTemplates.ItemHand, root);
        var selectedItem = hand.AddComponent<UIItemStorage>();
        hand.AddComponent<ItemFollowMouse>();

        // Down from the ingredients and the anvil the pad reaches the mythril; with an item in the hand,
        // sideways from the last ingredient leads to the anvil and back.
        foreach (var slot in ingredients.Append(anvil))
            slot.GetComponent<TargetAreaUIItemForge>()!._navigateToMythril = true;

        // The numbered fields follow the slots from left to right. This order is also a rule of
        // play: SetItemAsIngredient fills the first empty one, and CheckMaxUpgradeLevel looks only
        // at ingredientItem1 when no artifact lies on the anvil.
        manager.anvilItem = anvil;
        manager.ingredientItem1 = ingredients[0];
        manager.ingredientItem2 = ingredients[1];
        manager.ingredientItem3 = ingredients[2];
        manager.mythrilIconForge1 = icons[0];
        manager.mythrilIconForge2 = icons[1];
        manager.mythrilIconForge3 = icons[2];
        manager.hammerButton = hammer;
        manager.mythrilPanel = mythril;
        manager.uIInventoryStorage = inventory;
        manager.animationPanel = animation;
        manager.mythrilDropPanel = dropPanel;
        // The same entry as in the mythril panel, but 150 wide for the animation's row. Five of
        // them with gaps of 16 take 814 of that row's 900.
        manager.mythrilPrefab = parent => MythrilEntry(parent, new Vector2(150f, 64f));
        manager.upgradePanel = cards;
        manager.confirmDisassemblePopout = confirm;
        manager.Bind(selectedItem);
        // Must follow the four slot assignments, because it lists the selectables of the slots the
        // manager holds at that moment. It clears the list first, so calling it again leaves no
        // duplicates.
        manager.RegisterSlots();
        manager._navigationLayer = screen.Open();
        // Open may return no layer; then no first selection is set. Otherwise the pad starts on
        // the first ingredient slot.
        if (manager._navigationLayer is not null)
            manager._navigationLayer.FirstSelected = ingredients[0].GetComponent<Selectable>();
        // Later siblings draw over earlier ones. The hand goes above the panels made before it,
        // and the tooltips, moved after it, go above the hand; swapping the two lines would let a
        // carried item cover its tooltip.
        hand.Transform.SetAsLastSibling();
        screen.Tooltips.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Puts the name behind the forge's sprite folder: "hammer" becomes Sprites/UI/Forge/hammer.
    /// Being a static method, it can serve the field initializers above it.
    /// </summary>
    private static UiSpriteRef Symbol(string name) => new("Sprites/UI/Forge/" + name, 48, 48);

    // A forge slot: the item slot's frame and icon, its target area taking the pointer.
    private static UIItemForge Slot(Transform parent, string name, Vector2 position, Vector2 size, bool isIngredient)
    {
        var made = RunScreenTemplates.Instantiate(RunScreenTemplates.ItemSlot, parent);
        made.Name = name;
        // The slot stays inactive until both components are on it and isIngredient is set, so that
        // nothing that runs on activation sees an ingredient slot as an anvil slot.
        made.SetActive(false);
        var rect = made.GetComponent<RectTransform>()!;
        // With both anchors on one point, SizeDelta is the slot's real size and not a difference
        // from the parent's size.
        rect.AnchorMin = rect.AnchorMax = Top;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        // The icon takes four fifths of the slot: on the anvil's 150 that is 120. A template
        // without an "Icon" child is accepted and keeps its own look.
        if (UiFind.Named(made.Transform, "Icon")?.GetComponent<RectTransform>() is { } icon)
            icon.SizeDelta = size * 0.8f;
        var view = made.AddComponent<UIItemForge>();
        view.isIngredient = isIngredient;
        made.AddComponent<TargetAreaUIItemForge>();
        made.SetActive(true);
        return view;
    }

    private static MythrilIconForge RequirementIcon(Transform parent, int number, Vector2 position)
    {
        var rect = UiElements.Rect("MythrilIconForge" + (number + 1), parent, Top, position, new Vector2(110f, 60f));
        var image = UiElements.Picture(UiElements.Rect("Piece", rect.Transform, new Vector2(0f, 0.5f), new Vector2(26f, 0f), new Vector2(44f)), null, Color.White);
        var label = UiElements.Label(UiElements.Rect("Amount", rect.Transform, new Vector2(0f, 0.5f), new Vector2(78f, 0f), new Vector2(64f, 50f)), "", 26f, Palette.Ink, bold: true);
        label.EnableWordWrapping = false;
        var icon = rect.GameObject.AddComponent<MythrilIconForge>();
        icon.mythrilImage = image;
        icon.mythrilAmountText = label;
        // The number counts from 0 while the object's name counts from 1, so MythrilIconForge1
        // carries number 0.
        icon.mythrilNumber = number;
        // Hidden at first, since a requirement only has meaning with an item on the anvil;
        // ItemsChanged hides the icons again whenever the anvil is empty.
        rect.GameObject.SetActive(false);
        return icon;
    }

    // One pile of mythril: the piece and its count on a plate; the plate takes the pointer.
    private static MythrilItem MythrilEntry(Transform parent, Vector2 size)
    {
        var rect = UiElements.Rect("MythrilItem", parent, new Vector2(0.5f), Vector2.Zero, size);
        // Inactive until the image, label and target graphic are assigned at the end, so that the
        // entry does not come alive with empty fields.
        rect.GameObject.SetActive(false);
        var plate = UiElements.Picture(rect, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        var piece = UiElements.Picture(UiElements.Rect("Piece", rect.Transform, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(48f)), null, Color.White);
        // The pivot on the left edge makes the label run from 70 to size.X - 10. At 180 wide it
        // gets 100, at 150 it gets 70; a width of 80 or less would leave it no room.
        var label = UiElements.Label(UiElements.Rect("Amount", rect.Transform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(size.X - 80f, 50f), new Vector2(0f, 0.5f)), "", 28f, Palette.Ink, bold: true);
        label.Alignment = HorizontalTextAlign.Left;
        label.EnableWordWrapping = false;
        // Without wrapping, a long count shrinks from 28 down to 14 to stay on its single line.
        label.EnableAutoSizing = true;
        label.FontSizeMin = 14f;
        label.FontSizeMax = 28f;
        // Tells the surrounding column or row how large the entry wants to be. A LayoutElement
        // that is already there is kept with its own values.
        if (rect.GameObject.GetComponent<LayoutElement>() is null)
        {
            var layout = rect.GameObject.AddComponent<LayoutElement>();
            layout.PreferredWidth = size.X;
            layout.PreferredHeight = size.Y;
        }
        var item = rect.GameObject.AddComponent<MythrilItem>();
        item.TargetGraphic = plate;
        item.mythrilImage = piece;
        item.mythrilAmountText = label;
        rect.GameObject.SetActive(true);
        return item;
    }

    // The bar that fills while the disassemble button is held.
    private static void ProgressBar(DisassembleButtonForge button)
    {
        var rect = UiElements.Rect("ProgressBar", button.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(230f, 12f));
        UiElements.Picture(rect, null, new Color(0f, 0f, 0f, 0.6f));
        // The fill starts at 0 and the whole bar is hidden. The button receives both parts: the
        // fill to show progress, and the bar's object to show or hide.
        var fill = UiElements.Filled(UiElements.Fill("Fill", rect.Transform), null, Palette.Gold, FillMethod.Horizontal, 0f);
        button.imageBar = fill;
        button.progressBar = rect.GameObject;
        rect.GameObject.SetActive(false);
    }

    // The strike: hammer and anvil large in the middle, the mythril the strike gives in a row under them.
    private static GameObject AnimationPanel(Transform root, out Transform dropPanel)
    {
        var panel = UiElements.Fill("AnimationPanel", root);
        var picture = UiElements.Picture(UiElements.Rect("HammerAndAnvil", panel.Transform, Top, new Vector2(0f, -100f), new Vector2(400f)), StrikeArt[0], Color.White);
        var frames = picture.GameObject.AddComponent<StrikeFrames>();
        frames.image = picture;
        frames.frames = StrikeArt;
        var drops = UiElements.Rect("MythrilDropPanel", panel.Transform, Top, new Vector2(0f, -520f), new Vector2(900f, 80f));
        UiElements.Row(drops, 16f);
        dropPanel = drops.Transform;
        // Hidden only after the strike picture, its frames and the drop row are in place; the
        // manager receives it as animationPanel.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static RectTransform HelpPopout(Transform root)
    {
        var window = UiElements.Panel("HelpPopout", root, new Vector2(0.5f), new Vector2(0f, 120f), new Vector2(1000f, 520f));
        var rect = window.GetComponent<RectTransform>()!;
        var title = UiElements.Label(UiElements.Rect("Title", rect.Transform, Top, new Vector2(0f, -30f), new Vector2(900f, 70f)), "", 44f, Palette.Ink, bold: true);
        var text = UiElements.RichLabel(UiElements.Rect("Info", rect.Transform, Top, new Vector2(0f, -110f), new Vector2(900f, 260f)), "", 30f, Palette.Ink);
        // Made before the buttons, which take its methods as callbacks. Title and text start empty
        // and are handed to it here.
        var info = window.GameObject.AddComponent<InstructionInfo>();
        info.titleText = title;
        info.infoText = text;
        var bottom = new Vector2(0.5f, 0f);
        UiElements.TextButton("PrevButton", rect.Transform, bottom, new Vector2(-300f, 40f), new Vector2(140f, 90f), BattlePreparationTexts.ForgePrevious, info.ButtonPrev);
        var ok = UiElements.TextButton("OkButton", rect.Transform, bottom, new Vector2(0f, 40f), new Vector2(220f, 90f), BattlePreparationTexts.ForgeOk, info.ButtonOk);
        UiElements.TextButton("NextButton", rect.Transform, bottom, new Vector2(300f, 40f), new Vector2(140f, 90f), BattlePreparationTexts.ForgeNext, info.ButtonNext);
        var layer = window.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        layer.FirstSelected = ok;
        // Closing the window by way of the navigation layer runs the same method as the OK button,
        // so both ways out behave alike. A new way to close should go through ButtonOk too.
        window.GameObject.AddComponent<CloseableNavigationLayer>().OnClose.AddListener(info.ButtonOk);
        window.GameObject.SetActive(false);
        return rect;
    }

    private static GameObject ConfirmPopout(Transform root)
    {
        var window = UiElements.Panel("ConfirmDisassemblePopout", root, new Vector2(0.5f), new Vector2(0f, 120f), new Vector2(900f, 360f));
        // Both buttons and the close event call into this component, so it is added first.
        var popout = window.GameObject.AddComponent<ConfirmDisassemblePopout>();
        UiElements.Label(UiElements.Rect("Question", window.Transform, Top, new Vector2(0f, -40f), new Vector2(820f, 180f)), BattlePreparationTexts.ForgeDisassembleLockedQuestion, 34f, Palette.Ink);
        var yes = UiElements.TextButton("ConfirmButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(-180f, 40f), new Vector2(260f, 80f), BattlePreparationTexts.Yes, popout.ConfirmDisassemble);
        UiElements.TextButton("DeclineButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(180f, 40f), new Vector2(260f, 80f), BattlePreparationTexts.No, popout.CancelDisassemble);
        var layer = window.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        layer.FirstSelected = yes;
        // Closing without an answer counts as No: it runs CancelDisassemble, just as the decline
        // button does.
        window.GameObject.AddComponent<CloseableNavigationLayer>().OnClose.AddListener(popout.CancelDisassemble);
        window.GameObject.SetActive(false);
        return window.GameObject;
    }

    // The touch screen's question before the double tap breaks everything down.
    private static ConfirmPopout TouchConfirm(Transform root)
    {
        var window = UiElements.Panel("ConfirmPopout", root, new Vector2(0.5f), new Vector2(0f, 120f), new Vector2(900f, 360f));
        var popout = window.GameObject.AddComponent<ConfirmPopout>();
        // Left empty because the question is not fixed here, unlike the one in ConfirmPopout; the
        // text goes through confirmText.
        popout.confirmText = UiElements.RichLabel(UiElements.Rect("Question", window.Transform, Top, new Vector2(0f, -40f), new Vector2(820f, 180f)), "", 34f, Palette.Ink);
        // The answer is passed on first and the window hidden afterwards, so the callback still
        // runs with the window active. Both buttons hide it themselves, and a further button would
        // have to do the same.
        var yes = UiElements.TextButton("ConfirmButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(-180f, 40f), new Vector2(260f, 80f), BattlePreparationTexts.Yes, () => { popout.Confirm(); popout.GameObject.SetActive(false); });
        UiElements.TextButton("DeclineButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(180f, 40f), new Vector2(260f, 80f), BattlePreparationTexts.No, () => { popout.Decline(); popout.GameObject.SetActive(false); });
        var layer = window.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        layer.FirstSelected = yes;
        window.GameObject.SetActive(false);
        return popout;
    }

    private static TooltipBase ButtonTooltip(Transform layer)
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = "ForgeTooltip";
        frame.Transform.SetParent(layer, false);
        var rect = frame.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // The pivot on the bottom edge keeps that edge 20 above the layer's middle, so a longer
        // text makes the frame grow upwards.
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, 20f);
        return frame.AddComponent<TooltipBase>();
    }

    private static TooltipInfoForge InfoTooltip(Transform layer)
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = "TooltipInfoForge";
        frame.Transform.SetParent(layer, false);
        var rect = frame.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // Placed 300 further left than the button tooltip, at the same height, so the two do not
        // start from the same point.
        rect.AnchoredPosition = new Vector2(-300f, 20f);
        return frame.AddComponent<TooltipInfoForge>();
    }
}
