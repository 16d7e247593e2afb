/*
 * Decides whether a held action counts in InputPlayer.GetAnyButton, which skips Axis actions.
 */
namespace Grumhold.Engine.Input;

public enum InputActionType
{
    Button,
    Axis,
}
