namespace Grumhold.Game.Common.UI;

/// <summary>An interface layer's override of the player's choice of tooltips with a gamepad.</summary>
public enum TooltipVisibleState
{
    Ignore = 0,
    ForceActive = 1,
    ForceInactive = 2,
}
