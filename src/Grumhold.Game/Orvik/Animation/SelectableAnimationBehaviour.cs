using Grumhold.Engine;
using Grumhold.Engine.UI;
using Orvik.Common;

namespace Orvik.Animation;

/// <summary>
/// Plays one animation behaviour when the selectable control on its object becomes interactable and
/// another when it stops being so. The control's own setting (not what enclosing groups make of it) is
/// sampled once after each frame's updates, so a change and its reversal within one frame play nothing.
/// </summary>
public class SelectableAnimationBehaviour : Behaviour
{
    private bool _interactive = true;
    private bool _isInteractable;

    /// <summary>Raised whenever any of these components sees its control's setting change, with the new value.</summary>
    public static event Action<bool>? OnIsInteractableChanged
    {
        add => OrvikState.Require().InteractableChanged += value;
        remove
        {
            if (OrvikState.Current is { } state)
                state.InteractableChanged -= value;
        }
    }

    /// <summary>When false, neither the interactive nor the non-interactive animation plays.</summary>
    public bool InteractiveAnimations
    {
        get => _interactive;
        set => _interactive = value;
    }

    public AnimationBehaviour? Interactive { get; set; }

    public AnimationBehaviour? NonInteractive { get; set; }

    /// <summary>The interactable setting last seen.</summary>
    public bool IsInteractable
    {
        get => _isInteractable;
        protected set
        {
            if (value == _isInteractable)
                return;
            _isInteractable = value;
            OrvikState.Current?.InteractableChanged?.Invoke(value);
            OnInteractableChanged(value);
        }
    }

    /// <summary>The control on this object, found at creation.</summary>
    protected Selectable? Selectable { get; private set; }

    protected override void Awake() => Selectable = GetComponent<Selectable>();

    protected override void OnEnable()
    {
        SampleInteractable();
        ResetAnimation();
    }

    protected override void LateUpdate() => SampleInteractable();

    protected virtual void OnInteractableChanged(bool isInteractable)
    {
        if (isInteractable)
            TryExecuteAnimationInteractive();
        else
            TryExecuteAnimationNonInteractive();
    }

    protected virtual void TryExecuteAnimationInteractive()
    {
        if (!_interactive || !Interactive.IsAlive())
            return;
        if (Interactive.IsRunning || !_isInteractable)
            return;
        if (NonInteractive.IsAlive() && NonInteractive.IsRunning)
            NonInteractive.Abort();
        Interactive.Execute(false);
    }

    protected virtual void TryExecuteAnimationNonInteractive()
    {
        if (!_interactive || !NonInteractive.IsAlive())
            return;
        if (NonInteractive.IsRunning || _isInteractable)
            return;
        if (Interactive.IsAlive() && Interactive.IsRunning)
            Interactive.Abort();
        NonInteractive.Execute(false);
    }

    /// <summary>Shows the end of the animation that matches the present setting at once.</summary>
    protected virtual void ResetAnimation()
    {
        var matching = _isInteractable ? Interactive : NonInteractive;
        if (matching.IsAlive() && matching.IsInitialized)
            matching.ExecuteAnimationImmediate();
    }

    private void SampleInteractable()
    {
        if (Selectable.IsAlive())
            IsInteractable = Selectable.Interactable;
    }
}
