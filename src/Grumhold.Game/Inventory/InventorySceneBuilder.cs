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
    public const int CanvasSortingOrder = 10;

    public const float CardScale = 0.75f;

    private static readonly Color Backdrop = new(0.06f, 0.05f, 0.07f, 0.94f);
    private static readonly Color HeaderColor = new(0.95f, 0.93f, 0.88f);

    public static void Build(Scene scene)
    {
        var canvas = ScreenCanvas.Create("InventoryCanvas", CanvasSortingOrder);
        canvas.GameObject.SetActive(false);
        var root = canvas.Transform;
        UiElements.Picture(UiElements.Fill("Backdrop", root), null, Backdrop, blocksClicks: true);

        var top = new Vector2(0.5f, 1f);
        var headline = UiElements.RichLabel(UiElements.Rect("Headline", root, top, new Vector2(0f, -20f), new Vector2(1200f, 90f)), "", 48f, HeaderColor);
        var clanLine = UiElements.Label(UiElements.Rect("ClanLine", root, new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(420f, 45f)), "", 28f, HeaderColor);

        var characters = UiElements.Rect(UiNames.CharacterPanel, root, top, new Vector2(0f, -110f), new Vector2(5f * 300f + 4f * 20f, 2f * 420f + 20f));
        characters.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        UiElements.Grid(characters, DwarfCardTemplate.Size, new Vector2(20f), 5);
        characters.GameObject.AddComponent<UIInventoryDwarf>().slotPanel = characters.Transform;

        var bottom = new Vector2(0.5f, 0f);
        var grid = UiElements.Rect(UiNames.InventoryPanel, root, bottom, new Vector2(0f, 30f), new Vector2(11f * 112f + 10f * 8f, 2f * 112f + 8f));
        UiElements.Grid(grid, ItemTemplates.SlotSize, new Vector2(8f), UIInventory.RowEntries);
        grid.GameObject.AddComponent<NavigationLayer>();
        var inventory = grid.GameObject.AddComponent<UIInventory>();
        inventory.slotPanel = grid.Transform;
        inventory._navigationLayer = grid.GameObject.GetComponent<NavigationLayer>();

        var buttons = grid.GameObject.AddComponent<ButtonsInventory>();
        buttons._headlineText = headline;
        buttons.clanNameText = clanLine;
        var side = new Vector2(1f, 0f);
        var buttonSize = new Vector2(240f, 80f);
        var sell = Icon<SellButton>(root, "SellButton", side, new Vector2(-40f, 230f), buttonSize, InventoryTexts.Sell);
        var disassemble = Icon<DisassembleButtonInventory>(root, "DisassembleButton", side, new Vector2(-40f, 140f), buttonSize, InventoryTexts.Disassemble);
        sell.symbolName = "SellKey";
        sell._uiSymbol = sell.GetComponent<UISymbol>();
        disassemble.symbolName = "DisassembleKey";
        disassemble._uiSymbol = disassemble.GetComponent<UISymbol>();
        Icon<ButtonToWarInventory>(root, "ButtonToWar", side, new Vector2(-40f, 50f), buttonSize, InventoryTexts.ToWar);
        UiElements.TextButton("BackButton", root, new Vector2(0f, 0f), new Vector2(40f, 50f), buttonSize, InventoryTexts.Back, buttons.ButtonBack);

        var modes = UiElements.Rect("ControllerSellDismantle", root, new Vector2(0f, 0f), new Vector2(40f, 150f), new Vector2(240f, 60f));
        // The icons show only with a gamepad; the manager itself stays active to follow the scheme.
        var shown = UiElements.Fill("GamepadOnly", modes.Transform);
        var controllerMode = modes.GameObject.AddComponent<ControllerItemSellDismantleManager>();
        controllerMode._sellImage = UiElements.Picture(UiElements.Rect("SellMode", shown.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(60f)), UiSprites.ButtonPlate, Color.White);
        controllerMode._dismantleImage = UiElements.Picture(UiElements.Rect("DismantleMode", shown.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(60f)), UiSprites.ButtonPlate, Color.White);
        controllerMode._glyphDisplay = UiElements.Picture(UiElements.Rect("Glyph", shown.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(48f)), null, Color.White);
        controllerMode._arrowTransform = controllerMode._glyphDisplay.Transform;
        controllerMode._objectToDisable = shown.GameObject;

        var hand = RunScreenTemplates.Instantiate(RunScreenTemplates.ItemHand, root);
        hand.AddComponent<UIItem>();
        hand.AddComponent<ItemFollowMouse>();
        var dwarfHand = DwarfHand(root);

        var popout = ConfirmWindow(root);
        disassemble._confirmPopout = popout;

        canvas.GameObject.SetActive(true);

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
            new GameObject(nameof(TutorialManagerInventory)).AddComponent<TutorialManagerInventory>();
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

    private static ConfirmPopout ConfirmWindow(Transform root)
    {
        var window = UiElements.Panel("ConfirmPopout", root, new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 360f));
        var popout = window.GameObject.AddComponent<ConfirmPopout>();
        popout.confirmText = UiElements.RichLabel(UiElements.Rect("Question", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(820f, 180f)), "", 34f, HeaderColor);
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

    private static T Icon<T>(Transform root, string name, Vector2 anchor, Vector2 position, Vector2 size, TextKey caption) where T : IconButton, new()
    {
        var rect = UiElements.Rect(name, root, anchor, position, size);
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        var button = rect.GameObject.AddComponent<T>();
        button.TargetGraphic = plate;
        UiElements.Label(UiElements.Fill("Text", rect.Transform), caption, size.Y * 0.4f, UiElements.ButtonTextColor, bold: true);
        rect.GameObject.AddComponent<UISymbol>();
        return button;
    }
}
