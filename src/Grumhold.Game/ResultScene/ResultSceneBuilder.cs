using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// Build index 5: the results screen, in a plain layout. Its objects are all made here, then run their
/// creation steps (the dwarf panels and the loot area apply their part of the battle), and only then,
/// before the first frame, their opening steps (the controller applies the rest and saves the run).
/// </summary>
public static class ResultSceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.Results;

    public static readonly TextKey ContinueText = BattleResultsTexts.Continue;
    public static readonly TextKey SellAllText = BattleResultsTexts.SellAll;
    public static readonly TextKey DisassembleAllText = BattleResultsTexts.DisassembleAll;
    public static readonly TextKey GameOverText = BattleResultsTexts.GameOver;

    public static void Build(Scene scene)
    {
        ResultTemplates.RegisterMissing(EngineCore.RequireCurrent().Templates);
        // Built shown: each panel and the loot area apply their part of the battle as they are made.
        var screen = ScreenKit.Begin("ResultCanvas", CanvasSortingOrder, ScreenParts.Tooltips | ScreenParts.Navigation);
        var canvas = screen.Canvas;
        ResultBackdrop.Build(canvas.Transform);
        var top = new Vector2(0.5f, 1f);
        var header = UiElements.Rect("Header", canvas.Transform, top, new Vector2(0f, -8f), new Vector2(1900f, 150f), new Vector2(0.5f, 1f));
        UiElements.Picture(header, UiSprites.PanelFrame, Color.White);

        // The tooltip first: the panels and slots look it up while they are made.
        // On the screen's tooltip layer, which takes no pointer, over the panels it explains.
        var tooltipRect = UiElements.Rect("TooltipStats", (screen.Tooltips ?? canvas.GetComponent<RectTransform>()!).Transform, new Vector2(0.5f), new Vector2(0f, 150f), new Vector2(460f, 400f), new Vector2(0f, 1f));
        UiElements.Picture(tooltipRect, UiSprites.PanelFrame, Color.White);
        tooltipRect.GameObject.AddComponent<StatsTooltipPlacement>();
        var tooltip = tooltipRect.GameObject.AddComponent<TooltipStats>();
        var tooltipText = UiElements.Fill("Text", tooltipRect.Transform);
        tooltipText.OffsetMin = new Vector2(24f, 16f);
        tooltipText.OffsetMax = new Vector2(-24f, -16f);
        tooltip.textLabel = UiElements.Label(tooltipText, "", 24f, Color.White);

        var managerObject = new GameObject(nameof(UIManager));
        var manager = managerObject.AddComponent<UIManager>();
        managerObject.AddComponent<ButtonsResultScene>();

        manager.battleTimeText = SummaryLabel(canvas.Transform, "BattleTime", new Vector2(-660f, -50f));
        manager.battlesText = SummaryLabel(canvas.Transform, "Battles", new Vector2(660f, -50f));
        var gameOver = UiElements.Rect("GameOverText", canvas.Transform, top, new Vector2(0f, -83f), new Vector2(800f, 90f));
        manager.gameOverText = UiElements.Label(gameOver, GameOverText, 64f, new Color(0.9f, 0.2f, 0.2f), bold: true);

        manager.gemsIndicator = Indicator<GemsIndicator>(canvas.Transform, "GemsIndicator", new Vector2(-130f, -70f), SpriteSheets.CardGems.Entry(1), (i, l) => i.gemText = l);
        Indicator<GoldIndicator>(canvas.Transform, "GoldIndicator", new Vector2(130f, -70f), ResultIcons.Item("Sprites/Items/ore_gold"), (i, l) => i.goldText = l);

        var dwarfs = UiElements.Rect("DwarfPanels", canvas.Transform, top, new Vector2(0f, -172f), new Vector2(1860f, 400f), pivot: new Vector2(0.5f, 1f));
        var row = dwarfs.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        dwarfs.GameObject.AddComponent<LayoutCreator>();

        BuildLootArea(canvas.Transform, manager);

        var hint = UiElements.Rect("HintPanel", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(-250f, 62f), new Vector2(1300f, 104f));
        UiElements.Picture(hint, UiSprites.PanelFrame, new Color(0.75f, 0.72f, 0.75f, 0.9f));
        var hintText = UiElements.Fill("Text", hint.Transform);
        hintText.OffsetMin = new Vector2(28f, 10f);
        hintText.OffsetMax = new Vector2(-28f, -10f);
        UiElements.Label(hintText, "", 28f, Palette.Ink).EnableWordWrapping = true;
        manager.hintPanel = hint.GameObject.AddComponent<HintPanel>();

        var exit = UiElements.TextButton("ButtonExitResults", canvas.Transform, new Vector2(1f, 0f), new Vector2(-190f, 62f), new Vector2(320f, 100f), ContinueText, () => { });
        var exitButton = exit.GameObject.AddComponent<ButtonExitResults>();
        exit.OnClick.AddListener(exitButton.SymbolClicked);

        var popouts = UiElements.Rect("PopoutContainer", canvas.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(720f, 900f));
        var stack = popouts.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 12f;
        stack.ChildAlignment = TextAnchor.MiddleCenter;
        stack.ChildForceExpandWidth = false;
        stack.ChildForceExpandHeight = false;
        manager.popoutContainer = popouts.Transform;
        Tutorial(canvas.Transform, exit.Transform);
        // Made first so that the panels find it, drawn last so that it lies over them.
        tooltipRect.Transform.SetAsLastSibling();
        // The shared item tooltip the loot slots show. Switched on once so that it wakes: it joins the
        // findables registry, where the slots fetch it, and hides itself.
        Inventory.TooltipObjects.Item(screen.Tooltips!.Transform).GameObject.SetActive(true);
        var layer = screen.Open(firstSelected: exit)!;
        layer.GlyphSelection = UINavigation.GlyphHints.Results;
        Navigation(layer, exit);
    }

    /// <summary>
    /// The screen's one navigation layer: a controller lands on the first loot slot (on the exit when
    /// there is no loot), and the exit takes the selection once the last item is gone.
    /// </summary>
    private static void Navigation(UINavigation.NavigationLayer layer, Button exit)
    {
        var loot = GameObject.FindObjectOfType<LootLayoutCreator>(includeInactive: true);
        if (loot is null)
            return;
        loot._nextSelectableAfterAllSelected = exit;
        layer.OnLayerSelected += () =>
        {
            if (MainManager.CurrentControlScheme == EControlScheme.Gamepad && !loot.IsDestroyed)
                loot.OnLayerSelected();
        };
    }

    public static readonly TextKey TutorialText = TutorialTexts.ResultsTutorial;

    /// <summary>The tutorial's panel above the loot; the lesson shows it in the tutorial run only.</summary>
    private static void Tutorial(Transform canvas, Transform exit)
    {
        var panel = UiElements.Rect("InfoPanelResults", canvas, new Vector2(0.5f), new Vector2(-590f, -190f), new Vector2(440f, 250f));
        UiElements.Picture(panel, UiSprites.PanelFrame, Color.White, blocksClicks: false).RaycastTarget = false;
        var text = UiElements.Stretched("Text", panel.Transform, Vector2.Zero, Vector2.One, new Vector2(24f, 12f), new Vector2(-24f, -12f));
        var label = UiElements.Label(text, TutorialText, 26f, Palette.Ink);
        label.EnableWordWrapping = true;
        label.RaycastTarget = false;
        panel.GameObject.SetActive(false);
        var lesson = new GameObject(nameof(TutorialManagerResults)).AddComponent<TutorialManagerResults>();
        lesson.Transform.SetParent(canvas, false);
        lesson.infoPanelResults = panel.GameObject;
        lesson.loot = GameObject.FindObjectOfType<LootLayoutCreator>(includeInactive: true);
        lesson.exitButton = exit;
    }

    private static void BuildLootArea(Transform canvas, UIManager manager)
    {
        var area = UiElements.Rect("LootArea", canvas, new Vector2(0.5f), new Vector2(0f, -190f), new Vector2(1700f, 310f));
        UiElements.Picture(area, UiSprites.PanelFrame, Color.White);
        manager.lootLayout = area.GameObject;

        var title = UiElements.Rect("LootTitle", area.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(1400f, 56f));
        var titleLabel = UiElements.Label(title, "", 34f, Palette.Ink, bold: true);

        var slots = UiElements.Rect("LootSlots", area.Transform, new Vector2(0.5f), new Vector2(-150f, 10f), new Vector2(1240f, 200f));
        var grid = slots.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(96f, 96f);
        grid.Spacing = new Vector2(8f, 8f);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        var mythril = UiElements.Rect("MythrilPanel", area.Transform, new Vector2(0.5f, 0f), new Vector2(-150f, 50f), new Vector2(900f, 70f));
        var mythrilRow = mythril.GameObject.AddComponent<HorizontalLayoutGroup>();
        mythrilRow.Spacing = 8f;
        mythrilRow.ChildAlignment = TextAnchor.MiddleCenter;
        mythrilRow.ChildForceExpandWidth = false;

        var loot = slots.GameObject.AddComponent<LootLayoutCreator>();
        loot.lootText = titleLabel;
        loot.mythrilPanel = mythril.Transform;
        loot.effectLayer = canvas;

        var sell = UiElements.TextButton("ButtonSellAllResults", area.Transform, new Vector2(1f, 0.5f), new Vector2(-170f, 45f), new Vector2(280f, 76f), SellAllText, () => { });
        var sellAll = sell.GameObject.AddComponent<ButtonSellAllResults>();
        sellAll.lootLayoutCreator = loot;
        sell.OnClick.AddListener(sellAll.SymbolClicked);
        var disassemble = UiElements.TextButton("ButtonDisassembleAllResults", area.Transform, new Vector2(1f, 0.5f), new Vector2(-170f, -45f), new Vector2(280f, 76f), DisassembleAllText, () => { });
        var disassembleAll = disassemble.GameObject.AddComponent<ButtonDisassembleAllResults>();
        disassembleAll.lootLayoutCreator = loot;
        disassemble.OnClick.AddListener(disassembleAll.SymbolClicked);
    }

    private static TextLabel SummaryLabel(Transform canvas, string name, Vector2 position)
    {
        var rect = UiElements.Rect(name, canvas, new Vector2(0.5f, 1f), position, new Vector2(500f, 80f));
        return UiElements.Label(rect, "", 32f, Palette.Ink);
    }

    private static T Indicator<T>(Transform canvas, string name, Vector2 position, UiSpriteRef icon, Action<T, TextLabel> bind) where T : Behaviour, new()
    {
        var rect = UiElements.Rect(name, canvas, new Vector2(0.5f, 1f), position, new Vector2(220f, 64f));
        var indicator = rect.GameObject.AddComponent<T>();
        // The symbol ends a few units short of its amount, so the "x" of "x50" never sits on the coin.
        UiElements.Picture(UiElements.Rect("Icon", rect.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(72f, 72f)), icon, Color.White);
        var text = UiElements.Rect("Amount", rect.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(140f, 60f), new Vector2(0f, 0.5f));
        var label = UiElements.Label(text, "", 40f, Palette.BrightGold, bold: true);
        label.Alignment = HorizontalTextAlign.Left;
        bind(indicator, label);
        return indicator;
    }
}
