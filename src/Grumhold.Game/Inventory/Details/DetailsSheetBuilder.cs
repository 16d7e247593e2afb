/*
 * Assembles the sheet in code and wires each piece into the fields of DetailsScript. Build
 * switches the root off before it adds components and on again at its end, so they wake with their
 * references already set; the sheet then hides itself in its own Start. Private helpers make the
 * repeated elements, such as slots, arrows, symbols and titled texts. Offsets are largely measured
 * from a top-left corner, so a lower position has a more negative y.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;
using Grumhold.Game.UI.Scaling;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// Builds the details sheet "DetailsPopout" under "Panels/Overlay" of a screen's canvas, with its own
/// tooltips above it; the inventory carries it, and the tavern can build the same.
/// </summary>
public static class DetailsSheetBuilder
{
    public const string PopoutName = "DetailsPopout";

    /// <summary>
    /// The fixed offsets in Build assume this size. The page area, for example, runs from 580 to
    /// 580 + 820 = 1400 across and from 120 to 120 + 710 = 830 down, which leaves margins of 40 and
    /// 30; a change here means checking them all.
    /// </summary>
    public static readonly Vector2 SheetSize = new(1440f, 860f);

    private static readonly Color Sub = new(0.8f, 0.76f, 0.7f);
    private static readonly Color Heading = new(1f, 0.85f, 0.55f);
    private static readonly Color Plate = new(0.2f, 0.17f, 0.16f, 0.9f);
    private static readonly Color TabColor = new(0.62f, 0.55f, 0.5f, 1f);

    /// <summary>
    /// Passed as anchor and usually as pivot too, so that an offset gives the place of the
    /// element's own top-left corner.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <param name="tooltipRoot">Where the sheet's tooltips go (the screen's tooltip canvas); the sheet's own canvas when not given.</param>
    public static DetailsScript Build(Transform canvasRoot, UIInventoryDwarf? cards, TooltipBase? iconTooltip, Transform? tooltipRoot = null)
    {
        var panels = Child(canvasRoot, "Panels");
        var overlay = Child(panels.Transform, "Overlay");
        // Raised so that its bottom frame clears the hall bar, which the hall draws over its screen.
        var sheetRect = UiElements.Rect(PopoutName, overlay.Transform, new Vector2(0.5f), new Vector2(0f, 40f), SheetSize);
        // Off before any component is added: a component on an active object would wake at once,
        // with its fields still empty.
        sheetRect.GameObject.SetActive(false);
        UiElements.Picture(sheetRect, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        var root = sheetRect.Transform;
        var sheet = sheetRect.GameObject.AddComponent<DetailsScript>();
        // Without cards the property stays unset, and the sheet looks for the character panel by
        // name when it first needs it.
        if (cards is not null)
            sheet.CardPanel = cards;

        var name = UiElements.NameLabel(UiElements.Rect("Name", root, TopLeft, new Vector2(48f, -28f), new Vector2(340f, 56f), TopLeft), "", 42f, Heading, bold: true);
        name.Alignment = HorizontalTextAlign.Left;
        // Lets a long name shrink from 42 down to 20 to fit its 340 by 56 box.
        name.EnableAutoSizing = true;
        name.FontSizeMin = 20f;
        name.FontSizeMax = 42f;
        sheet.dwarfNameTMP = name;
        var profession = UiElements.RichLabel(UiElements.Rect("Profession", root, TopLeft, new Vector2(48f, -88f), new Vector2(420f, 70f), TopLeft), "", 30f, Sub);
        sheet.professionTMP = profession;
        var renameButton = UiElements.TextButton("RenameButton", root, TopLeft, new Vector2(400f, -22f), new Vector2(150f, 52f), DetailsTextKeys.Rename, sheet.OpenNewNameWindow);

        // The figure between its two columns of equipment.
        var figureHolder = UiElements.Rect("Figure", root, TopLeft, new Vector2(290f, -330f), new Vector2(240f), new Vector2(0.5f));
        var figure = figureHolder.GameObject.AddComponent<DetailsDwarfBase>();
        figure.figure = DwarfFigure.Build(figureHolder.Transform, "Portrait", Vector2.Zero, 240f, breathing: true).Transform;
        // Draws nothing, but gives the pointer an area to hit, without which the hover on the
        // figure would have no target.
        UiElements.Picture(figureHolder, null, Color.Clear, blocksClicks: true);
        sheet.detailsDwarfBase = figure;

        var tooltips = TooltipLayer(tooltipRoot ?? canvasRoot);
        var itemTip = TooltipObjects.Item(tooltips);
        // The screen's one item tooltip: switched on once so that it wakes, joins the findables registry
        // (where the grid slots and the cards' equipment fetch it) and hides itself.
        itemTip.GameObject.SetActive(true);
        var infoTip = TooltipObjects.Info(tooltips);
        // The cards fetch these two from the registry as well: their hover and their info button.
        TooltipObjects.Dwarf(tooltips).GameObject.SetActive(true);
        infoTip.GameObject.SetActive(true);
        // Handed over directly, so the figure does not have to ask the registry for it.
        figure.tooltip = TooltipObjects.BaseStats(tooltips);
        sheet.tooltipInfo = infoTip;

        // The slots are 96 wide, so the left column covers 60 to 156 and the right one 424 to 520.
        // The figure, 240 wide and centred on 290, covers 170 to 410, which leaves 14 on either
        // side. Rows are 110 apart, again 96 plus a gap of 14.
        sheet.detailsHelmet = Slot(root, "Helmet", new Vector2(60f, -200f), false, itemTip);
        sheet.detailsMainHand = Slot(root, "MainHand", new Vector2(60f, -310f), false, itemTip);
        sheet.detailsArtifact1 = Slot(root, "Artifact1", new Vector2(60f, -420f), true, itemTip);
        sheet.detailsShoulders = Slot(root, "Shoulders", new Vector2(424f, -200f), false, itemTip);
        sheet.detailsOffHand = Slot(root, "OffHand", new Vector2(424f, -310f), false, itemTip);
        sheet.detailsArtifact2 = Slot(root, "Artifact2", new Vector2(424f, -420f), true, itemTip);

        // Centred under the figure: 266 plus half of 48 is 290, the figure's own centre.
        var element = UiElements.Rect("AttackElement", root, TopLeft, new Vector2(266f, -480f), new Vector2(48f), TopLeft);
        UiElements.Picture(element, null, Color.White, blocksClicks: true);
        var elementSymbol = element.GameObject.AddComponent<SymbolAttackElement>();
        elementSymbol.tooltip = iconTooltip;
        elementSymbol.hoverActivationTime = 0.3f;
        sheet.attackElementSymbol = elementSymbol;

        // Each arrow is 210 wide, so the first ends at 270 and the second starts at 290, leaving
        // 20 between them.
        var prev = Arrow(root, "PrevDwarf", new Vector2(60f, -600f), IconNavigateDwarves.PrevDwarfKey, DetailsTextKeys.Previous, sheet, iconTooltip);
        var next = Arrow(root, "NextDwarf", new Vector2(290f, -600f), IconNavigateDwarves.NextDwarfKey, DetailsTextKeys.Next, sheet, iconTooltip);
        _ = prev;
        _ = next;
        // Closing is no more than switching the object off; hiding tooltips, telling the cards and
        // returning the selection all follow in the sheet's OnDisable, so any other way of hiding
        // it does the same.
        var close = UiElements.TextButton("CloseButton", root, new Vector2(1f), new Vector2(-30f, -22f), new Vector2(170f, 52f), DetailsTextKeys.Close, () => sheet.GameObject.SetActive(false));
        // A phone closes the sheet by its own, larger control.
        close.GameObject.SetActive(!ScreenPlatform.IsPhone);

        // The tabs and their four pages on the right.
        var pageArea = UiElements.Rect("Pages", root, TopLeft, new Vector2(580f, -120f), new Vector2(820f, 710f), TopLeft);
        UiElements.Picture(pageArea, null, Plate);
        // Tabs are 200 wide and start 206 apart: index 0 covers 580 to 780 and index 3 covers 1198
        // to 1398, just inside the page area's right edge at 1400. Their pivot is the bottom-left
        // corner, so they rise from -134 to -80 and overlap the top of the page area, at -120, by
        // 14.
        for (int i = 0; i < DetailsTextKeys.Tabs.Count; i++)
        {
            var (page, caption) = DetailsTextKeys.Tabs[i];
            var tab = UiElements.Rect("Tab" + page, root, TopLeft, new Vector2(580f + i * 206f, -134f), new Vector2(200f, 54f), new Vector2(0f, 0f));
            var plate = UiElements.Picture(tab, UiSprites.ButtonPlate, TabColor, blocksClicks: true);
            UiElements.Label(UiElements.Fill("Text", tab.Transform), caption, 26f, UiElements.ButtonTextColor, bold: true);
            var button = tab.GameObject.AddComponent<DetailsNavigationButton>();
            // Name and plate can be set after AddComponent because the sheet is still off. Were it
            // on, Awake would already have registered the tab under an empty name.
            button.navigationButtonName = page;
            button._backgroundImage = plate;
        }

        // Both glyphs are centred on the tab row, whose middle is -134 + 27 = -107, and stand 20
        // outside it: 580 - 20 = 560 on the left and 1398 + 20 = 1418 on the right.
        Shoulder(root, "PreviousPage", new Vector2(560f, -107f), -1);
        Shoulder(root, "NextPage", new Vector2(1418f, -107f), +1);

        // The pages are all built switched on; the Overview tab's Start opens its page and thereby
        // hides the other three.
        sheet.overviewPanel = Page(pageArea.Transform, "Overview");
        sheet.panelAutoAttack = AutoAttack(sheet.overviewPanel.Transform, iconTooltip);
        sheet.panelUltimate = Ultimate(sheet.overviewPanel.Transform, iconTooltip);

        sheet.statusEffectsPanel = Page(pageArea.Transform, "StatusEffects");
        // Two columns share the page: 390 wide from 16 ends at 406, and from 416 ends at 806,
        // inside the 820 of the area. The stat and history pages below use the same two left
        // edges.
        sheet.panelPassives = List<PanelPassives>(sheet.statusEffectsPanel.Transform, "Passives", 16f, DetailsTextKeys.PassivesTitle);
        sheet.panelStatusEffects = List<PanelStatusEffects>(sheet.statusEffectsPanel.Transform, "StatusEffects", 416f, DetailsTextKeys.StatusEffectsTitle);

        sheet.detailsPanel = Page(pageArea.Transform, "Details");
        (sheet.mainStatsTitleTMP, sheet.mainStatsTextTMP) = TitledText(sheet.detailsPanel.Transform, "MainStats", 16f, links: true);
        (sheet.secondaryStatsTitleTMP, sheet.secondaryStatsTextTMP) = TitledText(sheet.detailsPanel.Transform, "SecondaryStats", 416f, links: true);

        sheet.historyPanel = Page(pageArea.Transform, "History");
        (sheet.battleStatsTitleTMP, sheet.battleStatsTextTMP) = TitledText(sheet.historyPanel.Transform, "BattleStats", 16f, links: false);
        (sheet.growthStatTitleTMP, sheet.growthStatTextTMP) = TitledText(sheet.historyPanel.Transform, "GrowthStats", 416f, links: false);

        var rename = RenameWindow(root, sheet);
        // IsRenaming reads this object's active state, so until it is assigned the sheet counts as
        // not renaming.
        sheet.renamePopout = rename.GameObject;
        sheet.SelectionAfterAccept = renameButton;
        DetailsSheetMobile.Build(root, sheet);

        // With a gamepad the sheet holds the focus while open, and B closes it.
        var layer = sheetRect.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        layer.GlyphSelection = GlyphHints.DetailsSheet;
        // Found by the object name the tab loop composed, "Tab" plus the page key; if either
        // changes, the lookup gives null and the layer has no first selection.
        layer.FirstSelected = UiFind.Named(root, "TabOverview")?.GetComponent<DetailsNavigationButton>();
        sheetRect.GameObject.AddComponent<CloseableNavigationLayer>();
        sheet.PageLayer = layer;

        if (cards is not null)
        {
            // sheet.Dwarf is read when the event fires, so the cards are told the dwarf shown at
            // that moment. Each Build adds another pair of handlers, so it should run once per
            // card panel.
            cards.OnDetailsClicked += () =>
            {
                foreach (var card in cards.uIDwarfs)
                    card.DetailsClicked(sheet.Dwarf);
            };
            cards.OnDetailsClosed += () =>
            {
                foreach (var card in cards.uIDwarfs)
                    card.DetailsClosed();
            };
        }
        // Comes last because it wakes the whole tree: the tabs register now, and the sheet's Start
        // follows and hides it, which makes it ready for UpdateDetails.
        sheetRect.GameObject.SetActive(true);
        return sheet;
    }

    /// <summary>
    /// Reuses an object of that name if UiFind finds one, so a canvas that already has "Panels" or
    /// "Overlay" does not get a second; otherwise a filling one is made.
    /// </summary>
    private static GameObject Child(Transform parent, string name)
    {
        if (UiFind.Named(parent, name) is { } found)
            return found;
        return UiElements.Fill(name, parent).GameObject;
    }

    /// <summary>
    /// Holds the tooltips in a group that lets the pointer through. If a tooltip caught the
    /// pointer, the element beneath would lose its hover and the tooltip would hide and reappear.
    /// </summary>
    private static Transform TooltipLayer(Transform canvasRoot)
    {
        var layer = UiElements.Fill("DetailsTooltips", canvasRoot);
        var group = layer.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        return layer.Transform;
    }

    private static DetailsSingleItem Slot(Transform root, string name, Vector2 at, bool artifact, TooltipItem tooltip)
    {
        var rect = UiElements.Rect("Slot" + name, root, TopLeft, at, new Vector2(96f), TopLeft);
        // The border fills the whole 96 square and takes the pointer; the icon of 72 is centred on
        // it, which leaves a rim of 12 on each side.
        var border = UiElements.Picture(rect, null, DetailsSingleItem.EmptyBorder, blocksClicks: true);
        var icon = UiElements.Picture(UiElements.Rect("Icon", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(72f)), null, Color.Clear);
        var slot = rect.GameObject.AddComponent<DetailsSingleItem>();
        slot.borderImage = border;
        slot.spriteImage = icon;
        slot.isArtifact = artifact;
        slot.tooltip = tooltip;
        // Puts the slot into its empty state at once, since no dwarf has been shown yet.
        slot.UpdateItem(null, null, false);
        return slot;
    }

    private static IconNavigateDwarves Arrow(Transform root, string name, Vector2 at, string key, TextKey caption, DetailsScript sheet, TooltipBase? tooltip)
    {
        var rect = UiElements.Rect(name, root, TopLeft, at, new Vector2(210f, 70f), TopLeft);
        // Switched off on its own as well, so key, sheet and tooltip are in place before the
        // button wakes even if the parent is active.
        rect.GameObject.SetActive(false);
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        UiElements.Label(UiElements.Fill("Text", rect.Transform), caption, 26f, UiElements.ButtonTextColor, bold: true);
        var button = rect.GameObject.AddComponent<IconNavigateDwarves>();
        button.TargetGraphic = plate;
        button.symbolName = key;
        button._detailsScript = sheet;
        button.tooltip = tooltip;
        rect.GameObject.SetActive(true);
        return button;
    }

    // The shoulder button's glyph beside the tabs; it shows only with a gamepad.
    private static void Shoulder(Transform root, string name, Vector2 centre, int direction)
    {
        // Twice the usual glyph: on the scaled sheet the shoulders are the only sign that pages turn.
        var rect = UiElements.Rect(name, root, TopLeft, centre, new Vector2(2f * RewiredSelectable.GlyphSize), new Vector2(0.5f));
        // Off until direction and action are set, so the component wakes with its final values.
        rect.GameObject.SetActive(false);
        var shoulder = rect.GameObject.AddComponent<DetailsPageShoulder>();
        shoulder.GlyphEdge = 2f * RewiredSelectable.GlyphSize;
        shoulder.direction = direction;
        // The action and the direction have to agree: -1 pairs with PreviousTab and steps left, +1
        // with NextTab and steps right.
        shoulder.InputAction = direction < 0 ? InputActionId.PreviousTab : InputActionId.NextTab;
        shoulder.GlyphPlacement = GlyphPlacement.Inside;
        rect.GameObject.SetActive(true);
    }

    private static GameObject Page(Transform area, string name)
    {
        // The suffix keeps the page "StatusEffectsPage" apart from the list "StatusEffects" inside
        // it, which matters for lookups by name.
        var page = UiElements.Fill(name + "Page", area);
        return page.GameObject;
    }

    /// <summary>
    /// Makes an ability icon with a caption to its right. The caption hangs on the icon's right
    /// edge with a gap of 8: the auto attack's icon at 24, 72 wide, puts its caption at 104, and
    /// with a width of 320 it ends at 424, before the attack speed icon at 470.
    /// </summary>
    private static SymbolAbility Symbol(Transform parent, string name, Vector2 at, float size, string function, TooltipBase? tooltip, float captionWidth)
    {
        var rect = UiElements.Rect(name, parent, TopLeft, at, new Vector2(size), TopLeft);
        rect.GameObject.SetActive(false);
        UiElements.Picture(rect, null, Color.White, blocksClicks: true);
        var caption = UiElements.RichLabel(UiElements.Rect("Caption", rect.Transform, new Vector2(1f, 0.5f), new Vector2(8f, 0f), new Vector2(captionWidth, size), new Vector2(0f, 0.5f)), "", 26f, Palette.Ink);
        caption.VerticalAlignment = VerticalTextAlign.Middle;
        // The caption stays on one line, centred on the icon's height.
        caption.EnableWordWrapping = false;
        var symbol = rect.GameObject.AddComponent<SymbolAbility>();
        symbol.symbolFunction = function;
        symbol.tooltip = tooltip;
        symbol.hoverActivationTime = 0.4f;
        rect.GameObject.SetActive(true);
        return symbol;
    }

    /// <summary>
    /// Unlike Symbol, this does not switch its object off while filling it, so it relies on the
    /// sheet being inactive for the tooltip to be set before the component wakes.
    /// </summary>
    private static SymbolTarget Target(Transform parent, Vector2 at, TooltipBase? tooltip)
    {
        var rect = UiElements.Rect("Target", parent, TopLeft, at, new Vector2(48f), TopLeft);
        UiElements.Picture(rect, null, Color.White, blocksClicks: true);
        var target = rect.GameObject.AddComponent<SymbolTarget>();
        target.tooltip = tooltip;
        target.hoverActivationTime = 0.4f;
        return target;
    }

    /// <summary>
    /// The text starts below the symbols: the large icon ends at 20 + 72 = 92 and the callers pass
    /// -110. With a height of 200 it ends at 310, inside a holder of 350.
    /// </summary>
    private static TextLabel Description(Transform parent, float top)
    {
        var rect = UiElements.Rect("Description", parent, TopLeft, new Vector2(24f, top), new Vector2(770f, 200f), TopLeft);
        var text = UiElements.RichLabel(rect, "", 24f, Palette.Ink);
        // Horizontal for the links of a running description, where the stat texts in TitledText
        // use Vertical.
        rect.GameObject.AddComponent<StatLinkSelectable>().orientation = StatLinkSelectable.Orientation.Horizontal;
        return text;
    }

    private static PanelAutoAttack AutoAttack(Transform page, TooltipBase? tooltip)
    {
        var holder = UiElements.Rect("PanelAutoAttack", page, TopLeft, Vector2.Zero, new Vector2(820f, 350f), TopLeft);
        var panel = holder.GameObject.AddComponent<PanelAutoAttack>();
        panel.symbolAbility = Symbol(holder.Transform, "Ability", new Vector2(24f, -20f), 72f, SymbolAbility.ToggleBasicFormula, tooltip, 320f);
        // The small icons sit at -32 so that they line up with the large one: 32 + 24 and 20 + 36
        // both give a centre 56 below the top.
        panel.symbolAttackSpeed = Symbol(holder.Transform, "AttackSpeed", new Vector2(470f, -32f), 48f, "ATTACK_SPEED", tooltip, 110f);
        panel.symbolTarget = Target(holder.Transform, new Vector2(720f, -32f), tooltip);
        panel.textAbilityDescription = Description(holder.Transform, -110f);
        return panel;
    }

    private static PanelUltimate Ultimate(Transform page, TooltipBase? tooltip)
    {
        // Starts 5 below the auto attack panel, which is 350 high, and ends at 355 + 350 = 705
        // within the page area's 710.
        var holder = UiElements.Rect("PanelUltimate", page, TopLeft, new Vector2(0f, -355f), new Vector2(820f, 350f), TopLeft);
        var panel = holder.GameObject.AddComponent<PanelUltimate>();
        panel.symbolAbility = Symbol(holder.Transform, "Ability", new Vector2(24f, -20f), 72f, SymbolAbility.ToggleUltimateFormula, tooltip, 260f);
        panel.symbolMana = Symbol(holder.Transform, "Mana", new Vector2(380f, -32f), 48f, "MANA", tooltip, 70f);
        panel.symbolManaRegeneration = Symbol(holder.Transform, "ManaRegeneration", new Vector2(500f, -32f), 48f, "MANA_REGENERATION", tooltip, 70f);
        panel.symbolCastTime = Symbol(holder.Transform, "CastTime", new Vector2(620f, -32f), 48f, "CAST_TIME", tooltip, 70f);
        panel.symbolTarget = Target(holder.Transform, new Vector2(750f, -32f), tooltip);
        panel.textAbilityDescription = Description(holder.Transform, -110f);
        return panel;
    }

    /// <summary>
    /// Builds a heading and, beneath it, an empty column for the panel's entries. The heading ends
    /// at 14 + 44 = 58 and the column starts at 64.
    /// </summary>
    private static T List<T>(Transform page, string name, float left, TextKey title) where T : PanelEntries, new()
    {
        var heading = UiElements.Label(UiElements.Rect(name + "Title", page, TopLeft, new Vector2(left, -14f), new Vector2(390f, 44f), TopLeft), title, 30f, Heading, bold: true);
        heading.Alignment = HorizontalTextAlign.Left;
        var rect = UiElements.Rect(name, page, TopLeft, new Vector2(left, -64f), new Vector2(390f, 630f), TopLeft);
        UiElements.Column(rect, 6f, TextAnchor.UpperLeft);
        var panel = rect.GameObject.AddComponent<T>();
        // Entries go under this transform, whose column layout stacks them 6 apart from the top;
        // entryWidth repeats the column's width of 390, so change both together.
        panel.transformAnchor = rect.Transform;
        panel.entryWidth = 390f;
        return panel;
    }

    /// <summary>
    /// Makes a heading and a text that both stay blank until UpdateDetails fills them. Links are on
    /// for the main and secondary stats, the same two texts whose links the sheet's Update follows
    /// with the pointer.
    /// </summary>
    private static (TextLabel Title, TextLabel Text) TitledText(Transform page, string name, float left, bool links)
    {
        var title = UiElements.Label(UiElements.Rect(name + "Title", page, TopLeft, new Vector2(left, -14f), new Vector2(390f, 44f), TopLeft), "", 30f, Heading, bold: true);
        title.Alignment = HorizontalTextAlign.Left;
        var rect = UiElements.Rect(name + "Text", page, TopLeft, new Vector2(left, -64f), new Vector2(390f, 630f), TopLeft);
        var text = UiElements.RichLabel(rect, "", 24f, Palette.Ink);
        if (links)
            rect.GameObject.AddComponent<StatLinkSelectable>().orientation = StatLinkSelectable.Orientation.Vertical;
        return (title, text);
    }

    /// <summary>
    /// Builds the rename dialog and connects its field and buttons to the sheet's rename methods;
    /// the caller stores the result as renamePopout.
    /// </summary>
    private static RenamePopout RenameWindow(Transform root, DetailsScript sheet)
    {
        var window = UiElements.Panel("RenamePopout", root, new Vector2(0.5f), Vector2.Zero, new Vector2(700f, 320f));
        // Stays off when the method returns. Left on, it would make IsRenaming true, which blocks
        // stepping between dwarfs, page steps and link hovers until the window is closed.
        window.GameObject.SetActive(false);
        var prompt = UiElements.Label(UiElements.Rect("Prompt", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(620f, 56f)), DetailsTextKeys.RenamePrompt, 30f, Palette.Ink);
        _ = prompt;
        var fieldRect = UiElements.Rect("NameField", window.Transform, new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(560f, 70f));
        var back = UiElements.Picture(fieldRect, null, new Color(0.08f, 0.07f, 0.07f, 1f), blocksClicks: true);
        var fieldText = UiElements.Label(UiElements.Stretched("Text", fieldRect.Transform, Vector2.Zero, Vector2.One, new Vector2(16f, 6f), new Vector2(-16f, -6f)), "", 32f, Color.White);
        fieldText.Alignment = HorizontalTextAlign.Left;
        var field = fieldRect.GameObject.AddComponent<InputField>();
        field.TargetGraphic = back;
        field.TextComponent = fieldText;
        field.CharacterFilter = DwarfNameRules.Filter;
        // The end of an edit decides whether the text becomes the candidate. NewNameOK looks at
        // that candidate alone and not at the field, so the edit has to end before OK is handled
        // for the new text to count.
        field.OnEndEdit.AddListener(sheet.ReadStringNameInput);
        var ok = UiElements.TextButton("OkButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(-150f, 36f), new Vector2(240f, 72f), DetailsTextKeys.Ok, sheet.NewNameOK);
        UiElements.TextButton("CancelButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(150f, 36f), new Vector2(240f, 72f), DetailsTextKeys.Cancel, sheet.NewNameCancel);
        var popout = window.GameObject.AddComponent<RenamePopout>();
        popout.inputFieldRef = field;
        popout.detailsScript = sheet;
        popout.SelectionAfterAccept = ok;
        return popout;
    }
}
