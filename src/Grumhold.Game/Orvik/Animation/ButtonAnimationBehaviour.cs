/*
 * Turns pointer events and interactability changes into runs of separate animation behaviours,
 * each of which may be unset. An event first updates the pressed and entered flags, then the Try
 * methods weigh them against what is running and decide whether to start. Runs begin without
 * jumping to their start value, so a tween picks up from wherever an interrupted one left the
 * button. The up animation also needs _buttonDown, which a completed down run sets and a completed
 * up run clears.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Orvik.Animation;

/// <summary>
/// Adds pointer enter, exit, down and up animations to <see cref="SelectableAnimationBehaviour"/>. Starting
/// one of a pair aborts the other when it runs. A release that comes while the down animation still runs
/// plays the up animation once the down animation has ended.
/// </summary>
public class ButtonAnimationBehaviour : SelectableAnimationBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _enterExit = true;
    private bool _downUp = true;
    private bool _buttonDown;
    private AnimationBehaviour.AnimationCallbackHandler? downComplete;
    private AnimationBehaviour.AnimationCallbackHandler? upComplete;

    /// <summary>Enables the enter and exit animations.</summary>
    public bool EnterExit
    {
        get => _enterExit;
        set => _enterExit = value;
    }

    /// <summary>Enables the down and up animations.</summary>
    public bool DownUp
    {
        get => _downUp;
        set => _downUp = value;
    }

    public AnimationBehaviour? PointerDown { get; set; }

    public AnimationBehaviour? PointerUp { get; set; }

    public AnimationBehaviour? PointerEnter { get; set; }

    public AnimationBehaviour? PointerExit { get; set; }

    public bool IsPressed { get; private set; }

    public bool IsEntered { get; private set; }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPressed = true;
        IsEntered = true;
        TryEnter();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPressed = false;
        IsEntered = false;
        TryExit();
        TryUp();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = true;
        TryDown();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        TryUp();
    }

    protected override void OnEnable()
    {
        // Pointer state from before a deactivation must not carry over, or TryEnter could play the
        // hover with no pointer there.
        IsPressed = false;
        IsEntered = false;
        base.OnEnable();
    }

    protected override void OnInteractableChanged(bool isInteractable)
    {
        if (isInteractable)
        {
            TryEnter();
            TryExecuteAnimationInteractive();
        }
        else
        {
            TryUp();
            TryExit();
            TryExecuteAnimationNonInteractive();
        }
    }

    protected override void ResetAnimation()
    {
        // Only down and enter are reset because their start values are the resting look; the start
        // of exit or up would show the hovered or pressed look.
        if (PointerDown.IsAlive() && PointerDown.IsInitialized)
            PointerDown.ResetBehaviour();
        if (PointerEnter.IsAlive() && PointerEnter.IsInitialized)
            PointerEnter.ResetBehaviour();
        base.ResetAnimation();
    }

    private void TryEnter()
    {
        if (!_enterExit || !PointerEnter.IsAlive())
            return;
        if (PointerEnter.IsRunning || !IsEntered || !IsInteractable)
            return;
        if (PointerExit.IsAlive() && PointerExit.IsRunning)
            PointerExit.Abort();
        PointerEnter.Execute(false);
    }

    private void TryExit()
    {
        if (!_enterExit || !PointerExit.IsAlive())
            return;
        // Losing interactability counts as leaving even with the pointer still over the button;
        // IsEntered stays set, so TryEnter can bring the hover back later.
        if (PointerExit.IsRunning || (IsEntered && IsInteractable))
            return;
        if (PointerEnter.IsAlive() && PointerEnter.IsRunning)
            PointerEnter.Abort();
        PointerExit.Execute(false);
    }

    private void TryDown()
    {
        if (!_downUp || !PointerDown.IsAlive())
            return;
        if (PointerDown.IsRunning || !IsPressed || !IsInteractable)
            return;
        // An aborted run never calls its callback, so _buttonDown stays set and the next release
        // can still play up.
        if (PointerUp.IsAlive() && PointerUp.IsRunning)
            PointerUp.Abort();
        PointerDown.Execute(false, downComplete ??= OnDownComplete);
    }

    private void TryUp()
    {
        if (!_downUp || !PointerDown.IsAlive() || (PointerDown.IsRunning && IsEntered) || !PointerUp.IsAlive())
            return;
        if (!PointerUp.IsRunning && !IsPressed && _buttonDown)
            PointerUp.Execute(false, upComplete ??= OnUpComplete);
    }

    private void OnDownComplete()
    {
        // With a 0.06 s down run released at 0.02 s, TryUp returned early; this call at 0.06 s
        // plays the up animation, as IsRunning is already false when the callback comes. If still
        // pressed, the later release does it.
        _buttonDown = true;
        if (!IsPressed || !IsInteractable)
            TryUp();
    }

    private void OnUpComplete() => _buttonDown = false;
}
