using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>
    /// What the game reads through the manager's statics (the control scheme, the platform, the
    /// tooltip switches and the static events). It belongs to the running engine: a new engine starts
    /// with the mouse scheme, no platform and no listeners, whatever an earlier one did.
    /// </summary>
    private static SharedState Shared => EngineState.Current.Get<SharedState>();

    private sealed class SharedState
    {
        public Action<int>? onTutorialNumberChange;
        public Action<EControlScheme>? onControlSchemeChanged;
        public Action<Controller>? onControllerChanged;
        public Action<bool>? onControllerTooltipVisibilityChanged;
        public Action<bool>? onControllerDetectionChanged;

        public EControlScheme controlScheme;
        public EControlScheme previousControlScheme;
        public bool controlSchemeChanged;

        public EPlatform currentPlatform;
        public PlatformHandler? platformHandler;

        public bool showTooltipForController;
        public TooltipVisibleState showTooltipForControllerForcedState;
    }
}
