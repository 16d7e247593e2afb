using Grumhold.Engine.Input;

namespace Grumhold.Game.Common;

public partial class MainManager
{
    // The events live in the running engine's state (see MainManager.Shared): an engine that ends
    // takes its listeners with it, and no engine hears another's.
    /// <summary>The tutorial moved to a new step (the new step).</summary>
    public static event Action<int>? OnTutorialNumberChange
    {
        add => Shared.onTutorialNumberChange += value;
        remove => Shared.onTutorialNumberChange -= value;
    }

    /// <summary>The control scheme changed (the new scheme); raised only on a change.</summary>
    public static event Action<EControlScheme>? OnControlSchemeChanged
    {
        add => Shared.onControlSchemeChanged += value;
        remove => Shared.onControlSchemeChanged -= value;
    }

    /// <summary>Another device became the last active one.</summary>
    public static event Action<Controller>? OnControllerChanged
    {
        add => Shared.onControllerChanged += value;
        remove => Shared.onControllerChanged -= value;
    }

    /// <summary>Whether tooltips show with a gamepad may have changed (the new <see cref="ShowTooltipForController"/>).</summary>
    public static event Action<bool>? OnControllerTooltipVisibilityChanged
    {
        add => Shared.onControllerTooltipVisibilityChanged += value;
        remove => Shared.onControllerTooltipVisibilityChanged -= value;
    }

    /// <summary>Gamepad detection was switched (the new flag).</summary>
    public static event Action<bool>? OnControllerDetectionChanged
    {
        add => Shared.onControllerDetectionChanged += value;
        remove => Shared.onControllerDetectionChanged -= value;
    }
}
