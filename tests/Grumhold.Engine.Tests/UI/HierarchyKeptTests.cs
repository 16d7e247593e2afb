/*
 * Checks that what the interface keeps about its hierarchy (graphics in order, clips, alphas,
 * raycast answers, sizes) is brought up to date by each listed change. One test builds the same
 * tree twice on one canvas, changes the first before reading it and the second after reading it,
 * and compares the two as text produced by Seen. The changes live in a dictionary whose keys name
 * the test cases, so a new entry becomes a new case. The other test measures allocations, showing
 * that reads repeated after a change elsewhere in the hierarchy allocate nothing.
 */
using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

/// <summary>
/// A canvas's graphics and each element's masks, groups and rectangle are kept until the hierarchy
/// changes: every kind of change must show in what is read after it.
/// </summary>
public sealed class HierarchyKeptTests
{
    /// <summary>
    /// Handles to the parts of one built tree, so that a change can be written once and applied to
    /// either copy.
    /// </summary>
    private sealed record Tree(RectTransform Root, Image Panel, CanvasGroup PanelGroup, RectMask Viewport, Image Row, CanvasGroup RowGroup,
        Image Icon, Image Label, Canvas Popup, RectTransform Other);

    // Each change to a tree whose graphics, clips and alphas were read (and kept) before it.
    public static TheoryData<string> Changes => new(HierarchyChanges.Keys);

    /// <summary>
    /// Changes is computed on access, so it finds this dictionary already built; as an initialised
    /// static field placed above, it would run first, in textual order, and meet null. Only the
    /// string keys travel through the theory, and the test looks up the action again by key.
    /// </summary>
    private static readonly Dictionary<string, Action<Tree>> HierarchyChanges = new()
    {
        ["row switched off"] = t => t.Row.GameObject.SetActive(false),
        ["icon's image disabled"] = t => t.Icon.Enabled = false,
        ["image added under the row"] = t =>
        {
            // The image is added once the object is under the row, so the canvas must notice a
            // graphic that appears deep inside a tree it has already collected.
            var added = new GameObject("Added");
            added.AddComponent<RectTransform>().Transform.SetParent(t.Row.Transform, false);
            added.AddComponent<Image>();
        },
        ["label destroyed"] = t => EngineObject.DestroyImmediate(t.Label.GameObject),
        ["label's image removed"] = t => EngineObject.DestroyImmediate(t.Label),
        ["icon moved out of the viewport"] = t => t.Icon.Transform.SetParent(t.Other.Transform, false),
        ["label made the row's first child"] = t => t.Label.Transform.SetAsFirstSibling(),
        ["viewport's mask disabled"] = t => t.Viewport.Enabled = false,
        ["viewport's mask removed"] = t => EngineObject.DestroyImmediate(t.Viewport),
        ["mask added to the row"] = t => t.Row.GameObject.AddComponent<RectMask>(),
        ["row's group ignores its parents"] = t => t.RowGroup.IgnoreParentGroups = true,
        ["panel's group disabled"] = t => t.PanelGroup.Enabled = false,
        ["group added to the icon"] = t => t.Icon.GameObject.AddComponent<CanvasGroup>().Alpha = 0.25f,
        ["popup sorts itself"] = t => t.Popup.OverrideSorting = true,
        ["rectangle removed from the other branch"] = t => EngineObject.DestroyImmediate(t.Other),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_the_interface_keeps_follows_every_change_of_the_hierarchy(string change)
    {
        // Both trees share this scene's canvas, so collecting graphics returns those of both, and
        // Seen filters them by root.
        using var ui = new UiTestScene();
        Tree Build(string name)
        {
            var root = ui.Rect(name, Vector2.Zero, new(1000f, 800f));
            var panel = ui.Element<Image>("Panel", Vector2.Zero, new(600f, 600f), root.Transform);
            var panelGroup = panel.GameObject.AddComponent<CanvasGroup>();
            // This alpha and the row's 0.8 differ from each other and from 1, so a group wrongly
            // kept or dropped shows up in the printed alpha.
            panelGroup.Alpha = 0.5f;
            var viewport = ui.Element<RectMask>("Viewport", new(-50f, 0f), new(300f, 200f), panel.Transform);
            // The row overhangs its viewport: in the panel's space the viewport runs from x = -50
            // - 150 = -200 to 100, and the row from -50 + 100 - 200 = -150 to 250.
            var row = ui.Element<Image>("Row", new(100f, 0f), new(400f, 50f), viewport.Transform);
            var rowGroup = row.GameObject.AddComponent<CanvasGroup>();
            rowGroup.Alpha = 0.8f;
            var icon = ui.Element<Image>("Icon", new(-150f, 0f), new(40f, 40f), row.Transform);
            var label = ui.Element<Image>("Label", new(50f, 0f), new(120f, 40f), row.Transform);
            // The popup is a canvas nested in the panel with an image of its own and another below
            // it, so changing its sorting can affect graphics at two levels.
            var popup = ui.Element<Image>("Popup", new(0f, 250f), new(200f, 80f), panel.Transform).GameObject.AddComponent<Canvas>();
            ui.Element<Image>("InPopup", Vector2.Zero, new(20f, 20f), popup.Transform);
            var other = ui.Rect("Other", new(400f, 0f), new(100f, 100f), root.Transform);
            ui.Element<Image>("OtherImage", Vector2.Zero, new(50f, 50f), other.Transform);
            return new Tree(root, panel, panelGroup, viewport.GetComponent<RectMask>()!, row, rowGroup, icon, label, popup, other);
        }

        // The same change made before anything was read, and after one read of everything.
        var fresh = Build("Fresh");
        HierarchyChanges[change](fresh);
        var read = Build("Read");
        // The result is thrown away: the call is made so that every value is kept before the
        // change. It comes after both trees are built, because building one is itself a change of
        // the hierarchy and could hide a missed update.
        _ = Seen(ui.Canvas, read);
        HierarchyChanges[change](read);

        // The lists are compared line by line, so a missing graphic, a different order or one
        // stale value fails. Both copies stand at the same place and differ only in the root's
        // name, which lets even unrounded numbers match as text.
        Assert.Equal(Seen(ui.Canvas, fresh), Seen(ui.Canvas, read));
    }

    [Fact]
    public void Reading_again_after_a_change_elsewhere_makes_no_garbage()
    {
        using var ui = new UiTestScene();
        var panel = ui.Element<RectMask>("Panel", Vector2.Zero, new(600f, 600f));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var rows = Enumerable.Range(0, 20).Select(i => ui.Element<Image>($"Row{i}", new(0f, i * 20f), new(400f, 20f), panel.Transform)).ToArray();
        foreach (var row in rows)
            row.GameObject.AddComponent<CanvasGroup>();
        var elsewhere = ui.Rect("Elsewhere", Vector2.Zero, new(10f, 10f));
        // Loops over an array and adds floats, so the reading code itself allocates nothing and
        // any bytes counted come from the two lookups.
        float Read()
        {
            float sum = 0f;
            foreach (var row in rows)
                sum += CanvasGroup.AlphaOf(row.GameObject) + (RectMask.ClipRectOf(row.GameObject)?.Width ?? 0f);
            return sum;
        }
        // The first read stays outside the measurement, because it may allocate while filling what
        // is kept; it also gives the sum that later reads must repeat.
        float first = Read();

        long allocated = 0;
        for (int i = 0; i < 10; i++)
        {
            // Even rounds switch the object on and odd rounds off, so from i = 1 each round flips
            // its state. This happens before the byte count is taken, which leaves the cost of the
            // change itself out.
            elsewhere.GameObject.SetActive(i % 2 == 0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            float again = Read();
            // The counter covers the current thread only, and the assertion comes after it so that
            // its own allocations are not added.
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(first, again);
        }

        Assert.Equal(0, allocated);
    }

    // Each graphic the canvas draws under the tree's root, in order, with its clip (from the root's corner),
    // its alpha, whether hits reach it and its rectangle's size.
    private static List<string> Seen(Canvas canvas, Tree tree)
    {
        var graphics = new List<Graphic>();
        canvas.CollectGraphics(graphics);
        var corner = new Vector2(tree.Root.GetWorldCorners()[0].X, tree.Root.GetWorldCorners()[0].Y);
        return graphics.Where(g => g.Transform.IsChildOf(tree.Root.Transform)).Select(g =>
        {
            // A null clip is written as a word, so going from clipped to unclipped is a visible
            // difference and not an error.
            var clip = RectMask.ClipRectOf(g.GameObject) is { } c ? $"{c.Min - corner} {c.Size}" : "unclipped";
            return $"{g.GameObject.Name}: {clip}, alpha {CanvasGroup.AlphaOf(g.GameObject)}, hits {CanvasGroup.AllowsRaycasts(g.GameObject)}, size {RectTransform.Of(g.GameObject)?.Size}";
        }).ToList();
    }
}
