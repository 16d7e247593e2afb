using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UI;
using Grumhold.Game.UI.Widgets;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// Build index 8: the storage hall over the event map. The headline with the page, the storage grid of
/// 20 places between its page arrows, the sort menu with its three sorts and the combine button under
/// it, the inventory panel of 22 places above the hall bar with the sell counter on its left and the
/// sell and disassemble buttons (and the pad's sell-or-dismantle mode) on its right, the back button,
/// the disassemble-all question, the sold and taken-apart pop-ups, the hand, the close gem and the
/// tooltips over everything.
/// </summary>
public static class StorageSceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.HallOverMap;

    public const string CanvasName = "StorageCanvas";

    // Opaque, as the inventory: the map never shows behind the hall.
    private static readonly Color Backdrop = new(0.05f, 0.04f, 0.06f, 1f);
    private static readonly Color PanelShade = new(0.72f, 0.64f, 0.6f, 0.92f);
    private static readonly Color StorageShade = new(0.62f, 0.6f, 0.7f, 0.92f);

    private static readonly Color CounterShade = new(1f, 0.86f, 0.5f, 1f);

    private static readonly Color SelectionBar = new(1f, 0.9f, 0.45f, 0.95f);

    private static readonly Vector2 Gap = new(8f);
    private static readonly Vector2 ButtonSize = new(200f, 80f);

    public static void Build(Scene scene)
    {
        var manager = new GameObject(nameof(StorageManager)).AddComponent<StorageManager>();
        var screen = ScreenKit.Begin(CanvasName, CanvasSortingOrder, ScreenParts.Hall, hiddenWhileBuilt: true);
        var root = screen.Root;
        var backdrop = UiElements.Fill("Backdrop", root);
        UiElements.Picture(backdrop, null, Backdrop, blocksClicks: true);
        // The hall's one item tooltip: switched on once so that it wakes, joins the findables registry
        // (where the item places fetch it) and hides itself.
        TooltipObjects.Item(screen.Tooltips!.Transform).GameObject.SetActive(true);
        var buttonTip = ButtonTooltip(screen.Tooltips.Transform);

        // The storage grid: ten places a row, two rows, under the headline.
        var top = new Vector2(0.5f, 1f);
        var storageSize = new Vector2(10f * ItemTemplates.SlotSize.X + 9f * Gap.X, 2f * ItemTemplates.SlotSize.Y + Gap.Y);
        UiElements.Panel("StorageFrame", root, top, new Vector2(0f, -150f), storageSize + new Vector2(40f), StorageShade);
        var storageRect = UiElements.Rect("StoragePanel", root, top, new Vector2(0f, -170f), storageSize);
        var headline = UiElements.RichLabel(UiElements.Rect("Headline", storageRect.Transform, top, new Vector2(0f, 150f), new Vector2(900f, 120f)), "", 56f, Palette.Ink);
        headline.Alignment = HorizontalTextAlign.Center;
        headline.Bold = true;
        var slots = UiElements.Fill("Slots", storageRect.Transform);
        UiElements.Grid(slots, ItemTemplates.SlotSize, Gap, 10);
        var storage = storageRect.GameObject.AddComponent<UIStorage>();
        storage.slotPanel = slots.Transform;
        storage.headlineText = headline;
        storage.storageText = BattlePreparationTexts.StorageHeadline.Localized();

        float arrowX = storageSize.X / 2f + 90f;
        UiElements.TextButton("PrevPage", root, top, new Vector2(-arrowX, -170f - storageSize.Y / 2f + 50f), new Vector2(110f, 110f), BattlePreparationTexts.StoragePreviousPage, storage.PrevStoragePage);
        UiElements.TextButton("NextPage", root, top, new Vector2(arrowX, -170f - storageSize.Y / 2f + 50f), new Vector2(110f, 110f), BattlePreparationTexts.StorageNextPage, storage.NextStoragePage);

        // The inventory panel: eleven a row, two rows, above the hall bar.
        var bottom = new Vector2(0.5f, 0f);
        var inventorySize = new Vector2(11f * ItemTemplates.SlotSize.X + 10f * Gap.X, 2f * ItemTemplates.SlotSize.Y + Gap.Y);
        UiElements.Panel("InventoryFrame", root, bottom, new Vector2(0f, 170f), inventorySize + new Vector2(40f), PanelShade);
        var inventoryRect = UiElements.Rect(UiNames.InventoryPanel, root, bottom, new Vector2(0f, 190f), inventorySize);
        UiElements.Grid(inventoryRect, ItemTemplates.SlotSize, Gap, UIInventory.RowEntries);
        var inventory = inventoryRect.GameObject.AddComponent<UIInventoryStorage>();
        inventory.slotPanel = inventoryRect.Transform;
        inventory.uIStorage = storage;
        storage.uIInventoryStorage = inventory;

        // The buttons between the two panels: the sort menu on the left, combine on the right.
        var buttons = root.GameObject.AddComponent<ButtonsStorage>();
        float rowY = -170f - storageSize.Y - 90f;
        float left = -storageSize.X / 2f + ButtonSize.X / 2f;
        Plate<IconButtonGeneric>(root, "SortButton", new Vector2(left, rowY), BattlePreparationTexts.StorageSort, buttonTip).onClick.AddListener(buttons.SortButton);
        var sortMenu = UiElements.Rect("SortMenu", root, top, new Vector2(left + ButtonSize.X / 2f + 20f + (3f * ButtonSize.X + 40f) / 2f, rowY), new Vector2(3f * ButtonSize.X + 40f, ButtonSize.Y));
        buttons.sortMenu = sortMenu.GameObject;
        var name = Plate<SortButtonNameStorage>(sortMenu.Transform, "SortButtonName", new Vector2(-(ButtonSize.X + 20f), 0f), BattlePreparationTexts.StorageSortName, buttonTip, centre: true);
        var rarity = Plate<SortButtonRarityStorage>(sortMenu.Transform, "SortButtonRarity", Vector2.Zero, BattlePreparationTexts.StorageSortRarity, buttonTip, centre: true);
        var type = Plate<SortButtonTypeStorage>(sortMenu.Transform, "SortButtonType", new Vector2(ButtonSize.X + 20f, 0f), BattlePreparationTexts.StorageSortType, buttonTip, centre: true);
        name.storage = rarity.storage = type.storage = storage;
        var combine = Plate<IconCombineStorage>(root, "IconCombineStorage", new Vector2(storageSize.X / 2f - ButtonSize.X / 2f, rowY), BattlePreparationTexts.StorageCombine, buttonTip);
        combine.storage = storage;

        TouchLockButton(root, new Vector2(storageSize.X / 2f - ButtonSize.X - 20f - 55f, rowY));

        // Beside the inventory panel: selling and taking apart on the right, the sell counter on the left.
        float besidePanel = inventorySize.X / 2f + 20f;
        var disassemble = SellAndDisassemble(root, besidePanel, buttonTip);
        SellCounter(root, besidePanel);
        ControllerModes(root, besidePanel);

        UiElements.TextButton("BackButton", root, new Vector2(0f, 1f), new Vector2(170f, -70f), new Vector2(260f, 96f), BattlePreparationTexts.Back, buttons.BackButton);

        SelectionFrame(root, backdrop);
        disassemble._confirmPopout = InventorySceneBuilder.ConfirmWindow(root);

        // Gold and mythril rise over the hall's panels where an item was sold or taken apart.
        root.GameObject.AddComponent<UIEffectManager>().effectCanvas = screen.Canvas;

        // The hand last of the screen's parts, so it draws above both panels.
        var hand = RunScreenTemplates.Instantiate(RunScreenTemplates.ItemHand, root);
        var selectedItem = hand.AddComponent<UIItemStorage>();
        hand.AddComponent<ItemFollowMouse>();

        manager.uIStorage = storage;
        manager.uIInventoryStorage = inventory;
        manager.Bind(selectedItem);
        manager._navigationLayer = screen.Open();
        hand.Transform.SetAsLastSibling();
    }

    private static readonly Vector2 ActionSize = new(250f, 84f);

    // The sell and disassemble buttons, stacked right of the inventory panel, as on the inventory screen.
    private static DisassembleButtonStorage SellAndDisassemble(Transform root, float besidePanel, TooltipBase tooltip)
    {
        var sell = ActionButton<SellButtonStorage>(root, "SellButton", new Vector2(besidePanel + 10f, 306f), BattlePreparationTexts.Sell, "sell", tooltip);
        sell.symbolName = "SellKey";
        sell._uiSymbol = sell.GetComponent<UISymbol>();
        InventorySceneBuilder.CursorModeImage(sell, CursorManager.CursorType.Sell);
        var disassemble = ActionButton<DisassembleButtonStorage>(root, "DisassembleButton", new Vector2(besidePanel + 10f, 196f), BattlePreparationTexts.Disassemble, "disassemble", tooltip);
        disassemble.symbolName = "DisassembleKey";
        disassemble._uiSymbol = disassemble.GetComponent<UISymbol>();
        InventorySceneBuilder.HoldBar(disassemble);
        InventorySceneBuilder.CursorModeImage(disassemble, CursorManager.CursorType.Disassemble);
        return disassemble;
    }

    private static T ActionButton<T>(Transform root, string name, Vector2 position, TextKey caption, string cursor, TooltipBase tooltip)
        where T : IconButton, new()
        => InventorySceneBuilder.Icon<T>(root, name, new Vector2(0.5f, 0f), position + new Vector2(ActionSize.X / 2f, 0f), ActionSize, caption,
            InventorySceneBuilder.CursorSprite(cursor), tooltip);

    // Left of the inventory panel, the sell counter: an item carried there and clicked down is sold.
    private static void SellCounter(Transform root, float besidePanel)
    {
        var size = new Vector2(250f, 194f);
        var rect = UiElements.Rect("SellArea", root, new Vector2(0.5f, 0f), new Vector2(-besidePanel - 10f - size.X / 2f, 196f + size.Y / 2f), size);
        UiElements.Picture(rect, UiSprites.PanelFrame, CounterShade, blocksClicks: true);
        UiElements.Picture(UiElements.Rect("Coin", rect.Transform, new Vector2(0.5f), new Vector2(0f, 24f), new Vector2(84f)), GoldCoin.Sprite, Color.White);
        var label = UiElements.Label(UiElements.Rect("Text", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(220f, 44f)), BattlePreparationTexts.Sell, 30f, Palette.Ink, bold: true);
        label.EnableWordWrapping = false;
        label.EnableAutoSizing = true;
        label.FontSizeMin = 16f;
        label.FontSizeMax = 30f;
        rect.GameObject.AddComponent<SellAreaStorage>();
    }

    // With a gamepad, what the pad's sell button does on an item (sell or take apart), above the two
    // buttons; holding the mode button swaps it. The icons show only with a gamepad.
    private static void ControllerModes(Transform root, float besidePanel)
    {
        var modes = UiElements.Rect("ControllerSellDismantle", root, new Vector2(0.5f, 0f), new Vector2(besidePanel + 10f + ActionSize.X / 2f, 440f), new Vector2(250f, 72f));
        var shown = UiElements.Fill("GamepadOnly", modes.Transform);
        UiElements.Picture(UiElements.Fill("Plate", shown.Transform), UiSprites.PanelFrame, PanelShade);
        var manager = modes.GameObject.AddComponent<ControllerItemSellDismantleManager>();
        manager._sellImage = UiElements.Picture(UiElements.Rect("SellMode", shown.Transform, new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(56f)), InventorySceneBuilder.CursorSprite("sell"), Color.White);
        manager._dismantleImage = UiElements.Picture(UiElements.Rect("DismantleMode", shown.Transform, new Vector2(1f, 0.5f), new Vector2(-44f, 0f), new Vector2(56f)), InventorySceneBuilder.CursorSprite("disassemble"), Color.White);
        var arrow = UiElements.Rect("Arrow", shown.Transform, new Vector2(0.5f), new Vector2(0f, -18f), new Vector2(40f, 24f));
        UiElements.Picture(arrow, new UiSpriteRef("Sprites/UI/indicator_arrow", 24, 15), Color.White);
        manager._arrowTransform = arrow.Transform;
        manager._glyphDisplay = UiElements.Picture(UiElements.Rect("Glyph", shown.Transform, new Vector2(0.5f), new Vector2(0f, 12f), new Vector2(40f)), null, Color.White);
        manager._objectToDisable = shown.GameObject;
    }

    // On a touch screen the lock tool: a tap turns the next taps on items into locks, as in the inventory.
    private static void TouchLockButton(Transform root, Vector2 position)
    {
        var rect = UiElements.Rect("TouchLockButton", root, new Vector2(0.5f, 1f), position, new Vector2(110f, ButtonSize.Y));
        rect.GameObject.SetActive(false);
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        UiElements.Picture(UiElements.Rect("Symbol", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(54f)),
            new UiSpriteRef("Sprites/UI/Cursors/cursor_lock_large", 48, 48), Color.White);
        rect.GameObject.AddComponent<UISymbol>();
        var button = rect.GameObject.AddComponent<CursorChangeButton>();
        button.TargetGraphic = plate;
        button._cursorType = CursorManager.CursorType.Lock;
        button._uiSymbol = rect.GameObject.GetComponent<UISymbol>();
        rect.GameObject.SetActive(MainManager.CurrentControlScheme == EControlScheme.Touch);
    }

    // With a gamepad, four bright bars around the selection; they take no pointer hits.
    private static void SelectionFrame(Transform root, RectTransform screenRect)
    {
        var frame = UiElements.Rect("GamepadSelection", root, new Vector2(0.5f), Vector2.Zero, new Vector2(100f));
        var group = UiElements.Group(frame);
        group.BlocksRaycasts = false;
        group.Interactable = false;
        UiElements.Picture(UiElements.Stretched("Top", frame.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -4f), Vector2.Zero), null, SelectionBar);
        UiElements.Picture(UiElements.Stretched("Bottom", frame.Transform, Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 4f)), null, SelectionBar);
        UiElements.Picture(UiElements.Stretched("Left", frame.Transform, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(4f, 0f)), null, SelectionBar);
        UiElements.Picture(UiElements.Stretched("Right", frame.Transform, new Vector2(1f, 0f), Vector2.One, new Vector2(-4f, 0f), Vector2.Zero), null, SelectionBar);
        frame.GameObject.SetActive(false);
        var follower = screenRect.GameObject.AddComponent<GamepadSelectionFrame>();
        follower.screen = root;
        follower.screenRect = screenRect;
        follower.frame = frame.GameObject;
    }

    // The frame the hall's buttons fill with their descriptions.
    private static TooltipBase ButtonTooltip(Transform layer)
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = "StorageTooltip";
        frame.Transform.SetParent(layer, false);
        var rect = frame.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, 20f);
        return frame.AddComponent<TooltipBase>();
    }

    // A plate with its caption; the plate takes the pointer.
    private static T Plate<T>(Transform parent, string objectName, Vector2 position, TextKey caption, TooltipBase tooltip, bool centre = false)
        where T : IconButton, new()
    {
        var anchor = centre ? new Vector2(0.5f) : new Vector2(0.5f, 1f);
        var rect = UiElements.Rect(objectName, parent, anchor, position, ButtonSize);
        rect.GameObject.SetActive(false);
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        var label = UiElements.Label(UiElements.Rect("Text", rect.Transform, new Vector2(0.5f), Vector2.Zero, ButtonSize - new Vector2(24f, 8f)), caption, 30f, UiElements.ButtonTextColor, bold: true);
        label.EnableWordWrapping = false;
        label.EnableAutoSizing = true;
        label.FontSizeMin = 16f;
        label.FontSizeMax = 30f;
        var button = rect.GameObject.AddComponent<T>();
        button.TargetGraphic = plate;
        button.tooltip = tooltip;
        button.hoverActivationTime = 0.6f;
        rect.GameObject.SetActive(true);
        return button;
    }
}
