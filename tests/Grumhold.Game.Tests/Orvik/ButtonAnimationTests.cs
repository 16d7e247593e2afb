using Grumhold.Game.Common;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Orvik.Animation;

namespace Grumhold.Game.Tests.Orvik;

public sealed class ButtonAnimationTests
{
    /// <summary>
    /// A button whose six animation behaviours each run 0.1 s; the script's words are written to the log as
    /// they happen and every animation that starts adds "+" and its name, so the log shows what played when.
    /// Words: enter, exit, down, up (pointer events), off and on (the control's interactable setting), wait
    /// (a third of a second).
    /// </summary>
    private sealed class Stage : IDisposable
    {
        private readonly HeadlessRunner run = new(GameProjectSettings.Create());

        public Stage(string flags)
        {
            var root = new GameObject("Button");
            root.SetActive(false);
            Control = root.AddComponent<Button>();
            Animations = root.AddComponent<ButtonAnimationBehaviour>();
            Animations.EnterExit = !flags.Contains("no-enter-exit", StringComparison.Ordinal);
            Animations.DownUp = !flags.Contains("no-down-up", StringComparison.Ordinal);
            Animations.InteractiveAnimations = !flags.Contains("no-interactive", StringComparison.Ordinal);
            Animations.PointerEnter = Played("enter");
            Animations.PointerExit = Played("exit");
            Animations.PointerDown = Played("down");
            Animations.PointerUp = Played("up");
            Animations.Interactive = Played("interactive");
            Animations.NonInteractive = Played("noninteractive");
            SelectableAnimationBehaviour.OnIsInteractableChanged += Changed;
            root.SetActive(true);
            run.StepSeconds(0.3);
            Log.Clear();
            Changes.Clear();
        }

        public Button Control { get; }

        public ButtonAnimationBehaviour Animations { get; }

        public List<string> Log { get; } = [];

        public List<bool> Changes { get; } = [];

        public string Play(string script)
        {
            foreach (var word in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                Log.Add(word);
                var none = new PointerEventData(null);
                switch (word)
                {
                    case "enter": Animations.OnPointerEnter(none); break;
                    case "exit": Animations.OnPointerExit(none); break;
                    case "down": Animations.OnPointerDown(none); break;
                    case "up": Animations.OnPointerUp(none); break;
                    case "off": Control.Interactable = false; break;
                    case "on": Control.Interactable = true; break;
                    case "wait": run.StepSeconds(1.0 / 3.0); break;
                    default: throw new ArgumentException(word);
                }
            }
            return string.Join(' ', Log);
        }

        public void Dispose()
        {
            SelectableAnimationBehaviour.OnIsInteractableChanged -= Changed;
            run.Dispose();
        }

        private void Changed(bool value) => Changes.Add(value);

        private AnimationBehaviour Played(string name)
        {
            var holder = new GameObject(name);
            var behaviour = AnimationAssets.Behaviour(holder, null,
                AnimationAssets.Create<AnimationObjectTransformLocalPositionX, float>(0f, 1f, 0.1f, Ease.Linear));
            behaviour.OnAnimationStart.AddListener(() => Log.Add("+" + name));
            return behaviour;
        }
    }

    [Theory]
    // A click: enter, press, hold, release, leave.
    [InlineData("", "enter wait down wait up wait exit", "enter +enter wait down +down wait up +up wait exit +exit")]
    // Released before the down animation ended: nothing at the release, the up animation once down has ended.
    [InlineData("", "enter wait down up wait", "enter +enter wait down +down up wait +up")]
    // Pressed, then dragged out: exit at once, up once the down animation has ended.
    [InlineData("", "enter wait down exit wait", "enter +enter wait down +down exit +exit wait +up")]
    // In and out quickly: each aborts the other and plays from where it stopped.
    [InlineData("", "enter exit enter", "enter +enter exit +exit enter +enter")]
    // Turned off while hovered and held: exit and non-interactive; up waits for the release; entering plays nothing.
    [InlineData("", "enter wait down wait off wait up wait enter wait", "enter +enter wait down +down wait off wait +exit +noninteractive up +up wait enter wait")]
    // Turned on again under the pointer: enter and interactive.
    [InlineData("", "enter wait off wait on wait", "enter +enter wait off wait +exit +noninteractive on wait +enter +interactive")]
    // Off and on within one frame: sampled once after the frame's updates, so nothing.
    [InlineData("", "enter wait off on wait", "enter +enter wait off on wait")]
    [InlineData("no-enter-exit", "enter wait down wait up wait exit", "enter wait down +down wait up +up wait exit")]
    [InlineData("no-down-up", "enter wait down wait up wait exit", "enter +enter wait down wait up wait exit +exit")]
    [InlineData("no-interactive", "enter wait off wait on wait", "enter +enter wait off wait +exit on wait +enter")]
    public void Pointer_scripts_play_the_animations_in_order(string flags, string script, string expected)
    {
        using var stage = new Stage(flags);

        Assert.Equal(expected, stage.Play(script));
    }

    [Fact]
    public void Every_change_of_the_setting_is_announced_even_without_interactive_animations()
    {
        using var stage = new Stage("no-interactive");

        stage.Play("off wait on wait off on wait");

        Assert.Equal([false, true], stage.Changes);
        Assert.False(stage.Animations.IsPressed);
        Assert.True(stage.Animations.IsInteractable);
    }
}
