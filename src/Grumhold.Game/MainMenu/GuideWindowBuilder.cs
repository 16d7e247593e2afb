/*
 * Builds the guide's object tree in code and returns its GuideNavigationPanel, with the window
 * still inactive for the caller to open. Build makes the tab row first, then the content panels
 * through ScrolledText and Reader, and last links them for the keys and the pad. A tab's index in
 * Tabs is its button id and also its index in guide.panels, so the two lists must change together.
 * The content panels share one place and size, and the guide shows one at a time once it runs.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The pause scene's guide, beside the menu where the settings stand: a row of tabs along the top (the
/// stats, the battle effects, the hints, and the twelve topic pages of the reader), the tab's content
/// below, and a close button at the row's end. The three reference texts scroll; the reader turns its
/// pages with its two arrows.
/// </summary>
public static class GuideWindowBuilder
{
    public static readonly Vector2 TabSize = new(220f, 70f);
    private static readonly Vector2 ContentSize = new(1140f, 680f);
    private static readonly Vector2 ArrowSize = new(220f, 84f);

    /// <summary>The tabs in their order; their place is their id.</summary>
    public static readonly IReadOnlyList<(string Name, TextKey Caption)> Tabs =
    [
        ("StatsTab", MainMenuTexts.GuideTabStats),
        ("BattleEffectsTab", MainMenuTexts.GuideTabBattleEffects),
        ("HintsTab", MainMenuTexts.GuideTabHints),
        ("PagesTab", MainMenuTexts.GuideTabPages),
    ];

    public static GuideNavigationPanel Build(Transform canvas, PauseMenu menu)
    {
        var image = UiElements.Panel("GuideWindow", canvas, new Vector2(0.5f), SettingsWindowBuilder.WindowPosition, SettingsWindowBuilder.WindowSize);
        var root = image.GameObject;
        // Inactive while it is put together, so that components wake only after their ids, labels
        // and lists are set.
        root.SetActive(false);
        // The panel first: the tabs find it among their parents when they wake.
        var guide = root.AddComponent<GuideNavigationPanel>();

        var row = UiElements.Rect("Tabs", root.Transform, new Vector2(0f, 1f), new Vector2(30f, -24f), new Vector2(1140f, TabSize.Y), new Vector2(0f, 1f));
        var tabs = new List<GenericNavigationButton>();
        for (int id = 0; id < Tabs.Count; id++)
            tabs.Add(Tab(row, Tabs[id].Name, Tabs[id].Caption, id));
        // Agrees with the guide's last clicked id, which starts at 0, so the first opening lands
        // on this tab.
        tabs[0].isDefaultButton = true;
        var close = UiElements.TextButton("GuideCloseButton", row.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(150f, TabSize.Y), MainMenuTexts.CloseGuide, menu.CloseGuide);
        // With the pivot on the right edge, the zero offset ends the button flush with the row; a
        // centred pivot would push 75 of its 150 units past it.
        close.RectTransform.Pivot = new Vector2(1f, 0.5f);

        var stats = ScrolledText(root.Transform, "StatsPanel", guide);
        // The label can be set after the component is added because the panel is inactive:
        // OnEnable has not run yet, and with a null label it would write nothing.
        stats.panel.AddComponent<GuideStatsPanel>().statsText = stats.text;
        var effects = ScrolledText(root.Transform, "BattleEffectsPanel", guide);
        effects.panel.AddComponent<GuideBattleEffectsPanel>().battleEffectsText = effects.text;
        var hints = ScrolledText(root.Transform, "HintsPanel", guide);
        hints.panel.AddComponent<GuideHintsPanel>().statsText = hints.text;
        var (reader, prev, next) = Reader(root.Transform);
        // Must follow the order of Tabs, since NavigationButtonClicked(id) shows panels[id]:
        // HintsTab has id 2 and opens the third entry.
        guide.panels = [stats.panel, effects.panel, hints.panel, reader];

        // Sideways along the tabs to the close button; down from the pages' tab to its arrows.
        for (int i = 0; i < tabs.Count; i++)
        {
            // The row is a ring through the close button: tab 0 goes left to it and tab 3 goes
            // right to it. Standing on the last tab shows the reader, so its arrows are active
            // when down leads to them.
            ExplicitNavigation.Link(tabs[i], left: i > 0 ? tabs[i - 1] : close, right: i + 1 < tabs.Count ? tabs[i + 1] : close,
                down: i == tabs.Count - 1 ? next : null);
        }
        ExplicitNavigation.Link(close, left: tabs[^1], right: tabs[0]);
        ExplicitNavigation.Link(prev, up: tabs[^1], left: next, right: next);
        ExplicitNavigation.Link(next, up: tabs[^1], left: prev, right: prev);

        var layer = root.AddComponent<NavigationLayer>();
        layer.FirstSelected = tabs[0];
        layer.RememberLastSelection = true;
        // ActiveButton falls back on the first of these while no button is registered under the
        // last clicked id.
        guide.tabs = tabs;
        guide.closeButton = close;
        return guide;
    }

    private static GenericNavigationButton Tab(RectTransform row, string name, TextKey caption, int id)
    {
        // Tabs start at 0, 232, 464 and 696, so the fourth ends at 916, 74 short of the close
        // button at 990. A fifth would end at 1148, over that button and past the 1140 row.
        var rect = UiElements.Rect(name, row.Transform, new Vector2(0f, 0.5f), new Vector2(id * (TabSize.X + 12f), 0f), TabSize, new Vector2(0f, 0.5f));
        UiElements.Picture(rect, UiSprites.ButtonPlate, SettingsWindowBuilder.RowColor, blocksClicks: true);
        var text = UiElements.Fill("Text", rect.Transform);
        text.OffsetMin = new Vector2(12f, 6f);
        text.OffsetMax = new Vector2(-12f, -6f);
        UiElements.Label(text, caption, 30f, UiElements.ButtonTextColor, bold: true);
        var button = rect.GameObject.AddComponent<GuideTabButton>();
        // Needed before the tab registers, because the guide files buttons by this id and a
        // repeated id replaces the earlier button.
        button.navigationButtonID = id;
        return button;
    }

    /// <summary>
    /// Also adds its scroll view to guide.scrollViews, so the order of the calls in Build sets that
    /// list's order.
    /// </summary>
    private static (GameObject panel, TextLabel text) ScrolledText(Transform window, string name, GuideNavigationPanel guide)
    {
        var panel = UiElements.Rect(name, window, new Vector2(0.5f, 0f), new Vector2(0f, 30f), ContentSize, new Vector2(0.5f, 0f));
        // Opening the window must not show the stacked panels together; the guide's Update
        // activates them to build their texts, then leaves one on.
        panel.GameObject.SetActive(false);
        var view = UiElements.Fill("ScrollView", panel.Transform);
        var scroll = UiElements.ScrollView(view, 0f);
        var textRect = UiElements.Rect("Text", scroll.Content!.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ContentSize.X - 40f, 0f));
        var label = UiElements.RichLabel(textRect, "", 28f, Palette.Ink);
        guide.scrollViews.Add(scroll);
        return (panel.GameObject, label);
    }

    /// <summary>
    /// Adds nothing to guide.scrollViews, so the guide's Scroll finds no view on this tab and
    /// leaves up and down to the move between tab and arrows.
    /// </summary>
    private static (GameObject Reader, Button Prev, Button Next) Reader(Transform window)
    {
        var panel = UiElements.Rect("PagesPanel", window, new Vector2(0.5f, 0f), new Vector2(0f, 30f), ContentSize, new Vector2(0.5f, 0f));
        panel.GameObject.SetActive(false);
        var reader = panel.GameObject.AddComponent<GuideWindow>();
        var title = UiElements.Rect("InfoTitle", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(ContentSize.X - 40f, 70f), new Vector2(0.5f, 1f));
        reader.infoTitle = UiElements.Label(title, "", 44f, Palette.Gold, bold: true);
        // Measured from the panel's top, the title ends at 80 and the text runs from 100 to 540;
        // the arrows begin at 586 of 680, so a taller text has 46 units to spare.
        var body = UiElements.Rect("InfoText", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(ContentSize.X - 80f, 440f), new Vector2(0.5f, 1f));
        reader.infoText = UiElements.RichLabel(body, "", 32f, Palette.Ink);
        var prev = UiElements.TextButton("InfoPrevButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-130f, 10f), ArrowSize, MainMenuTexts.GuidePrevious, reader.InfoPrev);
        var next = UiElements.TextButton("InfoNextButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(130f, 10f), ArrowSize, MainMenuTexts.GuideNext, reader.InfoNext);
        // The bottom pivot makes the offset of 10 a margin below the arrows. Being 220 wide and
        // centred at -130 and 130, they leave a gap of 40 between them.
        prev.RectTransform.Pivot = new Vector2(0.5f, 0f);
        next.RectTransform.Pivot = new Vector2(0.5f, 0f);
        return (panel.GameObject, prev, next);
    }
}
