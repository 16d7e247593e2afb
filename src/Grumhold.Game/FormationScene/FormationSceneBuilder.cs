/*
 * Builds the formation hall's object tree in code and wires its parts together. Build makes the
 * manager and the canvas, then one tooltip that the battle row, the bonus grid and the profession
 * row all share, and opens the screen once these stand. Each row or grid is put together inactive,
 * given its fields, and only then switched on. The battle buttons are made here, but bonus cells
 * and profession indicators are not: BonusCell and Indicator are handed to their groups as
 * functions, and the groups call them later from Start and Refresh.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.FormationScene;

/// <summary>
/// Build index 11: the formation hall over the event map. The headline with the count of known bonus
/// formations, the row of the four battle formations, the grid of the 20 bonus formations, the row of
/// the clan's professions, the back button, the close gem and the tooltip over everything. The hall bar
/// hides itself here.
/// </summary>
public static class FormationSceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.HallOverMap;

    public static readonly Vector2 FormationButtonSize = new(190f, 190f);
    public static readonly Vector2 CellSize = new(120f, 120f);
    /// <summary>
    /// The height also sets the height of the whole profession row.
    /// </summary>
    public static readonly Vector2 IndicatorSize = new(110f, 140f);

    /// <summary>The four battle formations in the row's order, each with its symbol under "formations/".</summary>
    public static IReadOnlyList<(MainManager.ActiveFormation Formation, string Symbol)> BattleFormations { get; } =
    [
        (MainManager.ActiveFormation.FreeForAll, "active_free_for_all"),
        (MainManager.ActiveFormation.StrengthInNumbers, "active_strength_in_numbers"),
        (MainManager.ActiveFormation.Phalanx, "active_phalanx"),
        (MainManager.ActiveFormation.HoldTheLine, "active_hold_the_line"),
    ];

    /// <summary>
    /// Full alpha, so nothing of the map under the hall shows through.
    /// </summary>
    private static readonly Color Veil = new(0.04f, 0.04f, 0.07f, 1f);
    private static readonly Color SectionColor = new(0.75f, 0.78f, 0.85f);
    private static readonly Color CellActive = new(1f, 0.85f, 0.45f);

    public static void Build(Scene scene)
    {
        var manager = new GameObject(nameof(FormationSceneManager)).AddComponent<FormationSceneManager>();
        var screen = ScreenKit.Begin("FormationCanvas", CanvasSortingOrder, ScreenParts.Hall, hiddenWhileBuilt: true);
        var canvas = screen.Canvas;
        UiElements.Picture(UiElements.Fill("Veil", canvas.Transform), null, Veil, blocksClicks: true);
        var headline = UiElements.Rect("Headline", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(900f, 120f));
        // Only the bare name for now: the manager's Start writes it again with the count of known
        // formations, so the label has to be handed over here.
        manager.headlineText = UiElements.Label(headline, BattlePreparationTexts.Formation.LocalizedOrKey(), 58f, Palette.Ink, bold: true);

        // Counts on ScreenKit.Begin giving a tooltip layer for ScreenParts.Hall; without one this
        // line throws. The groups look for a tooltip themselves only when they were given none.
        var tooltip = TooltipObjects.Frame(screen.Tooltips!.Transform, nameof(TooltipInfoFormation)).GameObject.AddComponent<TooltipInfoFormation>();

        // Sits on the canvas object because its check for an open halls map searches its own
        // object and the children below it.
        manager.buttons = canvas.GameObject.AddComponent<ButtonsFormation>();
        var (group, first) = BattleFormationRow(canvas.Transform, tooltip);
        manager.activeFormationGroup = group;
        manager.bonusFormationGroup = BonusGrid(canvas.Transform, tooltip);
        manager.classIndicatorGroup = Indicators(canvas.Transform, tooltip);

        var info = UiElements.Rect(nameof(DisplayInfoTextFormation), canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1000f, 50f));
        UiElements.Label(info, "", 28f, Palette.Gold);
        // Added after the label is in place, since its Awake switches the whole line off.
        info.GameObject.AddComponent<DisplayInfoTextFormation>();

        UiElements.TextButton("BackButton", canvas.Transform, new Vector2(0f, 0f), new Vector2(170f, 80f), new Vector2(260f, 96f), BattlePreparationTexts.Back, manager.buttons.BackButton);

        var layer = screen.Open(firstSelected: first);
        // The layer exists only once the screen is opened. The group compares it with the current
        // layer before an arrow key may give the selection to the formation in use; left null,
        // that check would pass whichever layer is current.
        group._navigationLayer = layer;
        // The bar offers nothing in this hall: its empty frame would sit alone under the grid.
        if (screen.HallBar?.GameObject.GetComponent<Image>() is { } barFrame)
            barFrame.Enabled = false;
    }

    /// <summary>
    /// Returns the group together with the button of the clan's present formation, which Build
    /// passes on as the first selection; it is null when no entry of BattleFormations matches.
    /// </summary>
    private static (ActiveFormationGroup Group, Selectable? First) BattleFormationRow(Transform canvas, TooltipInfoFormation tooltip)
    {
        UiElements.Label(UiElements.Rect("BattleFormationTitle", canvas, new Vector2(0.5f), new Vector2(0f, 330f), new Vector2(900f, 50f)), BattlePreparationTexts.ActiveFormation, 34f, SectionColor);
        // Four buttons and three gaps: 4 * 190 + 3 * 40 = 880 wide. The 40 must stay equal to the
        // spacing given to the row below.
        var row = UiElements.Rect(nameof(ActiveFormationGroup), canvas, new Vector2(0.5f), new Vector2(0f, 195f), new Vector2(4 * FormationButtonSize.X + 3 * 40f, FormationButtonSize.Y));
        // Inactive until the buttons and their links are set, so that nothing in the row starts
        // half wired.
        row.GameObject.SetActive(false);
        UiElements.Row(row, 40f);
        var group = row.GameObject.AddComponent<ActiveFormationGroup>();
        // The three looks share one plate, so only the tints of the group tell idle, hover and
        // active apart.
        group.buttonIdle = UiSprites.ButtonPlate;
        group.buttonHover = UiSprites.ButtonPlate;
        group.buttonActive = UiSprites.ButtonPlate;
        Selectable? first = null;
        var current = MainManager.Require().activeFormation;
        foreach (var (formation, symbolName) in BattleFormations)
        {
            // The enum name is the object's name and also the key of the caption, so renaming a
            // formation changes which text is looked up.
            string name = EnumNames<MainManager.ActiveFormation>.Name(formation);
            var rect = UiElements.Rect(name, row.Transform, new Vector2(0.5f), Vector2.Zero, FormationButtonSize);
            UiElements.Sized(rect, FormationButtonSize);
            var background = UiElements.Picture(rect, UiSprites.ButtonPlate, group.idleColor, blocksClicks: true);
            // Shares the bonus symbols' folder and texture size: "active_phalanx" becomes
            // "formations/active_phalanx" at 48 by 48 texels, drawn here at 96 by 96.
            var symbol = UiElements.Picture(UiElements.Rect("Symbol", rect.Transform, new Vector2(0.5f), new Vector2(0f, 42f), new Vector2(96f)), BonusFormationGroup.Symbol(symbolName), Color.Black);
            // Two lines for the longer names, under the symbol.
            var caption = UiElements.Rect("Name", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(180f, 52f));
            var label = UiElements.Label(caption, BattlePreparationTexts.Key(name), 21f, Palette.Ink, bold: true);
            label.EnableWordWrapping = true;
            var button = rect.GameObject.AddComponent<ActiveFormationButton>();
            button.formationGroup = group;
            button.background = background;
            button.symbol = symbol;
            button.activeFormation = formation;
            button._tooltip = tooltip;
            if (formation == current)
                first = button;
        }
        row.GameObject.SetActive(true);
        return (group, first);
    }

    private static BonusFormationGroup BonusGrid(Transform canvas, TooltipInfoFormation tooltip)
    {
        UiElements.Label(UiElements.Rect("BonusFormationTitle", canvas, new Vector2(0.5f), new Vector2(0f, 45f), new Vector2(900f, 50f)), BattlePreparationTexts.BonusFormations, 34f, SectionColor);
        const int columns = 10;
        var spacing = new Vector2(14f, 14f);
        // Ten columns and two rows: 10 * 120 + 9 * 14 = 1326 wide and 2 * 120 + 14 = 254 high. The
        // 20 entries of FormationSymbols fill it exactly; one more would need a third row, which
        // this height leaves out.
        var size = new Vector2(columns * CellSize.X + (columns - 1) * spacing.X, 2 * CellSize.Y + spacing.Y);
        var rect = UiElements.Rect(nameof(BonusFormationGroup), canvas, new Vector2(0.5f), new Vector2(0f, -110f), size);
        rect.GameObject.SetActive(false);
        UiElements.Grid(rect, CellSize, spacing, columns);
        var group = rect.GameObject.AddComponent<BonusFormationGroup>();
        group.spriteIdle = UiSprites.ButtonPlate;
        group.spriteActive = UiSprites.ButtonPlate;
        group._tooltip = tooltip;
        // The group's Start calls this once for each symbol; without it the grid stays empty.
        group.bonusFormationPrefab = BonusCell;
        rect.GameObject.SetActive(true);
        return group;
    }

    // One cell of the grid: its plate, the symbol and the count of dwarfs in the corner.
    private static BonusFormationScript BonusCell(Transform grid)
    {
        var rect = UiElements.Rect("BonusFormation", grid, new Vector2(0.5f), Vector2.Zero, CellSize);
        rect.GameObject.SetActive(false);
        var background = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        var symbol = UiElements.Picture(UiElements.Rect("Symbol", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(96f)), null, Color.Black);
        var amount = UiElements.Label(UiElements.Rect("Amount", rect.Transform, new Vector2(1f, 0f), new Vector2(-20f, 18f), new Vector2(40f, 30f)), "", 24f, CellActive, bold: true);
        // ShowAmount switches it on only for a formation in effect with more than one dwarf, so a
        // count of 1 stays hidden.
        amount.GameObject.SetActive(false);
        var cell = rect.GameObject.AddComponent<BonusFormationScript>();
        cell.background = background;
        cell.symbol = symbol;
        cell.amountText = amount;
        // The cell goes active before the group has given it a formation, a tooltip or a count:
        // those are set after this method returns, so the cell's Awake must not depend on them.
        rect.GameObject.SetActive(true);
        return cell;
    }

    private static ClassIndicatorGroup Indicators(Transform canvas, TooltipInfoFormation tooltip)
    {
        // Twelve indicators take 12 * 110 + 11 * 12 = 1452 of the 1500; a thirteenth would bring
        // it to 1574.
        var rect = UiElements.Rect(nameof(ClassIndicatorGroup), canvas, new Vector2(0.5f), new Vector2(0f, -360f), new Vector2(1500f, IndicatorSize.Y));
        rect.GameObject.SetActive(false);
        UiElements.Row(rect, 12f);
        var group = rect.GameObject.AddComponent<ClassIndicatorGroup>();
        group._tooltip = tooltip;
        // Called again for each profession present whenever the row is refreshed, after the old
        // indicators are destroyed, so it must make a new object every time.
        group.classIndicatorPrefab = Indicator;
        rect.GameObject.SetActive(true);
        return group;
    }

    // One profession of the clan: its symbol over the count.
    private static ClassIndicatorScript Indicator(Transform row)
    {
        var rect = UiElements.Rect("ClassIndicator", row, new Vector2(0.5f), Vector2.Zero, IndicatorSize);
        rect.GameObject.SetActive(false);
        UiElements.Sized(rect, IndicatorSize);
        var background = UiElements.Picture(rect, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        // No picture yet: Refresh sets it from the profession, and leaves it empty when that
        // profession has no symbol listed.
        var symbol = UiElements.Picture(UiElements.Rect("Symbol", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(64f)), null, Color.White);
        var amount = UiElements.Label(UiElements.Rect("Amount", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(90f, 36f)), "", 26f, Palette.Ink, bold: true);
        var indicator = rect.GameObject.AddComponent<ClassIndicatorScript>();
        indicator.background = background;
        indicator.symbol = symbol;
        indicator.amountText = amount;
        rect.GameObject.SetActive(true);
        return indicator;
    }
}
