/*
 * Checks the scene, transform and layer-mask extensions on small object trees built in a headless
 * runner. Child links a new object under a parent and returns it, so nested calls build a branch
 * from the root down. Tests that need a loaded scene register a builder, load it and step once
 * before they look at the scene; the others create objects directly. Marker gives the singleton
 * search a type to look for, and FrameProbe lets a test run code in the middle of a frame.
 */
using Grumhold.Game.Common;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Orvik.Extensions;

namespace Grumhold.Game.Tests.Orvik;

public sealed class SceneHelperTests
{
    /// <summary>
    /// Returns the new child and not the parent, so Child(Child(canvas, "Panel"), "Button") yields
    /// the button.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    private sealed class Marker : Behaviour;

    [Fact]
    public void Full_paths_find_their_objects_again_and_a_second_root_of_the_same_name_is_searched_too()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        run.Register("Hall", 0, _ =>
        {
            // Two roots share the name Canvas and only the second holds Panel. A search that
            // stopped at the first match would never reach the button.
            Child(new GameObject("Canvas"), "Title");
            Child(Child(new GameObject("Canvas"), "Panel"), "Button");
        });
        run.Load("Hall");
        run.Step();
        var button = GameObject.Find("Button")!;

        Assert.Equal("/Canvas/Panel/Button", button.GetFullName());
        Assert.Same(button, GameObjectExtensions.FindByAbsolutePath("/Canvas/Panel/Button"));
        // With two roots of the same name, a path of one name gives the first of them.
        Assert.Same(run.Scenes.ActiveScene!.GetRootGameObjects()[0], GameObjectExtensions.FindByAbsolutePath("/Canvas"));
        Assert.Same(run.Scenes.ActiveScene.GetRootGameObjects()[0], GameObjectExtensions.FindByAbsolutePath("Canvas"));
        Assert.Null(GameObjectExtensions.FindByAbsolutePath("Canvas/Panel/Button")); // without the leading "/" the first name is lost
        Assert.Null(GameObjectExtensions.FindByAbsolutePath("/Canvas/Panel/Nothing"));
    }

    [Fact]
    public void Relative_paths_are_empty_for_the_parent_itself_and_whole_outside_it()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var canvas = new GameObject("Canvas");
        var button = Child(Child(canvas, "Panel"), "Button");
        var other = new GameObject("Other");

        Assert.Equal("Panel/Button", button.Transform.GetPathRelativeTo(canvas.Transform));
        Assert.Equal("", canvas.Transform.GetPathRelativeTo(canvas.Transform));
        // An object outside the given parent gets its full path. The leading "/" tells that result
        // from a relative one.
        Assert.Equal("/Canvas/Panel/Button", button.Transform.GetPathRelativeTo(other.Transform));
    }

    [Fact]
    public void Destroying_children_deactivates_them_at_once_and_removes_them_at_the_end_of_the_frame()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var parent = new GameObject("Parent");
        var children = new[] { Child(parent, "A"), Child(parent, "B"), Child(parent, "C") };
        // Stays null when, inside the frame, the children are all inactive and none is destroyed
        // yet. It would also stay null if the probe never ran, but then the checks after the step
        // would fail.
        GameObject? inFrame = null;
        var probe = new GameObject("Probe").AddComponent<FrameProbe>();
        // DestroyChildren has to run inside Update for the state between the call and the end of
        // the frame to be visible. Once Step returns, the children are already gone.
        probe.During = () =>
        {
            parent.Transform.DestroyChildren();
            inFrame = children.FirstOrDefault(c => c.ActiveSelf || c.IsDestroyed);
        };

        run.Step();

        Assert.Null(inFrame);
        Assert.All(children, c => Assert.True(c.IsDestroyed));
        Assert.Equal(0, parent.Transform.ChildCount);
        ((Transform?)null).DestroyChildren();
    }

    [Fact]
    public void A_scene_singleton_is_found_on_the_roots_or_made_once()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        // The Marker sits on a child of the root, out of reach of a search that looks at roots
        // alone.
        run.Register("Hall", 0, _ => Child(new GameObject("Root"), "Deep").AddComponent<Marker>());
        run.Load("Hall");
        run.Step();
        var scene = run.Scenes.ActiveScene!;

        Assert.Null(GameObjectExtensions.GetSceneSingleton<Marker>(scene, bCreate: false)); // only roots are searched
        // The existing Marker below the root does not count, so a new root is made, named "! "
        // plus the type name. As a root it is found by the next call, which therefore makes no
        // second one.
        var made = GameObjectExtensions.GetSceneSingleton<Marker>(scene, bCreate: true)!;
        Assert.Equal("! Marker", made.GameObject.Name);
        Assert.Same(scene, made.GameObject.Scene);
        Assert.Same(made, GameObjectExtensions.GetSceneSingleton<Marker>(scene, bCreate: true));
        Assert.Single(scene.GetRootGameObjects(), g => g.Name == "! Marker");
        Assert.Empty(GameObjectExtensions.GetRootObjectsEvenIfNotLoaded(null));
    }

    [Fact]
    public void Offsets_poses_and_layer_masks()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var rect = new GameObject("Panel").AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SetLeftRightTopBottom(new Vector4(10f, 20f, 30f, 40f));
        Assert.Equal(new Vector4(10f, 20f, 30f, 40f), rect.GetLeftRightTopBottom());
        // The vector holds left, right, top and bottom. OffsetMin is (left, bottom) = (10, 40),
        // while OffsetMax is (-right, -top) = (-20, -30), because insets from the upper edges
        // point inward.
        Assert.Equal((new Vector2(10f, 40f), new Vector2(-20f, -30f)), (rect.OffsetMin, rect.OffsetMax));

        var t = new GameObject("Thing").Transform;
        t.FromMatrix(Matrix4x4.CreateScale(3f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(4f, 5f, 6f));
        Assert.Equal(new Vector3(4f, 5f, 6f), t.Position);
        // The quarter turn goes in as radians and is read back as degrees.
        Assert.Equal(90f, t.Rotation, 3);
        Assert.Equal(3f, t.LocalScale.X, 4);
        t.Reset();
        Assert.Equal((Vector3.Zero, 0f, Vector3.One), (t.Position, t.Rotation, t.LocalScale));

        // Called by name: the mask's own Contains refuses layers past the last one.
        Assert.True(LayerMaskExtensions.Contains(new LayerMask(1 << 5), 37)); // 37 modulo 32
        // C# uses only the low five bits of a shift count for an int, so layer -1 becomes 31. That
        // is the sign bit, and a mask holding it alone is a negative number.
        Assert.True(LayerMaskExtensions.Contains(new LayerMask(1 << 31), -1));
        Assert.False(LayerMaskExtensions.Contains(new LayerMask(1 << 5), 4));
    }

    /// <summary>
    /// Runs its action once, in the first Update after it was set. The property is cleared after
    /// the call, so an action that assigned During again would have that value wiped.
    /// </summary>
    private sealed class FrameProbe : Behaviour
    {
        public Action? During { get; set; }

        protected override void Update()
        {
            During?.Invoke();
            During = null;
        }
    }
}
