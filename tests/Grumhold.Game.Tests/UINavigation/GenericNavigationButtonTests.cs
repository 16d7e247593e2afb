/*
 * Tests tab buttons together with the panel they report to. On activation the tabs register with a
 * small paged panel, the default tab opens its page, and a click makes the panel mark the clicked
 * tab active and reset the colours of the others. The panel records each page shown, so the test
 * can check both the order of pages and that none was shown twice.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.UINavigation;

public sealed class GenericNavigationButtonTests
{
    [Fact]
    public void The_default_tab_opens_its_page_first_and_a_click_switches_pages_and_colours()
    {
        using var stage = new NavigationStage(EControlScheme.Mouse);
        var panelRect = stage.Rect("Guide", Vector2.Zero, new Vector2(800f, 400f));
        // The panel stays inactive while its tabs are built beneath it, so panel and tabs come
        // alive together when it is switched on.
        panelRect.GameObject.SetActive(false);
        var panel = panelRect.GameObject.AddComponent<PagedPanel>();
        var first = Tab(stage, panelRect, 0, new Vector2(-200f, 0f), isDefault: true);
        var second = Tab(stage, panelRect, 1, new Vector2(200f, 0f), isDefault: false);
        panelRect.GameObject.SetActive(true);
        stage.Run.Step(2);

        Assert.Equal([first, second], panel.Buttons.Values);
        // Exactly one entry: the default tab has opened its page once, without a click.
        Assert.Equal([0], panel.Shown);
        Assert.Equal(GenericNavigationButton.ClickedColor, first.BackgroundColor);

        second.OnPointerEnter(new PointerEventData(stage.Events));
        Assert.Equal(GenericNavigationButton.HoverColor, second.BackgroundColor);
        second.OnPointerClick(new PointerEventData(stage.Events));
        Assert.Equal([0, 1], panel.Shown);
        Assert.Equal((true, false), (second.isActiveNavigation, first.isActiveNavigation));
        // The first tab returns to the tint its image had at creation, not to a fixed colour.
        Assert.Equal(Tint, first.BackgroundColor);
        // The shown tab keeps its colour when the pointer leaves it.
        second.OnPointerExit(new PointerEventData(stage.Events));
        Assert.Equal(GenericNavigationButton.ClickedColor, second.BackgroundColor);
    }

    private static readonly Color Tint = new(0.4f, 0.3f, 0.2f, 1f);

    private static GenericNavigationButton Tab(NavigationStage stage, RectTransform panel, int id, Vector2 at, bool isDefault)
    {
        var rect = stage.Rect("Tab" + id, at, new Vector2(160f, 60f), panel.Transform);
        rect.GameObject.SetActive(false);
        // The image gets its tint before the button is added, so the button can find it as the
        // colour to go back to.
        rect.GameObject.AddComponent<Image>().Color = Tint;
        var button = rect.GameObject.AddComponent<GenericNavigationButton>();
        button.navigationButtonID = id;
        button.isDefaultButton = isDefault;
        rect.GameObject.SetActive(true);
        return button;
    }

    /// <summary>A panel of pages as the guide keeps them: buttons by id, the clicked one marked, the others reset.</summary>
    private sealed class PagedPanel : Behaviour, INavigationPanel
    {
        public SortedDictionary<int, GenericNavigationButton> Buttons { get; } = [];

        public List<int> Shown { get; } = [];

        /// <summary>
        /// Keyed by id, so a second registration under the same id replaces the first instead of
        /// adding a tab; the sorted dictionary keeps the tabs in id order however they register.
        /// </summary>
        public void RegisterNavigationButton(GenericNavigationButton navigationButton) => Buttons[navigationButton.navigationButtonID] = navigationButton;

        public void NavigationButtonClicked(int navigationButtonName)
        {
            foreach (var (id, button) in Buttons)
            {
                // The flag is updated before the colour is reset, so a tab losing its page is
                // already inactive when ResetButtonColor runs.
                button.isActiveNavigation = id == navigationButtonName;
                if (id != navigationButtonName)
                    button.ResetButtonColor();
            }
            Shown.Add(navigationButtonName);
        }
    }
}
