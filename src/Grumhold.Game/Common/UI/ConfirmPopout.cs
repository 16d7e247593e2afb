using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The yes/no question of the item screens. A caller activates it, sets the question and the action;
/// the action runs at most once per opening, and is dropped when the popup goes inactive, so an old
/// action never answers a new question. Closing after a choice belongs to the controls' bindings.
/// </summary>
public sealed class ConfirmPopout : Behaviour
{
    /// <summary>The question label.</summary>
    public TextLabel? confirmText;

    private string _confirmMessage = "";
    private bool _hasbeenConfirmed;

    public event EventHandler<ConfirmPopoutEventArgs>? OnConfirmClicked;

    public event Action? OnDeclined;

    /// <summary>Whether the question is on screen.</summary>
    public bool IsOpen => GameObject.ActiveInHierarchy;

    /// <summary>The question as last set.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The question, already localised and formatted.</summary>
    public void SetConfirmText(string entryText)
    {
        Text = entryText ?? "";
        if (confirmText is not null)
            confirmText.Text = Text;
    }

    /// <summary>The one action a confirmation runs; it replaces every earlier one.</summary>
    public void SetConfirmAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        OnConfirmClicked = null;
        OnConfirmClicked += (_, _) => action();
    }

    public void SetConfirmMessage(string confirmMessage) => _confirmMessage = confirmMessage ?? "";

    public void Confirm()
    {
        if (_hasbeenConfirmed)
            return;
        OnConfirmClicked?.Invoke(this, new ConfirmPopoutEventArgs { confirmMessage = _confirmMessage });
        _hasbeenConfirmed = true;
    }

    public void Decline() => OnDeclined?.Invoke();

    protected override void OnEnable() => _hasbeenConfirmed = false;

    protected override void OnDisable() => OnConfirmClicked = null;
}
