using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>Holding the info toggle at least this long (unscaled seconds) shows tooltips only while held.</summary>
    private const float ControllerTooltipHoldSeconds = 0.5f;

    private bool _showControllerDetailOverride;
    private float _controllerToolTipShowTime;

    /// <summary>Pointer tooltips: shown while the player uses the mouse or the keyboard.</summary>
    public static bool ShowStandaloneTooltip => Shared.controlScheme is EControlScheme.Mouse or EControlScheme.Keyboard;

    /// <summary>
    /// Whether tooltips show: always outside the gamepad scheme; with a gamepad, an interface layer's
    /// forced state wins over the player's own toggle. Writing stores the player's toggle.
    /// </summary>
    public static bool ShowTooltipForController
    {
        get
        {
            if (Shared.controlScheme != EControlScheme.Gamepad)
                return true;
            return Shared.showTooltipForControllerForcedState switch
            {
                TooltipVisibleState.ForceActive => true,
                TooltipVisibleState.ForceInactive => false,
                _ => Shared.showTooltipForController,
            };
        }
        set
        {
            if (Shared.showTooltipForController == value)
                return;
            Shared.showTooltipForController = value;
            Shared.onControllerTooltipVisibilityChanged?.Invoke(value);
        }
    }

    /// <summary>An interface layer's override of the gamepad tooltip choice; a change announces the resulting visibility.</summary>
    public static TooltipVisibleState ShowTooltipForControllerForcedState
    {
        get => Shared.showTooltipForControllerForcedState;
        set
        {
            if (Shared.showTooltipForControllerForcedState == value)
                return;
            Shared.showTooltipForControllerForcedState = value;
            Shared.onControllerTooltipVisibilityChanged?.Invoke(ShowTooltipForController);
        }
    }

    /// <summary>Tooltip details: while the gamepad's detail toggle is on, else while the "HoldForDetailsKey" is held.</summary>
    public static bool ShowTooltipDetails
    {
        get
        {
            if (Require()._showControllerDetailOverride)
                return true;
            return CurrentSettings.keybindings.TryGetValue("HoldForDetailsKey", out var key) && Input.GetKey(key);
        }
    }

    /// <summary><see cref="ShowTooltipDetails"/>, or details always on in the settings.</summary>
    public static bool ShowTooltipDetailsWithSettings =>
        ShowTooltipDetails || CurrentSettings.showItemDetails == "on";

    /// <summary>The player's own choice of gamepad tooltips; it clears any forced state.</summary>
    public static void UserSetTooltipVisibilityForController(bool value)
    {
        Shared.showTooltipForController = value;
        Shared.showTooltipForControllerForcedState = TooltipVisibleState.Ignore;
        Shared.onControllerTooltipVisibilityChanged?.Invoke(value);
    }

    /// <summary>Shows or hides gamepad tooltips unless they already are so.</summary>
    public static void EnableControllerTooltips(bool active)
    {
        if (active == ShowTooltipForController)
            return;
        UserSetTooltipVisibilityForController(active);
    }

    /// <summary>
    /// The gamepad's tooltip toggles. A short press of the info toggle flips the tooltips; holding it
    /// shows them only while held. The details toggle flips the details.
    /// </summary>
    public void CheckControllerInput()
    {
        var player = Input.Player;
        if (player.GetButtonDown(InputActionId.ToggleInfo))
        {
            _controllerToolTipShowTime = Time.UnscaledTime;
            EnableControllerTooltips(!ShowTooltipForController);
        }
        if (player.GetButtonUp(InputActionId.ToggleInfo)
            && Time.UnscaledTime - _controllerToolTipShowTime >= ControllerTooltipHoldSeconds)
            EnableControllerTooltips(false);
        if (player.GetButtonDown(InputActionId.ToggleDetails))
            _showControllerDetailOverride = !_showControllerDetailOverride;
    }
}
