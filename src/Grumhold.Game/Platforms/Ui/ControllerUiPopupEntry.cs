using Grumhold.Engine.UI;
using Grumhold.Game.Conditions;

namespace Grumhold.Game.Platforms.Ui;

/// <summary>One command of a controller popup: its label, when it is offered, and what it does.</summary>
public sealed class ControllerUiPopupEntry
{
    public string LocalisationTable = Common.ControllerTexts.Table;
    public string LocalisationKey = "";
    public Condition[]? _conditionsToBeActive;
    public Condition[]? _conditionsToBeInactive;
    public UiEvent? Callback;

    /// <summary>Every condition to be active holds and none to be inactive does; a missing list counts as met.</summary>
    public bool MeetsConditions()
    {
        foreach (var condition in _conditionsToBeActive ?? [])
        {
            if (!condition.IsValid())
                return false;
        }
        foreach (var condition in _conditionsToBeInactive ?? [])
        {
            if (condition.IsValid())
                return false;
        }
        return true;
    }
}
