using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The yes-or-no window of a question: activating its object opens it, confirming runs the action set
/// for this opening once, declining raises <see cref="OnDeclined"/>; both close it.
/// </summary>
public sealed class ConfirmPopout : Behaviour
{
    /// <summary>The label that shows the question.</summary>
    public TextLabel? confirmText;

    private Action? _confirmAction;

    /// <summary>Raised when the player declines.</summary>
    public event Action? OnDeclined;

    public bool IsOpen => GameObject.ActiveInHierarchy;

    /// <summary>The question's text, as the question built it.</summary>
    public string Text { get; private set; } = "";

    public void SetConfirmText(string text)
    {
        Text = text ?? "";
        if (confirmText is not null)
            confirmText.Text = Text;
    }

    /// <summary>Replaces the confirm action.</summary>
    public void SetConfirmAction(Action? action) => _confirmAction = action;

    public void Confirm()
    {
        var action = _confirmAction;
        _confirmAction = null;
        GameObject.SetActive(false);
        action?.Invoke();
    }

    public void Decline()
    {
        _confirmAction = null;
        GameObject.SetActive(false);
        OnDeclined?.Invoke();
    }
}
