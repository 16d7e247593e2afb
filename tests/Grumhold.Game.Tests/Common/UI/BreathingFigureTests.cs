/*
 * Drives a DwarfItemBodyAnimation on a figure put together by hand: a root at (10, 20) with a
 * shield and a helmet layer as its children. The tests choose a dwarf with UpdateDwarfBody, send
 * breathing frames straight to UpdateBodyBreathingFrame instead of waiting for the animator, and
 * read the layers' world positions back. Expected heights are therefore the root's 20 plus the
 * offset of the frame. The runner is a field initialiser, so it exists before the constructor
 * makes its first GameObject.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Gallery;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.Tests.Common.UI;

/// <summary>The breathing figure moves the item layers with the body and the helmet on its own curve.</summary>
public sealed class BreathingFigureTests : IDisposable
{
    private readonly HeadlessRunner run = new(GameProjectSettings.Create());
    private readonly DwarfItemBodyAnimation figure;
    private readonly GameObject shield;
    private readonly GameObject helmet;

    public BreathingFigureTests()
    {
        var root = new GameObject("Figure");
        root.Transform.Position = new Vector3(10f, 20f, 0f);
        shield = Layer(root, "Shield");
        helmet = Layer(root, "Helmet");
        figure = root.AddComponent<DwarfItemBodyAnimation>();
        figure.Shield = shield;
        figure.Helmet = helmet;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Each row is frame, body offset, helmet offset. Frame 3 puts the shield at 20 - 2 = 18 and
    /// the helmet at 20 - 3 = 17; at frame 5 the body is back at rest while the helmet is still one
    /// lower.
    /// </summary>
    public static TheoryData<int, float, float> Frames() => new()
    {
        { 0, 0f, 0f },
        { 3, -2f, -3f },
        { 5, 0f, -1f },
        { 7, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Each_frame_puts_the_items_on_the_body_curve_and_the_helmet_on_its_own(int frame, float body, float helmetOffset)
    {
        figure.UpdateBodyBreathingFrame(frame);

        Assert.Equal(new Vector3(10f, 20f + body, 0f), shield.Transform.Position);
        Assert.Equal(new Vector3(10f, 20f + helmetOffset, 0f), helmet.Transform.Position);
    }

    [Fact]
    public void A_blindfold_follows_the_body_until_a_dwarf_without_one_is_shown()
    {
        // With the blindfold, frame 3 leaves the helmet layer at 18, the body's offset of -2; the
        // ordinary helmet below gives 17, its own -3.
        figure.UpdateDwarfBody(Wearing("Blindfold of the Seer"));
        figure.UpdateBodyBreathingFrame(3);
        Assert.Equal(18f, helmet.Transform.Position.Y);

        figure.UpdateDwarfBody(Wearing("Copper Helmet"));
        figure.UpdateBodyBreathingFrame(3);
        Assert.Equal(17f, helmet.Transform.Position.Y);
    }

    [Fact]
    public void The_clip_of_the_body_sends_its_eight_frames_and_stopping_freezes_the_figure()
    {
        var dwarf = GalleryFixtures.Dwarf(1, "Nori", DwarfColor.brown, 0, 1, 1);
        figure.UpdateDwarfBody(dwarf);
        var animator = figure.GameObject.GetComponent<Animator>()!;
        Assert.Equal(dwarf.GetBodyName() + DwarfItemBodyAnimation.ClipSuffix, animator.CurrentStateName);
        Assert.Equal(Enumerable.Range(0, 8), animator.CurrentClip!.Events.Select(e => e.IntParameter));

        // Frame 3 would lower the shield to 18, so a height of 20 shows that the frame was ignored
        // while stopped.
        figure.SetBreathing(false);
        figure.UpdateBodyBreathingFrame(3);
        Assert.Equal(20f, shield.Transform.Position.Y);
        Assert.False(animator.Enabled);

        figure.SetBreathing(true);
        figure.UpdateBodyBreathingFrame(3);
        Assert.Equal(18f, shield.Transform.Position.Y);
    }

    [Fact]
    public void Showing_no_dwarf_leaves_the_animation_as_it_was()
    {
        figure.UpdateDwarfBody(Wearing("Copper Helmet"));
        var animator = figure.GameObject.GetComponent<Animator>()!;
        string? state = animator.CurrentStateName;

        figure.UpdateDwarfBody(null);

        Assert.Equal(state, animator.CurrentStateName);
    }

    /// <summary>
    /// Only the helmet's title differs between the dwarfs made here, so a change in the helmet's
    /// curve can come from nothing else.
    /// </summary>
    private static Dwarf Wearing(string helmetTitle)
    {
        var helmet = GalleryFixtures.Item("Helmet", "normal");
        helmet.title = helmetTitle;
        var dwarf = GalleryFixtures.Dwarf(1, "Nori", DwarfColor.brown, 0, 1, 1);
        dwarf.items[SlotKey.Helmet] = helmet;
        return dwarf;
    }

    private static GameObject Layer(GameObject root, string name)
    {
        var layer = new GameObject(name);
        // The layer keeps its local zero under the new parent and so starts exactly on the root's
        // position.
        layer.Transform.SetParent(root.Transform, false);
        return layer;
    }
}
