/*
 * Checks how explicit navigation links are written and when a gamepad shortcut may fire.
 * NavigationHelper is called directly on plain elements, while the button chain and the shortcut
 * button run as components and need stepped frames. Links are compared as element names in the
 * order up, down, left, right, with a dash for none.
 */
using System.Numerics;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.UINavigation;

/// <summary>Explicit links of lists and grids, the button chain, and the gamepad button's layer gate.</summary>
public sealed class NavigationHelperTests : IDisposable
{
    private readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The names e0, e1 and so on are what the expected link strings refer to.
    /// </summary>
    private Selectable[] Elements(int count) =>
        [.. Enumerable.Range(0, count).Select(i => stage.Element<Selectable>($"e{i}", new Vector2(i * 10f, 0f), stage.Canvas.Transform))];

    private static string Name(Selectable? s) => s?.Name ?? "-";

    // Each element's links as "up down left right"; elements 6 and 7, above the short last row, had the down link "old".
    public static TheoryData<bool, string[]> Grids() => new()
    {
        {
            false,
            [
                "- e4 - e1", "- e5 e0 e2", "- e6 e1 e3", "- e7 e2 -",
                "e0 e8 - e5", "e1 e9 e4 e6", "e2 old e5 e7", "e3 old e6 -",
                "e4 - - e9", "e5 - e8 -",
            ]
        },
        {
            true,
            [
                "- e4 e3 e1", "- e5 e0 e2", "- e6 e1 e3", "- e7 e2 e0",
                "e0 e8 e7 e5", "e1 e9 e4 e6", "e2 old e5 e7", "e3 old e6 e4",
                "e4 - - e9", "e5 - e8 -",
            ]
        },
    };

    /// <summary>
    /// Ten elements at four a row give rows 0-3, 4-7 and 8-9. With wrapping, e0's left is e3 and
    /// e3's right is e0, but the short row's e8 and e9 keep open ends. Columns don't wrap in either
    /// case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Grids))]
    public void A_grid_of_ten_with_four_a_row_links_rows_and_columns_and_wraps_only_full_rows(bool wrap, string[] expected)
    {
        var grid = Elements(10);
        var old = stage.Element<Selectable>("old", Vector2.Zero, stage.Canvas.Transform);
        // Gives e6 and e7 a down link beforehand. Nothing lies below them, and the grid leaves
        // that link as it was instead of clearing it.
        foreach (var e in grid.Skip(6).Take(2))
            NavigationHelper.SetNavigation(e, null, old, null, null, setNull: false);

        NavigationHelper.SetGridNavigation(grid, 4, wrap);

        Assert.Equal(expected, grid.Select(e =>
            $"{Name(e.Navigation.SelectOnUp)} {Name(e.Navigation.SelectOnDown)} {Name(e.Navigation.SelectOnLeft)} {Name(e.Navigation.SelectOnRight)}").ToArray());
        Assert.All(grid, e => Assert.Equal(NavigationMode.Explicit, e.Navigation.Mode));
    }

    [Fact]
    public void Setting_one_link_keeps_the_other_three_and_set_null_clears_them()
    {
        var e = Elements(5);
        NavigationHelper.SetNavigation(e[0], e[1], e[2], e[3], e[4], setNull: false);

        // Null means "leave alone" while setNull is false: only up changes, from e1 to e4. With
        // setNull true, below, the same nulls clear down, left and right.
        NavigationHelper.SetNavigation(e[0], e[4], null, null, null, setNull: false);
        Assert.Equal(["e4", "e2", "e3", "e4"], Links(e[0]));

        NavigationHelper.SetNavigation(e[0], e[1], null, null, null, setNull: true);
        Assert.Equal(["e1", "-", "-", "-"], Links(e[0]));
    }

    /// <summary>
    /// With three children the first links up to the last (e2) only when wrapping. A single child
    /// has wrapping switched on and must still not link to itself.
    /// </summary>
    [Theory]
    [InlineData(1, false, "- - - -")]
    [InlineData(3, true, "e2 e1 - -")]
    [InlineData(3, false, "- e1 - -")]
    public void The_button_chain_links_its_active_children_downwards_and_wraps_only_two_or_more(int children, bool wrapExpected, string firstLinks)
    {
        var parent = stage.Rect("Chain", Vector2.Zero, new Vector2(400f, 400f));
        // The parent is inactive while the component and its children are added, so the chain
        // first becomes active with all its children in place.
        parent.GameObject.SetActive(false);
        var chain = parent.GameObject.AddComponent<FixButtonNavigation>();
        chain.WrapAround = wrapExpected || children == 1;
        for (int i = 0; i < children; i++)
            stage.Element<Button>($"e{i}", new Vector2(0f, -i * 120f), parent.Transform);
        // An inactive child is left out.
        stage.Element<Button>("off", Vector2.Zero, parent.Transform).GameObject.SetActive(false);
        parent.GameObject.SetActive(true);

        stage.Run.Step(3);

        Assert.Equal(children, chain.Linked.Count);
        Assert.Equal(firstLinks, string.Join(' ', Links(chain.Linked[0])));
    }

    /// <summary>
    /// The layer has a first selection because, on the gamepad, a layer without one keeps its
    /// just-became-active mark after settling, and the final press depends on that mark being gone.
    /// </summary>
    [Fact]
    public void A_button_on_a_layer_that_just_became_active_ignores_the_gamepad_until_it_settles()
    {
        var layer = stage.Layer("Panel", activate: false);
        var button = stage.Element<RewiredButton>("Ok", Vector2.Zero, layer.Transform);
        layer.FirstSelected = button;
        layer.GameObject.SetActive(true);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.InputAction = InputActionId.UiSell;
        button.Layer = layer;
        stage.Settle();

        // The press in the frame the layer opens is not the button's.
        layer.GameObject.SetActive(false);
        stage.Run.Step();
        layer.GameObject.SetActive(true);
        Assert.True(layer.JustBecameActive);
        stage.Press(1, GamepadButton.X);
        Assert.Equal(0, clicks);

        // The same press now clicks once, which also proves that X is bound to the button's action
        // and that the zero above came from the layer's mark.
        stage.Settle();
        stage.Press(1, GamepadButton.X);
        Assert.Equal(1, clicks);
    }

    private static string[] Links(Selectable s) =>
        [Name(s.Navigation.SelectOnUp), Name(s.Navigation.SelectOnDown), Name(s.Navigation.SelectOnLeft), Name(s.Navigation.SelectOnRight)];
}
