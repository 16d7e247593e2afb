using Grumhold.Engine.Input;

namespace Grumhold.Game.Common;

public partial class MainManager
{
    // The events and the process-wide state are per thread, like the engine's own: each engine (the
    // game's one, or each test's) runs on its own thread and must not hear another's.
    [ThreadStatic] private static Action<int>? onTutorialNumberChange;
    [ThreadStatic] private static Action<EControlScheme>? onControlSchemeChanged;
    [ThreadStatic] private static Action<Controller>? onControllerChanged;
    [ThreadStatic] private static Action<bool>? onControllerTooltipVisibilityChanged;
    [ThreadStatic] private static Action<bool>? onControllerDetectionChanged;

    /// <summary>The tutorial moved to a new step (the new step).</summary>
    public static event Action<int>? OnTutorialNumberChange
    {
        add => onTutorialNumberChange += value;
        remove => onTutorialNumberChange -= value;
    }

    /// <summary>The control scheme changed (the new scheme); raised only on a change.</summary>
    public static event Action<EControlScheme>? OnControlSchemeChanged
    {
        add => onControlSchemeChanged += value;
        remove => onControlSchemeChanged -= value;
    }

    /// <summary>Another device became the last active one.</summary>
    public static event Action<Controller>? OnControllerChanged
    {
        add => onControllerChanged += value;
        remove => onControllerChanged -= value;
    }

    /// <summary>Whether tooltips show with a gamepad may have changed (the new <see cref="ShowTooltipForController"/>).</summary>
    public static event Action<bool>? OnControllerTooltipVisibilityChanged
    {
        add => onControllerTooltipVisibilityChanged += value;
        remove => onControllerTooltipVisibilityChanged -= value;
    }

    /// <summary>Gamepad detection was switched (the new flag).</summary>
    public static event Action<bool>? OnControllerDetectionChanged
    {
        add => onControllerDetectionChanged += value;
        remove => onControllerDetectionChanged -= value;
    }
}
