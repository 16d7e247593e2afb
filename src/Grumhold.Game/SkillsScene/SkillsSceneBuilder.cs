/*
 * Builds the skill tree screen in one pass and keeps no state of its own. The SkillTree object
 * comes first, because it loads the slot's levels that the symbols read; then the canvas, the
 * shared ButtonsSkills and tooltip, the rows of symbols, the foot buttons and the reset question.
 * The parts are joined through public fields and click listeners set here, so later clicks run in
 * ButtonsSkills and SkillSymbol, not in this class. The screen is begun hidden and opened last,
 * once everything is wired.
 */
using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.SkillsScene;

/// <summary>
/// Build index 15: the skill tree. A dark veil, the title, the points, gems and price labels, the 28
/// skills in four rows by tier (each row headed by the points the tree must hold first), the back,
/// halls, buy and reset buttons, the reset question and the tooltip over everything. No screen of the
/// game opens it; the developer entry does.
/// </summary>
public static class SkillsSceneBuilder
{
    public const int CanvasSortingOrder = CanvasOrder.Skills;

    /// <summary>One skill's cell on its row.</summary>
    public static readonly Vector2 CellSize = new(145f, 170f);

    /// <summary>
    /// Ten units more than a cell's height of 170, which is the gap between rows.
    /// </summary>
    private const float RowHeight = 180f;
    /// <summary>
    /// Centre of the row for tier 0, measured down from the top edge; with cells 170 high its upper
    /// edge lies at -185.
    /// </summary>
    private const float FirstRowY = -270f;

    private static readonly Color Veil = new(0.04f, 0.04f, 0.07f, 1f);
    private static readonly Color BarBack = new(0.08f, 0.08f, 0.12f, 1f);

    public static void Build(Scene scene)
    {
        // The tree loads the slot first: every symbol reads its node as it starts.
        var tree = new GameObject(nameof(SkillTree)).AddComponent<SkillTree>();
        var screen = ScreenKit.Begin("SkillsCanvas", CanvasSortingOrder, ScreenParts.Tooltips | ScreenParts.Navigation, hiddenWhileBuilt: true);
        var root = screen.Root;
        UiElements.Picture(UiElements.Fill("Veil", root), null, Veil, blocksClicks: true);
        UiElements.Label(UiElements.Rect("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -55f), new Vector2(900f, 80f)), SkillTreeTexts.Title, 56f, Palette.Ink, bold: true);

        // The null-forgiving mark relies on ScreenParts.Tooltips having been asked for in Begin;
        // keep the two together.
        var tooltip = TooltipObjects.Frame(screen.Tooltips!.Transform, nameof(TooltipInfoSkill)).GameObject.AddComponent<TooltipInfoSkill>();
        var buttons = root.GameObject.AddComponent<ButtonsSkills>();

        var labels = root.GameObject.AddComponent<UIManagerSkills>();
        labels.buttonsAndEvents = buttons;
        labels.skillPointsText = InfoLabel("SkillPointsText", root, -520f);
        labels.gemText = InfoLabel("GemText", root, 0f);
        labels.costText = InfoLabel("CostText", root, 520f);

        // Stays null when there are no skill rows; otherwise it becomes the first symbol made,
        // which gets the opening selection.
        Button? first = null;
        // GroupBy yields tiers in the order their first rows appear, and tierPointsTexts fills in
        // that order, whereas a row's height follows the tier number itself. Reordering the rows
        // can therefore change the list without moving anything on screen.
        foreach (var group in SkillDescriptions.Rows.GroupBy(row => row.Tier))
        {
            // Y grows upwards, so higher tiers sit lower: tier 2 gives -270 - 2 * 180 = -630.
            float y = FirstRowY - group.Key * RowHeight;
            labels.tierPointsTexts.Add(TierHeading(root, group.Key, y));
            var skills = group.ToList();
            for (int i = 0; i < skills.Count; i++)
            {
                // Centres the row on the canvas middle. Four skills give -217.5, -72.5, 72.5 and
                // 217.5; dividing by 2f matters, since integer division would shift rows of even
                // length by half a cell.
                float x = (i - (skills.Count - 1) / 2f) * CellSize.X;
                var button = Symbol(root, skills[i], new Vector2(x, y), buttons, tooltip);
                first ??= button;
            }
        }

        UiElements.TextButton("BackButton", root, new Vector2(0f, 0f), new Vector2(170f, 65f), new Vector2(260f, 90f), SkillTreeTexts.Back, buttons.BackButton);
        // Shares the back button's handler, so it too saves the tree before leaving.
        // HallsButtonSkills hides it over the title, where that handler would lead to the clan
        // screen instead.
        var halls = UiElements.TextButton("HallsButton", root, new Vector2(0f, 0f), new Vector2(450f, 65f), new Vector2(260f, 90f), SkillTreeTexts.Halls, buttons.BackButton);
        halls.GameObject.AddComponent<HallsButtonSkills>();
        var buy = UiElements.TextButton("BuyButton", root, new Vector2(0.5f, 0f), new Vector2(0f, 65f), new Vector2(340f, 90f), SkillTreeTexts.BuyPoint, buttons.BuyButton);
        buy.GameObject.AddComponent<BuyButtonSkills>();
        var reset = UiElements.TextButton("ResetButton", root, new Vector2(1f, 0f), new Vector2(-170f, 65f), new Vector2(260f, 90f), SkillTreeTexts.Reset, buttons.ResetButton);
        // On Start this hides the button unless canReset is set, and otherwise clears the flag, so
        // one permission serves one visit.
        reset.GameObject.AddComponent<ResetButtonSkills>();

        var resetLayer = ResetPopout(root, buttons, labels);
        root.GameObject.AddComponent<SkillsCancel>().buttons = buttons;
        var keys = root.GameObject.AddComponent<FirstSelectionOnKeys>();
        keys.first = first;
        keys.popups.Add(resetLayer);
        _ = tree;
        screen.Open(firstSelected: first);
    }

    /// <summary>
    /// The boxes are 500 wide and placed 520 apart, which leaves 20 units between neighbours.
    /// </summary>
    private static TextLabel InfoLabel(string name, Transform root, float x)
    {
        var label = UiElements.Label(UiElements.Rect(name, root, new Vector2(0.5f, 1f), new Vector2(x, -130f), new Vector2(500f, 50f)), "", 30f, Palette.Ink);
        return label;
    }

    /// <summary>
    /// Makes the tier's name and points labels but returns only the points label, as the name is
    /// final here.
    /// </summary>
    private static TextLabel TierHeading(Transform root, int tier, float y)
    {
        var rect = UiElements.Rect("Tier" + tier.ToString(CultureInfo.InvariantCulture), root, new Vector2(0f, 1f), new Vector2(20f, y + 10f), new Vector2(150f, 90f), new Vector2(0f, 0.5f));
        var name = UiElements.Rect("Name", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(150f, 44f), new Vector2(0.5f, 1f));
        // The tooltip's tier colour is reused so heading and tooltip agree; a string that does not
        // parse falls back to gold.
        var colour = HtmlColor.TryParse(TooltipInfoSkill.TierColour(tier), out var c) ? c : Palette.Gold;
        UiElements.Label(name, SkillTreeTexts.Tier(tier), 30f, colour, bold: true);
        var points = UiElements.Rect("Points", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(150f, 40f), new Vector2(0.5f, 0f));
        // The labels' manager writes the points once the texts are there.
        return UiElements.Label(points, "", 22f, Palette.Dimmed);
    }

    /// <summary>One skill: its plate (the button), the symbol on it, its level bar and its title under them.</summary>
    private static Button Symbol(Transform root, SkillDescriptions.SkillRow row, Vector2 at, ButtonsSkills buttons, TooltipInfoSkill tooltip)
    {
        var cell = UiElements.Rect("Skill_" + row.Skill, root, new Vector2(0.5f, 1f), at, CellSize, new Vector2(0.5f));
        // Behind the plate, a little larger: only its rim shows, around the selected symbol.
        var frame = UiElements.Rect("SelectFrame", cell.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 4f), new Vector2(118f), new Vector2(0.5f, 1f));
        UiElements.Picture(frame, null, Palette.Gold);
        frame.GameObject.SetActive(false);
        var plateRect = UiElements.Rect("Plate", cell.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(104f), new Vector2(0.5f, 1f));
        // The locked look is only a starting colour: SkillSymbol repaints plate, symbol and bar
        // when it starts.
        var plate = UiElements.Picture(plateRect, UiSprites.ButtonPlate, SkillSymbol.LockedBackground, blocksClicks: true);
        var symbolImage = UiElements.Picture(UiElements.Rect("Symbol", plateRect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(84f)), SkillTreeArt.Symbol(row.Skill), SkillSymbol.Unlearned);

        var barBack = UiElements.Rect("BarBack", cell.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -116f), new Vector2(104f, 12f), new Vector2(0.5f, 1f));
        UiElements.Picture(barBack, null, BarBack);
        // Pinned by its left edge, because SkillSymbol shows the level by scaling X: level 1 of 4
        // shrinks 100 units to 25 and the left end stays put. The bar is 4 narrower than its
        // 104-wide back, a margin of 2 on each side.
        var bar = UiElements.Rect("ProgressBar", barBack.Transform, new Vector2(0f, 0.5f), new Vector2(2f, 0f), new Vector2(100f, 8f), new Vector2(0f, 0.5f));
        UiElements.Picture(bar, null, SkillSymbol.BarPartial);

        var title = UiElements.Rect("SkillTitle", cell.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(CellSize.X, 44f), new Vector2(0.5f, 0f));
        var label = UiElements.Label(title, SkillTreeTexts.Key(row.Title), 18f, Palette.Cream);
        label.EnableWordWrapping = true;
        label.LineSpacing = -10f;

        var button = plateRect.GameObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        // The fields below must be set before SkillSymbol.Start runs. It finds its skill by title,
        // and a title no skill has would silently tie the symbol to Knight's Devotion, with only a
        // log line.
        var symbol = plateRect.GameObject.AddComponent<SkillSymbol>();
        symbol.skillNameString = row.Title;
        symbol.progressBar = bar;
        symbol.buttonsAndEvents = buttons;
        symbol.skillBackground = plate;
        symbol.symbolImage = symbolImage;
        symbol.tooltip = tooltip;
        symbol.selectFrame = frame.GameObject;
        // Clicks arriving before the symbol has started are ignored by Click itself.
        button.OnClick.AddListener(symbol.Click);
        return button;
    }

    /// <summary>
    /// Besides returning the layer, this fills labels.resetText and buttons.resetPopout, so both
    /// components must exist before the call.
    /// </summary>
    private static NavigationLayer ResetPopout(Transform root, ButtonsSkills buttons, UIManagerSkills labels)
    {
        var popout = UiElements.Fill("ResetPopout", root);
        // Starts closed; ResetButton opens it, and SkillsCancel reads this active state to choose
        // between closing the question and leaving the tree.
        popout.GameObject.SetActive(false);
        UiElements.Picture(popout, null, new Color(0f, 0f, 0f, 0.6f), blocksClicks: true);
        var panel = UiElements.Panel("Panel", popout.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(760f, 340f));
        // The veil takes the clicks; the frame only shows, so the veil stays the one thing over the tree.
        panel.RaycastTarget = false;
        var text = UiElements.Label(UiElements.Rect("ResetText", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(660f, 150f), new Vector2(0.5f, 1f)), "", 30f, Palette.Ink);
        text.EnableWordWrapping = true;
        labels.resetText = text;
        var confirm = UiElements.TextButton("ConfirmReset", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-170f, 70f), new Vector2(280f, 90f), SkillTreeTexts.ConfirmReset, buttons.ConfirmReset);
        UiElements.TextButton("CancelReset", panel.Transform, new Vector2(0.5f, 0f), new Vector2(170f, 70f), new Vector2(280f, 90f), SkillTreeTexts.Cancel, buttons.CancelReset);
        var layer = popout.GameObject.AddComponent<NavigationLayer>();
        layer.FirstSelected = confirm;
        layer.GatherSelectables = true;
        // Without this link ResetButton would show no question and the cancel action would leave
        // the tree every time.
        buttons.resetPopout = popout.GameObject;
        return layer;
    }
}
