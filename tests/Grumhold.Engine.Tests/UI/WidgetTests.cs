/*
 * Drives scroll views, sliders, toggles, input fields and dropdowns through played input, then
 * checks their state, their events and who holds selection and keyboard. Each test builds its
 * widgets in its own UiTestScene, which is disposed at the end. Input goes in as a sequence of
 * InputFrame values given to ui.Play, and their order matters: an empty frame between two key
 * frames releases the key, so that the next one counts as a new press. Expected positions follow
 * from the sizes and anchors chosen when the widgets are made.
 */
using System.Numerics;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

public sealed class WidgetTests
{
    /// <summary>
    /// Called without arguments this gives a frame with nothing held, which the tests use as a
    /// release.
    /// </summary>
    private static InputFrame Keys(params KeyCode[] keys)
    {
        var frame = new InputFrame();
        frame.Keys.UnionWith(keys);
        return frame;
    }

    private static InputFrame Typed(string text) => new() { TypedText = text };

    /// <summary>
    /// Builds a view 200 high over content 600 high, which leaves 400 to scroll. The content's
    /// anchors and pivot lie on the top edge, so an anchored Y of 0 shows the top and 400 the
    /// bottom.
    /// </summary>
    private static (ScrollRect Scroll, RectTransform Content, Scrollbar Bar) ScrollView(UiTestScene ui)
    {
        var view = ui.Element<Image>("Scroll View", Vector2.Zero, new(200f, 200f));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        view.GameObject.AddComponent<RectMask>();
        var content = ui.Rect("Content", new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0f, 600f), view.Transform);
        scroll.Content = content;
        scroll.Horizontal = false;
        var track = ui.Rect("Scrollbar", new(1f, 0f), new(1f, 1f), new(1f, 0.5f), Vector2.Zero, new(20f, 0f), view.Transform);
        track.GameObject.AddComponent<Image>();
        var handle = ui.Rect("Handle", Vector2.Zero, Vector2.Zero, track.Transform);
        // The handle fills its parent at first; its later extent comes from the bar's Size and
        // Value.
        handle.Stretch();
        handle.GameObject.AddComponent<Image>();
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.HandleRect = handle;
        scroll.VerticalScrollbar = bar;
        return (scroll, content, bar);
    }

    [Fact]
    public void A_scroll_view_scrolls_by_wheel_drag_and_normalized_position_and_springs_back()
    {
        using var ui = new UiTestScene();
        var (scroll, content, bar) = ScrollView(ui);
        scroll.ScrollSensitivity = 50f;
        ui.Runner.Step();
        // The normalized position runs from 1 at the top to 0 at the bottom, and the bar's size is
        // the visible share, 200 / 600 or about 0.333.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(200f / 600f, bar.Size, 3);

        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(400f, content.AnchoredPosition.Y, 3);
        scroll.VerticalNormalizedPosition = 1f;

        // One notch down times the sensitivity of 50 moves the content up by 50. That is an eighth
        // of the 400 available, so the bar goes from 1 to 0.875.
        ui.Play(new InputFrame { MousePosition = ui.Screen(Vector2.Zero), MouseScroll = new Vector2(0f, -1f) });
        Assert.Equal(50f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f - 50f / 400f, bar.Value, 3);

        // Dragging the content down past its top edge pulls it less than the pointer and lets it spring back.
        var p = ui.Screen(Vector2.Zero);
        // The press, a first small move and a long one need separate frames, since a drag is
        // recognised from movement while the button is held.
        ui.Play(UiTestScene.Mouse(p, MouseButton.Left), UiTestScene.Mouse(p - new Vector2(0f, 20f), MouseButton.Left), UiTestScene.Mouse(p - new Vector2(0f, 170f), MouseButton.Left));
        Assert.InRange(content.AnchoredPosition.Y, -100f, -1f); // 50 down to the edge, then 100 more pulled in part
        // Releasing at the last drag point adds no movement, so the change over the next 90 steps
        // is the spring alone.
        ui.Play(UiTestScene.Mouse(p - new Vector2(0f, 170f)));
        ui.Runner.Step(90);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);

        // A flick keeps moving after the release and comes to rest inside the content.
        ui.Play(UiTestScene.Mouse(p, MouseButton.Left), UiTestScene.Mouse(p + new Vector2(0f, 20f), MouseButton.Left), UiTestScene.Mouse(p + new Vector2(0f, 40f), MouseButton.Left),
            UiTestScene.Mouse(p + new Vector2(0f, 80f), MouseButton.Left), UiTestScene.Mouse(p + new Vector2(0f, 80f)));
        // The position is read after the release frame, so further movement can only come from
        // inertia.
        float released = content.AnchoredPosition.Y;
        ui.Runner.Step(10);
        Assert.True(content.AnchoredPosition.Y > released + 1f, "inertia carries the content on");
        ui.Runner.Step(600);
        // Exactly zero is expected: the velocity must be cut off in the end, not merely shrink.
        // The position may exceed the range of 400 by half a unit.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, 0f, 400.5f);
    }

    [Fact]
    public void Sliders_and_toggles_follow_the_pointer_and_the_gamepad()
    {
        using var ui = new UiTestScene();
        var slider = ui.Element<Slider>("Volume", Vector2.Zero, new(200f, 20f));
        var area = ui.Rect("Fill Area", Vector2.Zero, Vector2.Zero, slider.Transform);
        area.Stretch();
        var fill = ui.Rect("Fill", Vector2.Zero, Vector2.Zero, area.Transform);
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The slider is 200 wide and centred on 0, so it runs from -100 to 100; a click at 50
        // gives (50 + 100) / 200 = 0.75. The fill shows it through its right anchor.
        ui.Click(ui.Screen(new(50f, 0f)));
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(new Vector2(0.75f, 1f), fill.AnchorMax);

        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        // With whole numbers on, 3.4 is rounded before it is stored and reported.
        slider.Value = 3.4f;
        Assert.Equal(3f, slider.Value);
        var right = new InputFrame();
        right.Keys.Add(KeyCode.RightArrow);
        // No click comes before the arrow key, so this relies on the slider still being selected
        // from the first one. The empty frame lets go of the key.
        ui.Play(right, new InputFrame());
        Assert.Equal(4f, slider.Value);
        // Changing MaxValue and WholeNumbers reports nothing; only the click, the assignment and
        // the key do.
        Assert.Equal([0.75f, 3f, 4f], values.Select(v => MathF.Round(v, 3)));

        var group = new GameObject("Group").AddComponent<ToggleGroup>();
        var a = ui.Element<Toggle>("A", new(-300f, 300f), new(40f, 40f));
        var b = ui.Element<Toggle>("B", new(-200f, 300f), new(40f, 40f));
        a.Group = group;
        b.Group = group;
        a.IsOn = true;
        // Clicking B turns A off through the shared group, without a call on A.
        ui.Click(ui.Screen(new(-200f, 300f)));
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        ui.Click(ui.Screen(new(-200f, 300f)));
        Assert.True(b.IsOn); // the last one on stays on
    }

    [Fact]
    public void An_input_field_owns_the_keyboard_while_focused_and_submits_on_return()
    {
        using var ui = new UiTestScene();
        var field = ui.Element<InputField>("Name", Vector2.Zero, new(300f, 40f));
        var label = ui.Rect("Text", Vector2.Zero, new(300f, 40f), field.Transform).GameObject.AddComponent<TextLabel>();
        field.TextComponent = label;
        field.CharacterLimit = 5;
        // The button below gives the down arrow somewhere to go; without it, the check that
        // selection stays on the field would prove little.
        var neighbour = ui.Element<Button>("Below", new(0f, -100f), new(300f, 40f));
        var changes = new List<string>();
        var submitted = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnSubmit.AddListener(submitted.Add);
        var owners = new List<object?>();
        ui.Events.KeyboardOwnerChanged += owners.Add;

        ui.Click(ui.Screen(Vector2.Zero));
        Assert.True(field.IsFocused);
        Assert.Same(field, ui.Events.KeyboardOwner);

        // With a limit of 5, "Thor" leaves room for one more character, so "ina!" adds only the i
        // and makes "Thori". Backspace then brings back "Thor".
        ui.Play(Typed("Thor"), Typed("ina!"), Keys(KeyCode.Backspace), new InputFrame(), Keys(KeyCode.DownArrow));
        Assert.Equal("Thori", changes[1]);
        Assert.Equal("Thor", field.Text);
        Assert.Equal("Thor", label.Text);
        Assert.Same(field.GameObject, ui.Events.CurrentSelectedGameObject); // arrows do not navigate away

        // The leading empty frame releases the down arrow before Return is pressed.
        ui.Play(new InputFrame(), Keys(KeyCode.Return), new InputFrame());
        Assert.Equal(["Thor"], submitted);
        Assert.False(field.IsFocused);
        Assert.False(ui.Events.IsKeyboardOwned);
        // Gaining focus reports the field and submitting reports null. This is checked before the
        // edits below add more entries.
        Assert.Equal([field, null], owners);

        // Escape ends an edit and restores the text it began with; read-only takes no keys.
        field.ActivateInputField();
        // The x fits within the limit, so there is a real change for Escape to undo.
        ui.Play(Typed("x"), Keys(KeyCode.Escape), new InputFrame());
        Assert.Equal("Thor", field.Text);
        field.ReadOnly = true;
        field.ActivateInputField();
        ui.Play(Typed("zz"), new InputFrame());
        Assert.Equal("Thor", field.Text);
        Assert.NotNull(neighbour);
    }

    [Fact]
    public void A_dropdown_opens_a_list_the_gamepad_and_keyboard_walk_and_choose_from()
    {
        using var ui = new UiTestScene();
        var dropdown = ui.Element<Dropdown>("Quality", new(0f, 200f), new(200f, 40f));
        var caption = ui.Rect("Caption", Vector2.Zero, new(200f, 40f), dropdown.Transform).GameObject.AddComponent<TextLabel>();
        // The caption covers the whole box, so it is left out of pointer hits and the click lands
        // on the dropdown.
        caption.RaycastTarget = false;
        dropdown.CaptionText = caption;
        dropdown.AddOptions(["low", "medium", "high"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);

        ui.Click(ui.Screen(new(0f, 200f)));
        Assert.True(dropdown.IsExpanded);
        Assert.True(ui.Events.IsKeyboardOwned);
        // Opening selects the row of the current value, here the first, so the gamepad has a
        // starting point.
        Assert.Same(dropdown.Items[0].GameObject, ui.Events.CurrentSelectedGameObject);

        var pad = new InputFrame();
        var down = new GamepadFrame { Index = 0 };
        down.Buttons.Add(GamepadButton.DPadDown);
        pad.Gamepads.Add(down);
        // The same pad frame is played twice with an empty frame between, which makes two presses
        // and moves from row 0 to row 2. Return then chooses "high".
        ui.Play(Keys(), pad, Keys(), pad, Keys(), Keys(KeyCode.Return), Keys());
        Assert.Equal([2], chosen);
        Assert.Equal("high", caption.Text);
        Assert.False(dropdown.IsExpanded);
        Assert.False(ui.Events.IsKeyboardOwned);
        // Closing hands the selection back to the box, so navigation goes on from there.
        Assert.Same(dropdown.GameObject, ui.Events.CurrentSelectedGameObject);

        // The list opens below the box; a click outside it closes it without a choice.
        ui.Click(ui.Screen(new(0f, 200f)));
        var hits = new List<RaycastResult>();
        // The box is 40 high, so its lower edge is 20 below its centre. Another 60 down is the
        // middle of the second row, as rows are 40 high.
        UiRaycaster.RaycastAll(ui.Screen(new(0f, 200f - 20f - 60f)), hits);
        Assert.StartsWith("Item 1", hits[0].GameObject.Name, StringComparison.Ordinal);
        ui.Click(ui.Screen(new(-600f, -300f)));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void A_dropdown_longer_than_its_list_may_grow_scrolls_inside_it_and_a_short_one_does_not()
    {
        using var ui = new UiTestScene();
        var dropdown = ui.Element<Dropdown>("Language", new(0f, 200f), new(200f, 40f));
        dropdown.MaxListHeight = 160f;
        var made = new List<Button>();
        dropdown.ItemCreated += made.Add;
        dropdown.AddOptions(Enumerable.Range(0, 14).Select(i => "option " + i));

        ui.Click(ui.Screen(new(0f, 200f)));
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(14, made.Count);
        // Fourteen rows of 40 make 560, more than the 160 allowed, so the list gets a scroll view
        // of 160 with the rows inside its content.
        var scroll = Assert.IsType<ScrollRect>(dropdown.ListScroll);
        Assert.Equal(160f, scroll.ViewRect.SizeDelta.Y);
        Assert.Equal(560f, scroll.Content!.Rect.Size.Y, 1f);
        Assert.All(dropdown.Items, item => Assert.Same(scroll.Content.Transform, item.Transform.Parent));
        dropdown.Hide();
        Assert.Null(dropdown.ListScroll);

        // Two rows need only 80, which fits within 160, so this time no scroll view is made.
        dropdown.ClearOptions();
        dropdown.AddOptions(["low", "high"]);
        ui.Click(ui.Screen(new(0f, 200f)));
        Assert.True(dropdown.IsExpanded);
        Assert.Null(dropdown.ListScroll);
    }
}
