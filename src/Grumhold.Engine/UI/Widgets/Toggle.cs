/*
 * Clicks and submits reach Flip, which sets IsOn and so Set, where the state is stored, the group
 * told, the graphic updated and listeners called. The group answers by setting IsOn to false on
 * its other members, which runs their own Set. Enabling registers the toggle with its group and
 * disabling removes it.
 */
namespace Grumhold.Engine.UI;

/// <summary>An on/off switch: a click or a submit flips it; its check graphic shows while it is on.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>The check mark, enabled only while on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            // A toggle that joins while on switches the other members off.
            if (isOn)
                group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == Input.MouseButton.Left)
            Flip();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Flip();

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    private void Flip()
    {
        // Only user input is checked here; code that sets IsOn works on an inactive toggle too.
        if (IsActive() && IsInteractable())
            IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        // The last one on in a group that must keep one stays on.
        if (!value && group is { AllowSwitchOff: false } g && g.IsActiveAndEnabled && g.Toggles.Count(t => t.IsOn) <= 1 && g.Toggles.Contains(this))
            return;
        // Must come before NotifyOn: with this registered toggle already counted as on, the group
        // has two on, and the keep-one check above lets the previous one go off.
        isOn = value;
        if (value)
            group?.NotifyOn(this);
        ShowGraphic();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic is { IsDestroyed: false } g)
            g.Enabled = isOn;
    }
}
