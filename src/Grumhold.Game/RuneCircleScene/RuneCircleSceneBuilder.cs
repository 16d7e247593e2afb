/*
 * Assembles the rune circle's scene in a single pass of Build, reading positions, names and links
 * from RuneBoard's tables. The arms come first because slots and professions hold references to
 * them; all three kinds then go into one dictionary by name, from which the pad's links are made.
 * Camera, counters, RuneCircle and ButtonsRunes follow, and the windows after them, whose parts
 * are handed back to those two components. The sibling order set along the way decides what is
 * drawn over what, so moving a step can hide a part or leave a reference empty. The links to the
 * button column come last, since they need both the board and the finished column.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI.Scaling;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// Build index 13: the rune circle. The board of <see cref="RuneBoard"/> on its stone disc, moved and
/// zoomed by its camera: eight arms with their bars, twenty-four slot nodes with their rune holders,
/// six profession nodes, the pad's marker and arrows; over it the gem and rune point counters, the back
/// button, the touch screen's refund switch, the hall bar and close gem, the tooltip; and the scene's
/// rune catalogue, built afresh with every visit.
/// </summary>
public static class RuneCircleSceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.HallOverMap;

    /// <summary>
    /// A slot's frame is 72 wide and its holder 46, which leaves a rim of 13 on each side where the
    /// frame and not the holder takes the pointer.
    /// </summary>
    public const float NodeSize = 72f;
    public const float HolderSize = 46f;
    public const float ProfessionSize = 96f;
    public const float BarThickness = 22f;

    private static readonly Color Veil = new(0.04f, 0.035f, 0.06f, 1f);
    private static readonly Color Track = new(0.1f, 0.09f, 0.12f, 1f);
    private static readonly Color BarColor = new(0.95f, 0.75f, 0.35f, 1f);
    private static readonly Color ProfessionGlow = new(0.55f, 0.85f, 1f, 1f);
    private static readonly Color MarkerColor = new(1f, 1f, 1f, 0.9f);

    /// <summary>
    /// Gives a square sprite at three times its art size: the bar's 4 art pixels become 12 by 12.
    /// </summary>
    private static UiSpriteRef Art(string path, int artPixels) => new(path, artPixels * 3, artPixels * 3);

    public static void Build(Scene scene)
    {
        // Created before the board, so the catalogue component exists by the time arms, slots and
        // RuneCircle are added.
        new GameObject(nameof(RuneDatabase)).AddComponent<RuneDatabase>();
        var screen = ScreenKit.Begin(SceneBuildList.RuneCircleScene + "Canvas", CanvasSortingOrder, ScreenParts.Hall, hiddenWhileBuilt: true);
        var canvas = screen.Canvas;
        // Taken off so that RuneCircleCanvasHelper, added next, decides the scaler's match value:
        // 1 from an aspect of 2 upwards, 0 below it.
        if (canvas.GameObject.GetComponent<CanvasScaleAspectChangeListener>() is { } listener)
            EngineObject.Destroy(listener);
        canvas.GameObject.AddComponent<RuneCircleCanvasHelper>();
        UiElements.Picture(UiElements.Fill("Veil", canvas.Transform), null, Veil, blocksClicks: true);

        // Anchored at the canvas's middle, so the board positions used below count from the
        // centre. The board is twice HalfSize in each direction.
        var boardRect = UiElements.Rect("Board", canvas.Transform, new Vector2(0.5f), Vector2.Zero, RuneBoard.HalfSize * 2f);
        // The diameter is twice the arms' start plus length plus 110, so the stone reaches 110
        // units past the arms' outer ends. It is added before the arms and nodes and therefore
        // lies behind them.
        var disc = UiElements.Rect("Circle", boardRect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(2f * (RuneBoard.ArmStart + RuneBoard.ArmLength + 110f)));
        UiElements.Picture(disc, Art(RuneCircleArt.Disc, RuneCircleArt.DiscSize), Color.White);

        // A template: each bar and frame builds its own UiMaterial from it instead of sharing one
        // instance, so that each can glow by itself.
        var glowMaterial = GlowMaterialProperties.CreateMaterial();
        var arms = new Dictionary<RuneArmProperty, RuneArm>();
        foreach (var row in RuneBoard.Arms)
            arms[row.Property] = Arm(boardRect.Transform, row, glowMaterial);
        // Keyed by the names RuneBoard gives its elements, which are also the names its neighbour
        // table uses. A slot is entered as its RuneSlot holder, not as the upgrade node around it,
        // so the holder is what the pad selects.
        var selectables = new Dictionary<string, Selectable>(StringComparer.Ordinal);
        foreach (var (property, arm) in arms)
            selectables[RuneBoard.ArmName(property)] = arm;
        // Indexing arms throws if a slot's row names an arm that RuneBoard.Arms lacks, so a broken
        // table shows while the scene is built.
        foreach (var row in RuneBoard.Slots)
            selectables[RuneBoard.SlotName(row.Id)] = Slot(boardRect.Transform, row, arms[row.Arm], glowMaterial);
        foreach (var row in RuneBoard.Professions)
            selectables[RuneBoard.ProfessionName(row.Profession)] = Profession(boardRect.Transform, row, arms, glowMaterial);
        // Each row lists its neighbours as down, left, right, up. A row for an unknown element
        // throws here, while an unknown or null neighbour only leaves that direction empty,
        // through Pick.
        foreach (var (name, neighbours) in RuneBoard.Neighbours)
        {
            selectables[name].Navigation = new Navigation
            {
                Mode = NavigationMode.Explicit,
                SelectOnDown = Pick(selectables, neighbours[0]),
                SelectOnLeft = Pick(selectables, neighbours[1]),
                SelectOnRight = Pick(selectables, neighbours[2]),
                SelectOnUp = Pick(selectables, neighbours[3]),
            };
        }
        // Added after the arms and nodes, so the marker and its arrows are drawn over them.
        var visuals = Visuals(boardRect.Transform);

        var camObject = new GameObject("RuneCircleCamera");
        var cam = camObject.AddComponent<Camera>();
        // Switched off, so it renders nothing itself; it is handed to the CameraMovement on the
        // board.
        cam.Enabled = false;
        cam.OrthographicSize = 540f;
        // A little below the centre, so the arms' feet stand clear of the screen's bottom edge.
        camObject.Transform.Position = new Vector3(0f, -15f, 0f);
        var movement = boardRect.GameObject.AddComponent<CameraMovement>();
        movement.cam = cam;

        // The pivot is at the middle of the left edge, so both counters start 60 units from the
        // screen's left whatever their width, the points 60 units below the gems.
        var gems = UiElements.RichLabel(UiElements.Rect("GemText", canvas.Transform, new Vector2(0f, 1f), new Vector2(60f, -60f), new Vector2(520f, 56f), new Vector2(0f, 0.5f)), "", 38f, Palette.Ink);
        gems.Alignment = HorizontalTextAlign.Left;
        var points = UiElements.RichLabel(UiElements.Rect("PointText", canvas.Transform, new Vector2(0f, 1f), new Vector2(60f, -120f), new Vector2(520f, 56f), new Vector2(0f, 0.5f)), "", 38f, Palette.Gold);
        points.Alignment = HorizontalTextAlign.Left;

        // Stays inactive while the windows are built. Near the end it is moved behind all siblings
        // but the tooltips, so that the rune in the hand is drawn over the windows, and is then
        // switched on and given its cell.
        var selectedRune = UiElements.Rect("SelectedRune", canvas.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(HolderSize));
        selectedRune.GameObject.SetActive(false);

        // Needed this early because the back button takes ButtonBack as its handler. Its panel
        // fields are filled further down, once the windows exist.
        var buttons = canvas.GameObject.AddComponent<ButtonsRunes>();
        var back = UiElements.TextButton("BackButton", canvas.Transform, new Vector2(0f, 1f), new Vector2(190f, -230f), new Vector2(260f, 96f), BattlePreparationTexts.Back, buttons.ButtonBack);
        Downgrade(canvas.Transform);

        var (mainTip, secondTip) = TooltipObjects(screen);

        var circle = canvas.GameObject.AddComponent<RuneCircle>();
        circle.tooltip = mainTip;
        circle.gemText = gems;
        circle.pointText = points;
        circle.selectedRune = selectedRune;
        // The small and the large sign use the same sprite, for upgrade and downgrade alike.
        circle.upgradeSmall = Art(RuneCircleArt.Plus, RuneCircleArt.IconSize);
        circle.upgradeLarge = circle.upgradeSmall;
        circle.downgradeSmall = Art(RuneCircleArt.Minus, RuneCircleArt.IconSize);
        circle.downgradeLarge = circle.downgradeSmall;

        // Throws if RuneBoard.Arms has no Strength row, so that row must stay in the table.
        var first = selectables[RuneBoard.ArmName(RuneArmProperty.Strength)];
        var layer = screen.Open(firstSelected: first);
        // A window closed puts the pad back where it was opened from, not on the first arm.
        if (layer is not null)
            layer.RememberLastSelection = true;
        // The windows open over the bar and the gem, which they list for closing; the tooltips stay on top.
        var parts = RuneSelectionBuilder.Build(canvas.Transform, screen.Tooltips!.Transform, screen.CloseGem);
        circle.runeSelectionPanel = parts.Panel;
        circle.sellButton = parts.Sell;
        // The panel to show and hide is the inventory's parent object, so the inventory must keep
        // a parent.
        buttons.runePanel = parts.Inventory.Transform.Parent!.GameObject;
        buttons.buyRunePanel = parts.BuyPanel;
        buttons.resetPopout = parts.ResetPopout;
        buttons.helpPopout = parts.HelpPopout;
        circle.loadoutVisibilityButton = RuneLoadoutsBuilder.Build(canvas.Transform, screen.CloseGem);
        // Has to follow RuneSelectionBuilder.Build, because the summary borrows the sell button's
        // tooltip.
        Summary(canvas.Transform, parts, screen.CloseGem, buttons);
        // The hand goes last and the tooltips go last after it: windows lowest, then the held
        // rune, then the tooltips. Swapping the two calls would put the rune over its own tooltip.
        selectedRune.Transform.SetAsLastSibling();
        selectedRune.GameObject.SetActive(true);
        circle.handCell = RuneSelectionBuilder.Hand(selectedRune);
        screen.Tooltips!.Transform.SetAsLastSibling();
        _ = secondTip;
        movement.iconGemCloseRef = screen.CloseGem;
        movement._onlyActiveOnLayer = layer;
        movement._navigationLayer = layer;
        buttons.gem = screen.CloseGem;
        // The bar offers nothing in this hall, so its empty frame would only cover the board's foot.
        // The bar keeps its own group for the control schemes, so a holder around it hides it.
        if (screen.HallBar is { } bar)
        {
            // The holder fills the canvas and takes over the bar's sibling index, so the bar keeps
            // its layout and its place in the order. Alpha 0 hides it, and the two flags keep the
            // unseen bar from taking clicks.
            var holder = UiElements.Fill("HallBarHidden", canvas.Transform);
            holder.Transform.SetSiblingIndex(bar.Transform.GetSiblingIndex());
            var hidden = UiElements.Group(holder, 0f);
            hidden.BlocksRaycasts = false;
            hidden.Interactable = false;
            bar.Transform.SetParent(holder.Transform, false);
        }
        // Found by object name among the canvas's children, so it must run after the windows and
        // their buttons are built. If nothing is found, the board's left edge stays unlinked and
        // the back button gets no link down.
        var column = canvas.Transform.Find(nameof(ButtonBuyRunes))?.GameObject.GetComponent<Selectable>();
        LeftEdgeToColumn(selectables, column);
        BackHeadsColumn(back, column, selectables);
        _ = visuals;
    }

    // The board's own links end at its left edge; from there the pad steps over to the button column
    // (buying, selling, the inventory, the summary, the loadouts), which it had no other way to.
    private static void LeftEdgeToColumn(Dictionary<string, Selectable> board, Selectable? column)
    {
        if (column is null)
            return;
        foreach (var selectable in board.Values)
        {
            // The changed copy made by the with expression has to be assigned back to take effect.
            // Links that already lead left stay as they are; only an empty left side gets the
            // column.
            var links = selectable.Navigation;
            if (links.Mode == NavigationMode.Explicit && links.SelectOnLeft is null)
                selectable.Navigation = links with { SelectOnLeft = column };
        }
    }

    // The back button heads the button column: nothing lies above it or to its left, down is the column's
    // first button, and right the board's highest element on its left edge. Searched for, up would land on
    // the board's top, which lies higher on the screen.
    private static void BackHeadsColumn(Selectable back, Selectable? column, Dictionary<string, Selectable> board)
    {
        // Reads RuneBoard's table and not the live links, because LeftEdgeToColumn has already
        // filled the empty left links by now and no edge could be told from them. Of the elements
        // without a left neighbour, the one with the greatest Y is the highest.
        var edge = RuneBoard.Elements.Where(e => RuneBoard.Neighbours[e.Name][1] is null).MaxBy(e => e.Position.Y);
        back.Navigation = new Navigation
        {
            Mode = NavigationMode.Explicit,
            SelectOnDown = column,
            SelectOnRight = edge.Name is null ? null : Pick(board, edge.Name),
        };
    }

    // The summary opens over the board from its button in the column, the last of the screen's windows.
    private static void Summary(Transform canvas, RuneSelectionBuilder.Parts parts, Grumhold.Game.UI.IconGemClose? gem, ButtonsRunes buttons) =>
        buttons.summaryPopout = SummaryPopoutBuilder.Build(canvas, parts.Sell.tooltip, gem).GameObject;

    /// <summary>
    /// Gives null for a null name as well as for one not in the dictionary, so a missing neighbour
    /// means no link and not an exception.
    /// </summary>
    private static Selectable? Pick(Dictionary<string, Selectable> selectables, string? name) =>
        name is not null && selectables.TryGetValue(name, out var s) ? s : null;

    // The main tooltip, and the second one the pad's upgrade text shows in beside it.
    private static (TooltipInfoRunes Main, TooltipInfoRunes Second) TooltipObjects(ScreenKit screen)
    {
        // Built before the main tooltip, which needs a reference to it. Both have the same
        // component type, so this one is marked secondary and kept from being registered as
        // findable, and is reached through the main one.
        var secondFrame = Inventory.TooltipObjects.Frame(screen.Tooltips!.Transform, nameof(TooltipInfoRunes) + "Secondary");
        var second = secondFrame.GameObject.AddComponent<TooltipInfoRunes>();
        second.isSecondary = true;
        second._addAsFindable = false;
        var frame = Inventory.TooltipObjects.Frame(screen.Tooltips!.Transform, nameof(TooltipInfoRunes));
        var main = frame.GameObject.AddComponent<TooltipInfoRunes>();
        main._secondaryTooltip = second;
        return (main, second);
    }

    public const float ArmStoneSize = 40f;

    private static readonly Color Stone = new(0.55f, 0.48f, 0.36f, 1f);

    // The bar along the arm only shows its points; the arm's stone near the hub takes its clicks.
    private static RuneArm Arm(Transform board, RuneBoard.ArmRow row, UiMaterial glow)
    {
        // Length runs along the local x axis and the whole track is then turned to the arm's
        // angle, so the fill inside needs no rotation of its own.
        var track = UiElements.Rect("Bar" + row.Property, board, new Vector2(0.5f), RuneBoard.ArmCentre(row), new Vector2(RuneBoard.ArmLength, BarThickness));
        track.Transform.LocalRotation = row.Angle;
        UiElements.Picture(track, null, Track);
        // Anchor and pivot both sit at the left end, so a change of scale or width keeps that end
        // fixed and the bar grows along the arm. Its thickness is 22 - 8 = 14, which leaves 4
        // units of track on each side.
        var bar = UiElements.Rect("Fill", track.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(RuneBoard.ArmLength, BarThickness - 8f), new Vector2(0f, 0.5f));
        var barImage = UiElements.Picture(bar, Art(RuneCircleArt.Bar, 4), BarColor);
        barImage.Material = new UiMaterial(glow);

        // A child of the board and not of the turned track, so the stone and its sign stay upright
        // on every arm.
        var rect = UiElements.Rect(RuneBoard.ArmName(row.Property), board, new Vector2(0.5f), RuneBoard.ArmStone(row), new Vector2(ArmStoneSize));
        var arm = rect.GameObject.AddComponent<RuneArm>();
        // The first child is the arm's buy or refund sign.
        UiElements.Picture(UiElements.Rect("Sign", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(20f)), Art(RuneCircleArt.Plus, RuneCircleArt.IconSize), Color.White);
        UiElements.Picture(rect, Art(RuneCircleArt.NodeFrame, RuneCircleArt.NodeSize), Stone, blocksClicks: true);
        arm.progressBar = bar.Transform;
        arm.barImage = barImage;
        arm.property = row.Property;
        arm.isDiagonal = row.IsDiagonal;
        arm.pointScaling = row.PointScaling;
        // Without a target graphic the selectable's own colour transition has nothing to tint.
        arm.TargetGraphic = null;
        return arm;
    }

    /// <summary>
    /// Builds two nested objects: the outer node with RuneUpgradeButton and the glows, and the
    /// inner holder with RuneSlot. The holder is returned, because it bears the slot's board name
    /// and is what gets navigation links.
    /// </summary>
    private static RuneSlot Slot(Transform board, RuneBoard.SlotRow row, RuneArm arm, UiMaterial glow)
    {
        var rect = UiElements.Rect("RuneNode" + row.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), board, new Vector2(0.5f), RuneBoard.SlotPosition(row), new Vector2(NodeSize));
        var node = rect.GameObject.AddComponent<RuneUpgradeButton>();
        var mainGlow = UiElements.Picture(UiElements.Rect("GlowMain", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(NodeSize * 1.5f)), Art(RuneCircleArt.Glow, RuneCircleArt.NodeSize), Color.White);
        var frame = UiElements.Picture(UiElements.Rect("GlowButton", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(NodeSize)), Art(RuneCircleArt.NodeFrame, RuneCircleArt.NodeSize), Color.White, blocksClicks: true);
        frame.Material = new UiMaterial(glow);
        var rings = new Image[4];
        for (int i = 0; i < rings.Length; i++)
        {
            // Gives 78, 84, 90 and 96, so each ring shows 3 units outside the one before it on
            // every side.
            float size = NodeSize + 6f + 6f * i;
            rings[i] = UiElements.Picture(UiElements.Rect("GlowUpgrade" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(size)), Art(RuneCircleArt.NodeRing, RuneCircleArt.NodeSize), Color.White);
        }
        // Added after the glow, frame and rings, so it lies over them and takes the pointer in the
        // middle of the node.
        var holderRect = UiElements.Rect(RuneBoard.SlotName(row.Id), rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(HolderSize));
        // Transparent but still a click target, so a holder without a sprite can be clicked.
        var holderImage = UiElements.Picture(holderRect, null, Color.Clear, blocksClicks: true);
        var holder = holderRect.GameObject.AddComponent<RuneSlot>();
        holder.spriteImage = holderImage;
        holder.TargetGraphic = null;
        var plus = UiElements.Picture(UiElements.Rect("RunePlus", rect.Transform, new Vector2(1f, 0f), new Vector2(-8f, 8f), new Vector2(16f)), Art(RuneCircleArt.Plus, RuneCircleArt.IconSize), Color.White);
        node.runeType = row.Type;
        node.id = row.Id;
        node.tier = row.Tier;
        node.requiredRunePoints = row.RequiredRunePoints;
        node.runeArm = arm;
        node.runeSlot = holder;
        node.glowMain = mainGlow;
        node.glowButton = frame;
        node.glowUpgrade1 = rings[0];
        node.glowUpgrade2 = rings[1];
        node.glowUpgrade3 = rings[2];
        node.glowUpgrade4 = rings[3];
        node.runePlus = plus;
        node.materialDefault = null;
        return holder;
    }

    /// <summary>
    /// Needs both of the row's arms in the dictionary; the lookup throws if either is missing.
    /// </summary>
    private static AdvancedClassButton Profession(Transform board, RuneBoard.ProfessionRow row, Dictionary<RuneArmProperty, RuneArm> arms, UiMaterial glow)
    {
        var rect = UiElements.Rect(RuneBoard.ProfessionName(row.Profession), board, new Vector2(0.5f), RuneBoard.ProfessionPosition(row), new Vector2(ProfessionSize));
        var node = rect.GameObject.AddComponent<AdvancedClassButton>();
        // The first child is the profession's buy or refund sign.
        var sign = UiElements.Picture(UiElements.Rect("Sign", rect.Transform, new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(20f)), Art(RuneCircleArt.Plus, RuneCircleArt.IconSize), Color.White);
        var frame = UiElements.Picture(UiElements.Rect("GlowButton", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(ProfessionSize)), Art(RuneCircleArt.ProfessionFrame, RuneCircleArt.ProfessionSize), ProfessionGlow, blocksClicks: true);
        frame.Material = new UiMaterial(glow);
        // One corner sprite serves all four corners by quarter turns: 0 for north-west, 90 for
        // south-west, 180 for south-east and 270 for north-east. Each covers the full node, so
        // turning about the centre moves the drawn corner to its place.
        Image Corner(string name, float rotation)
        {
            var c = UiElements.Rect(name, rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(ProfessionSize));
            c.Transform.LocalRotation = rotation;
            return UiElements.Picture(c, Art(RuneCircleArt.ProfessionCorner, RuneCircleArt.ProfessionSize), Color.White);
        }
        node.glowNW = Corner("GlowNW", 0f);
        node.glowSW = Corner("GlowSW", 90f);
        node.glowSE = Corner("GlowSE", 180f);
        node.glowNE = Corner("GlowNE", 270f);
        var symbol = UiElements.Picture(UiElements.Rect("ProfessionSymbol", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(48f)), Art(RuneCircleArt.ProfessionSymbol(row.Profession), RuneCircleArt.SymbolSize), Color.Black);
        // The sign was already made first; this pins index 0 even if the pictures above are
        // reordered.
        sign.Transform.SetSiblingIndex(0);
        node.profession = row.Profession;
        node.runeArmReq1 = arms[row.Arm1];
        node.runeArmReq2 = arms[row.Arm2];
        node.glowButton = frame;
        node.professionSymbolNW = symbol;
        node.TargetGraphic = null;
        return node;
    }

    private static NavigationVisuals Visuals(Transform board)
    {
        var rect = UiElements.Fill(nameof(NavigationVisuals), board);
        // Starts invisible, and since it lies over the nodes it must not take the pointer, or they
        // could not be clicked.
        var group = UiElements.Group(rect, 0f);
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var visuals = rect.GameObject.AddComponent<NavigationVisuals>();
        visuals._canvasGroup = group;
        var center = UiElements.Rect("Center", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(NodeSize + 34f));
        UiElements.Picture(center, Art(RuneCircleArt.NodeRing, RuneCircleArt.NodeSize), MarkerColor);
        visuals._center = center;
        // The same order as the directions in RuneBoard.Neighbours; the position in
        // _availableArrows tells which arrow is which, so keep both in step.
        foreach (var name in new[] { "ArrowDown", "ArrowLeft", "ArrowRight", "ArrowUp" })
        {
            // The pivot lies below the arrow by 0.6 of its height, 15.6 units at a size of 26. The
            // arrow's middle is thus 28.6 units from the centre, and turning it swings it around
            // that centre. All four start alike here, without a rotation.
            var arrow = UiElements.Rect(name, rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(26f), new Vector2(0.5f, -0.6f));
            visuals._availableArrows.Add(UiElements.Picture(arrow, Art(RuneCircleArt.Arrow, RuneCircleArt.IconSize), MarkerColor));
        }
        return visuals;
    }

    private static void Downgrade(Transform canvas)
    {
        var rect = UiElements.Rect(nameof(ButtonDowngrade), canvas, new Vector2(1f, 0f), new Vector2(-170f, 200f), new Vector2(96f));
        // Inactive while the component is added and its fields are filled, so the button first
        // goes live with its icon and both sprites in place.
        rect.GameObject.SetActive(false);
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        // A separate picture over the plate, so swapping between plus and minus leaves the plate
        // alone.
        var icon = UiElements.Picture(UiElements.Rect("Icon", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(48f)), Art(RuneCircleArt.Minus, RuneCircleArt.IconSize), Color.White);
        var button = rect.GameObject.AddComponent<ButtonDowngrade>();
        button._image = icon;
        button._upgradeSprite = Art(RuneCircleArt.Plus, RuneCircleArt.IconSize);
        button._downgradeSprite = Art(RuneCircleArt.Minus, RuneCircleArt.IconSize);
        _ = plate;
        rect.GameObject.SetActive(true);
    }
}
