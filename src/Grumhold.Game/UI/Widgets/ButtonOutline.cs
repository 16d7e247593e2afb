/*
 * Shows the outline only while two conditions hold together, the element being selected and the
 * gamepad being in use, and re-evaluates both whenever either one reports a change.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.UI.Widgets;

/// <summary>Outlines a button (or any element that reports its selection) while the gamepad has it selected.</summary>
public sealed class ButtonOutline : Behaviour
{
    public ISelectionSource? Button;
    public SpriteOutline? _spriteOutline;

    protected override void OnEnable()
    {
        // Button must be set before enabling and kept until disabling, because OnDisable
        // unsubscribes from whatever the field holds then.
        if (Button is not null)
            Button.OnSelectionChanged += OnSelectionChanged;
        MainManager.OnControlSchemeChanged += OnSchemeChanged;
        // Selection or scheme may have changed while no handler was attached, so the state is read
        // afresh.
        UpdateState();
    }

    protected override void OnDisable()
    {
        if (Button is not null)
            Button.OnSelectionChanged -= OnSelectionChanged;
        MainManager.OnControlSchemeChanged -= OnSchemeChanged;
    }

    private void OnSelectionChanged(BaseEventData? eventData) => UpdateState();

    private void OnSchemeChanged(EControlScheme scheme) => UpdateState();

    private void UpdateState()
    {
        if (_spriteOutline is null)
            return;
        bool on = Button is { IsSelected: true } && MainManager.CurrentControlScheme == EControlScheme.Gamepad;
        // Runs only on the step from shown to hidden, while the outline is still enabled.
        if (!on && _spriteOutline.Enabled)
            _spriteOutline.UpdateOutline(0);
        _spriteOutline.Enabled = on;
    }
}
