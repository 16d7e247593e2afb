using Grumhold.Game.UI;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// Build index 3: the battle-preparation inventory, plain, over the event map: the headline and clan
/// line, the clan's cards, the item grid, the two hands, the sell, disassemble, back and war buttons,
/// the controller's sell-or-dismantle widget and the confirmation window. A backdrop takes every click
/// the screen's own parts do not, so nothing reaches the map beneath.
/// </summary>
public static class InventorySceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.Inventory;

    public const float CardScale = 0.6f;

    /// <summary>The screen's tooltips draw over its hall bar and under the hall swap's overlay.</summary>
    public const int TooltipSortingOrder = CanvasOrder.InventoryTooltips;

    // Opaque: the map behind the hall never shows, so the window need not draw it under the hall.
    private static readonly Color Backdrop = new(0.05f, 0.04f, 0.06f, 1f);
    private static readonly Color SubColor = new(0.78f, 0.74f, 0.68f);
    private static readonly Color PanelShade = new(0.72f, 0.64f, 0.6f, 0.92f);
    private static readonly Color BarColor = new(0.95f, 0.62f, 0.2f);

    // The grid stands above the hall bar, which lies along the bottom edge and takes the pointer; the
    // cards are scaled so that both fit between the headline and the bar on a 16:9 stage.
    private const float InventoryFrameBottom = 146f;

    private static readonly Vector2 IconButtonSize = new(250f, 84f);
    private static readonly Vector2 SymbolSize = new(54f);

    public static void Build(Scene scene)
    {
        var screen = ScreenKit.Begin("InventoryCanvas", CanvasSortingOrder, hiddenWhileBuilt: true);
        var canvas = screen.Canvas;
        var tooltipScreen = TooltipCanvas();
        var tooltipCanvas = tooltipScreen.Canvas;
        var root = canvas.Transform;
        var backdrop = UiElements.Fill("Backdrop", root);
        UiElements.Picture(backdrop, null, Backdrop, blocksClicks: true);
        int firstLaidOut = root.ChildCount;

        var top = new Vector2(0.5f, 1f);
        var headline = UiElements.RichLabel(UiElements.Rect("Headline", root, top, new Vector2(0f, -14f), new Vector2(1100f, 96f)), "", 50f, Palette.Ink);
        headline.Alignment = HorizontalTextAlign.Center;
        headline.Bold = true;
        var clanLine = UiElements.Label(UiElements.Rect("ClanLine", root, new Vector2(0f, 1f), new Vector2(40f, -36f), new Vector2(380f, 45f), new Vector2(0f, 0.5f)), "", 30f, SubColor);
        clanLine.Alignment = HorizontalTextAlign.Left;

        // The cards' frame: a panel behind the ten cards, scaled with them.
        var cardArea = new Vector2(5f * 300f + 4f * 20f, 2f * 420f + 20f) * CardScale;
        UiElements.Panel("CharacterFrame", root, top, new Vector2(0f, -92f), cardArea + new Vector2(48f), PanelShade);
        var characters = UiElements.Rect(UiNames.CharacterPanel, root, top, new Vector2(0f, -116f), new Vector2(5f * 300f + 4f * 20f, 2f * 420f + 20f));
        characters.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        UiElements.Grid(characters, DwarfCardTemplate.Size, new Vector2(20f), 5);
        characters.GameObject.AddComponent<UIInventoryDwarf>().slotPanel = characters.Transform;

        var bottom = new Vector2(0.5f, 0f);
        var gridSize = new Vector2(11f * 112f + 10f * 8f, 2f * 112f + 8f);
        UiElements.Panel("InventoryFrame", root, bottom, new Vector2(0f, InventoryFrameBottom), gridSize + new Vector2(40f), PanelShade);
        var grid = UiElements.Rect(UiNames.InventoryPanel, root, bottom, new Vector2(0f, InventoryFrameBottom + 20f), gridSize);
        UiElements.Grid(grid, ItemTemplates.SlotSize, new Vector2(8f), UIInventory.RowEntries);
        grid.GameObject.AddComponent<NavigationLayer>().GlyphSelection = GlyphHints.Inventory;
        var inventory = grid.GameObject.AddComponent<UIInventory>();
        inventory.slotPanel = grid.Transform;
        inventory._navigationLayer = grid.GameObject.GetComponent<NavigationLayer>();

        var tooltip = TooltipPanel(root);
        var buttons = grid.GameObject.AddComponent<ButtonsInventory>();
        buttons._headlineText = headline;
        buttons.clanNameText = clanLine;

        // The right column: what the hand does with items, and the way to war at the bottom.
        var right = new Vector2(1f, 0f);
        var war = Icon<ButtonToWarInventory>(root, "ButtonToWar", right, new Vector2(-40f, 34f), new Vector2(250f, 110f), InventoryTexts.ToWar, SpriteSheets.IconsUi.Entry(0), tooltip);
        war.symbolName = "BattleCardsKey";
        war.GetComponent<Image>()!.Color = new Color(1f, 0.86f, 0.7f);
        var disassemble = Icon<DisassembleButtonInventory>(root, "DisassembleButton", right, new Vector2(-40f, 170f), IconButtonSize, InventoryTexts.Disassemble, CursorSprite("disassemble"), tooltip);
        var sell = Icon<SellButton>(root, "SellButton", right, new Vector2(-40f, 280f), IconButtonSize, InventoryTexts.Sell, CursorSprite("sell"), tooltip);
        sell.symbolName = "SellKey";
        sell._uiSymbol = sell.GetComponent<UISymbol>();
        disassemble.symbolName = "DisassembleKey";
        disassemble._uiSymbol = disassemble.GetComponent<UISymbol>();
        HoldBar(disassemble);
        CursorModeImage(sell, CursorManager.CursorType.Sell);
        CursorModeImage(disassemble, CursorManager.CursorType.Disassemble);

        // The left column: the way back and the other halls.
        var left = Vector2.Zero;
        var back = UiElements.TextButton("BackButton", root, left, new Vector2(40f, 34f), new Vector2(250f, 110f), InventoryTexts.Back, buttons.ButtonBack);
        _ = back;
        Hall(root, "ForgeButton", new Vector2(40f, 170f), HallTexts.Forge, BattlePreparationTexts.ForgeDescription, HallTable.Forge.Hotkey, SpriteSheets.IconsUi.Entry(10), tooltip, buttons.LoadForgeScene);
        Hall(root, "StorageButton", new Vector2(40f, 270f), HallTexts.Storage, BattlePreparationTexts.StorageDescription, HallTable.Storage.Hotkey, SpriteSheets.IconsUi.Entry(13), tooltip, buttons.LoadStorageScene);
        Hall(root, "MenuButton", new Vector2(40f, 370f), HallTexts.Menu, BattlePreparationTexts.MenuDescription, "MenuKey", SpriteSheets.IconsUi.Entry(8), tooltip, buttons.LoadMenuScene);
        var formation = Icon<IconFormationInventory>(root, "IconFormationInventory", left, new Vector2(40f, 470f), IconButtonSize, HallTexts.Formation, SpriteSheets.IconsUi.Entry(3), tooltip);
        formation.symbolName = "FormationKey";
        formation._uiSymbol = formation.GetComponent<UISymbol>();
        var mark = UiElements.RichLabel(UiElements.Rect("QuestIndicator", formation.Transform, new Vector2(1f), new Vector2(-6f, -4f), new Vector2(44f, 50f), new Vector2(1f)), "", 44f, Color.White);
        mark.Bold = true;
        mark.GameObject.SetActive(false);
        formation.indicatorText = mark;
        var runes = Icon<IconRuneCircleInventory>(root, "IconRuneCircleInventory", left, new Vector2(40f, 570f), IconButtonSize, HallTexts.Runes, SpriteSheets.IconsUi.Entry(15), tooltip);
        runes.symbolName = "RunesKey";

        TouchCursorButtons(root);

        var modes = UiElements.Rect("ControllerSellDismantle", root, right, new Vector2(-40f, 390f), new Vector2(250f, 72f));
        // The icons show only with a gamepad; the manager itself stays active to follow the scheme.
        var shown = UiElements.Fill("GamepadOnly", modes.Transform);
        UiElements.Picture(UiElements.Fill("Plate", shown.Transform), UiSprites.PanelFrame, PanelShade);
        var controllerMode = modes.GameObject.AddComponent<ControllerItemSellDismantleManager>();
        controllerMode._sellImage = UiElements.Picture(UiElements.Rect("SellMode", shown.Transform, new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(56f)), CursorSprite("sell"), Color.White);
        controllerMode._dismantleImage = UiElements.Picture(UiElements.Rect("DismantleMode", shown.Transform, new Vector2(1f, 0.5f), new Vector2(-44f, 0f), new Vector2(56f)), CursorSprite("disassemble"), Color.White);
        var arrow = UiElements.Rect("Arrow", shown.Transform, new Vector2(0.5f), new Vector2(0f, -18f), new Vector2(40f, 24f));
        UiElements.Picture(arrow, new UiSpriteRef("Sprites/UI/indicator_arrow", 24, 15), Color.White);
        controllerMode._arrowTransform = arrow.Transform;
        controllerMode._glyphDisplay = UiElements.Picture(UiElements.Rect("Glyph", shown.Transform, new Vector2(0.5f), new Vector2(0f, 12f), new Vector2(40f)), null, Color.White);
        controllerMode._objectToDisable = shown.GameObject;

        StageOf16To9(root, firstLaidOut, tooltip.Transform);

        var details = DetailsSheetBuilder.Build(root, characters.GameObject.GetComponent<UIInventoryDwarf>(), tooltip, tooltipCanvas.Transform);

        var dwarfHand = DwarfHand(root);
        var popout = ConfirmWindow(root);
        disassemble._confirmPopout = popout;

        SelectionFrame(root, backdrop);

        // The hand last, so it draws above every panel, window and tooltip.
        var hand = RunScreenTemplates.Instantiate(RunScreenTemplates.ItemHand, root);
        hand.AddComponent<UIItem>();
        hand.AddComponent<ItemFollowMouse>();
        dwarfHand.Transform.SetAsLastSibling();

        screen.Open();
        tooltipScreen.Open();

        var selectedItem = hand.GetComponent<UIItem>();
        var selectedDwarf = dwarfHand.GetComponentInChildren<UIDwarf>(true);
        sell.selectedItem = selectedItem;
        sell.selectedDwarf = selectedDwarf;
        var manager = new GameObject(nameof(InventoryManager)).AddComponent<InventoryManager>();
        manager.sellButton = sell;
        manager.confirmPopout = popout;
        manager.uIInventory = inventory;
        manager.uIInventoryDwarf = characters.GameObject.GetComponent<UIInventoryDwarf>();
        manager.Bind(selectedItem, selectedDwarf);
        if (MainManager.Require().IsTutorial())
            InventoryTutorialBuilder.Build(root, sell, inventory, manager.uIInventoryDwarf, details, [disassemble.GameObject]);
    }

    /// <summary>
    /// The hall's panels and columns are laid out against the edges of a 16:9 stage: a window taller than
    /// that centres the stage, so the cards and the item grid stay one block rather than part to the
    /// window's top and bottom. A wider window stretches the stage sideways, as it stretched the canvas.
    /// </summary>
    private static void StageOf16To9(Transform root, int firstLaidOut, Transform keepOnCanvas)
    {
        var laidOut = new List<Transform>();
        for (int i = firstLaidOut; i < root.ChildCount; i++)
        {
            if (root.GetChild(i) != keepOnCanvas)
                laidOut.Add(root.GetChild(i));
        }
        float half = ScreenCanvas.ReferenceResolution.Y / 2f;
        var stage = UiElements.Stretched("Layout", root, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -half), new Vector2(0f, half));
        stage.Transform.SetSiblingIndex(firstLaidOut);
        foreach (var child in laidOut)
            child.SetParent(stage.Transform, false);
    }

    // Four bright bars around the gamepad's selection; they take no pointer hits.
    private static void SelectionFrame(Transform root, RectTransform screenRect)
    {
        var frame = UiElements.Rect("GamepadSelection", root, new Vector2(0.5f), Vector2.Zero, new Vector2(100f));
        var group = UiElements.Group(frame);
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var bar = new Color(1f, 0.9f, 0.45f, 0.95f);
        UiElements.Picture(UiElements.Stretched("Top", frame.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -4f), Vector2.Zero), null, bar);
        UiElements.Picture(UiElements.Stretched("Bottom", frame.Transform, Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 4f)), null, bar);
        UiElements.Picture(UiElements.Stretched("Left", frame.Transform, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(4f, 0f)), null, bar);
        UiElements.Picture(UiElements.Stretched("Right", frame.Transform, new Vector2(1f, 0f), Vector2.One, new Vector2(-4f, 0f), Vector2.Zero), null, bar);
        frame.GameObject.SetActive(false);
        var follower = screenRect.GameObject.AddComponent<GamepadSelectionFrame>();
        follower.screen = root;
        follower.screenRect = screenRect;
        follower.frame = frame.GameObject;
    }

    // A canvas of its own, so a tooltip beside a slot near the bottom is not hidden under the hall bar.
    // It is no screen: windows and messages never open on it.
    private static ScreenKit TooltipCanvas()
    {
        var screen = ScreenKit.Begin("InventoryTooltipCanvas", TooltipSortingOrder, hiddenWhileBuilt: true);
        screen.Canvas.GameObject.Tag = "Untagged";
        screen.Canvas.GameObject.AddComponent<TooltipsCloseOnSceneLoad>();
        return screen;
    }

    internal static UiSpriteRef CursorSprite(string kind) => new("Sprites/UI/Cursors/cursor_" + kind + "_large", 48, 48);

    private static TooltipBase TooltipPanel(Transform root)
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = "InventoryTooltip";
        frame.Transform.SetParent(root, false);
        var rect = frame.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0f);
        // Held by its foot, so that a long description grows it upwards rather than off the bottom edge.
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(310f, 170f);
        return frame.AddComponent<TooltipBase>();
    }

    // The hold bar fills while the button is held; the disassembly runs once it is full.
    internal static void HoldBar(DisassembleHoldButton button)
    {
        var bar = UiElements.Rect("ProgressBar", button.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(220f, 12f));
        UiElements.Picture(bar, null, new Color(0.1f, 0.08f, 0.08f, 0.9f));
        button.imageBar = UiElements.Filled(UiElements.Fill("Fill", bar.Transform), null, BarColor, FillMethod.Horizontal, 0f);
        button.progressBar = bar.GameObject;
        bar.GameObject.SetActive(false);
    }

    // In its own mode the button shows the normal pointer: a second press puts the tool away.
    internal static void CursorModeImage(IconButton button, CursorManager.CursorType mode)
    {
        var symbol = UiFind.Require<Image>(button.Transform, "Symbol");
        var listener = symbol.GameObject.AddComponent<CursorChangeListener>();
        listener._image = symbol;
        listener._cursorImageOverrides = [new CursorChangeListener.CursorImageEntry(mode, CursorSprite("normal"))];
    }

    // The phone's lock and unequip tools: a tap toggles the mode the next tap on an item uses.
    private static void TouchCursorButtons(Transform root)
    {
        var holder = UiElements.Rect("TouchCursorButtons", root, new Vector2(1f, 0f), new Vector2(-40f, 480f), new Vector2(250f, 84f));
        holder.GameObject.SetActive(false);
        var kinds = new[] { (CursorManager.CursorType.Lock, "lock", -64f), (CursorManager.CursorType.Unequip, "normal", 64f) };
        foreach (var (type, art, x) in kinds)
        {
            var rect = UiElements.Rect("Cursor" + type, holder.Transform, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(110f, 84f));
            var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
            UiElements.Picture(UiElements.Rect("Symbol", rect.Transform, new Vector2(0.5f), Vector2.Zero, SymbolSize), CursorSprite(art), Color.White);
            rect.GameObject.AddComponent<UISymbol>();
            var button = rect.GameObject.AddComponent<CursorChangeButton>();
            button.TargetGraphic = plate;
            button._cursorType = type;
            button._uiSymbol = rect.GameObject.GetComponent<UISymbol>();
        }
        holder.GameObject.SetActive(MainManager.CurrentControlScheme == EControlScheme.Touch);
    }

    private static void Hall(Transform root, string name, Vector2 position, TextKey caption, TextKey description, string hotkey, UiSpriteRef symbol,
        TooltipBase tooltip, Action open)
    {
        var button = Icon<IconButtonGeneric>(root, name, Vector2.Zero, position, IconButtonSize, caption, symbol, tooltip);
        button.localizationTable = description.Table;
        button.localizationKey = description.Key;
        button.symbolName = hotkey;
        button.onClick.AddListener(open);
    }

    // The dwarf hand: a bare figure card that follows the pointer and lets every hit through.
    private static GameObject DwarfHand(Transform root)
    {
        var hand = UiElements.Rect(UiNames.SelectedDwarf, root, new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        var group = UiElements.Group(hand);
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var card = UiElements.Rect("Card", hand.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        DwarfFigure.Build(card.Transform, "Portrait", Vector2.Zero, 200f, breathing: true);
        card.GameObject.AddComponent<UIDwarf>();
        hand.GameObject.AddComponent<ItemFollowMouse>();
        return hand.GameObject;
    }

    internal static ConfirmPopout ConfirmWindow(Transform root)
    {
        var window = UiElements.Panel("ConfirmPopout", root, new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 360f));
        var popout = window.GameObject.AddComponent<ConfirmPopout>();
        popout.confirmText = UiElements.RichLabel(UiElements.Rect("Question", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(820f, 180f)), "", 34f, Palette.Ink);
        UiElements.TextButton("ConfirmButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(-180f, 40f), new Vector2(260f, 80f), InventoryTexts.Yes, () => Answer(popout, popout.Confirm));
        UiElements.TextButton("DeclineButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(180f, 40f), new Vector2(260f, 80f), InventoryTexts.No, () => Answer(popout, popout.Decline));
        window.GameObject.SetActive(false);
        return popout;
    }

    // The question's buttons close it after its answer; the window itself only runs the answer.
    private static void Answer(ConfirmPopout popout, Action answer)
    {
        answer();
        popout.GameObject.SetActive(false);
    }

    // A plate with the button's symbol on the left and its caption beside it; the plate takes the pointer.
    internal static T Icon<T>(Transform root, string name, Vector2 anchor, Vector2 position, Vector2 size, TextKey caption, UiSpriteRef? symbol,
        TooltipBase tooltip) where T : IconButton, new()
    {
        // The rim lies behind the plate as its own sibling, so it only shows around the plate's edge.
        var rimRect = UiElements.Rect(name + "Outline", root, anchor, position + (anchor * 2f - Vector2.One) * 6f, size + new Vector2(12f), anchor);
        var rim = UiElements.Picture(rimRect, null, Color.Clear);
        var rect = UiElements.Rect(name, root, anchor, position, size, anchor);
        rect.GameObject.SetActive(false);
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        // The symbol's centre sits 44 in from the left; the caption begins past its right edge.
        UiElements.Picture(UiElements.Rect("Symbol", rect.Transform, new Vector2(0f, 0.5f), new Vector2(44f, 0f), SymbolSize, new Vector2(0.5f)), symbol, Color.White);
        var text = UiElements.Rect("Text", rect.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(size.X - 92f, size.Y), new Vector2(0f, 0.5f));
        var label = UiElements.Label(text, caption, 30f, UiElements.ButtonTextColor, bold: true);
        label.Alignment = HorizontalTextAlign.Left;
        // Long captions ("Disassemble", other languages) shrink to one line rather than wrap.
        label.EnableWordWrapping = false;
        label.EnableAutoSizing = true;
        label.FontSizeMin = 16f;
        label.FontSizeMax = 30f;
        var glow = rect.GameObject.AddComponent<SymbolOutlineGlow>();
        glow.symbol = rect.GameObject.AddComponent<UISymbol>();
        glow.rim = rim;
        var button = rect.GameObject.AddComponent<T>();
        button.TargetGraphic = plate;
        button.tooltip = tooltip;
        button.hoverActivationTime = 0.6f;
        rect.GameObject.SetActive(true);
        return button;
    }
}
