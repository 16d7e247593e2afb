using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Developer.Samples;

/// <summary>
/// A sample selectable that says in the log what it did. With <see cref="ShortPressOperation"/> set, a
/// short press of its action does that while a long one does <see cref="Operation"/>.
/// </summary>
public sealed class UiSampleButton : RewiredSelectable
{
    private bool shortPressed;
    private float shortPressTime;

    /// <summary>What the element's action (or submit while selected) does.</summary>
    public string Operation { get; set; } = "clicked";

    /// <summary>What a short press of the action does, when it differs from a long one.</summary>
    public string? ShortPressOperation { get; set; }

    public Action? Clicked { get; set; }

    protected override void SymbolClicked()
    {
        Log.Info($"UiSample: {Name} {Operation}");
        Clicked?.Invoke();
    }

    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        if (ShortPressOperation is not null
            && RewiredHelper.CheckActionUp(player, InputAction, ref shortPressed, PressBehaviour.Short, ref shortPressTime, HoldDuration, HoldDuration, null, null))
            Log.Info($"UiSample: {Name} {ShortPressOperation}");
    }
}
