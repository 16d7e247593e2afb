using Grumhold.Engine;
using Grumhold.Engine.Input;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Presses of one action that fire on their release, told apart by how long they were held. A release
/// counts only after a press the same caller saw, so a button held while a panel opened does not fire
/// the panel's element.
/// </summary>
public static class RewiredHelper
{
    /// <summary>True on the release that follows a press this caller saw; the press itself runs <paramref name="onDownCallback"/>.</summary>
    public static bool CheckActionUp(InputPlayer player, int action, ref bool pressedButton, Action? onDownCallback)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.GetButtonUp(action))
        {
            bool fired = pressedButton;
            pressedButton = false;
            return fired;
        }
        if (player.GetButtonDown(action))
        {
            pressedButton = true;
            onDownCallback?.Invoke();
        }
        return false;
    }

    /// <summary>
    /// The press classified: a release after at most <paramref name="shortPressThreshold"/> seconds of
    /// unscaled time is short, one after at least <paramref name="longPressThreshold"/> is long, one in
    /// between is neither; true when that kind is in <paramref name="pressBehaviour"/>. <see cref="PressBehaviour.Any"/>
    /// is the plain form; <see cref="PressBehaviour.Tap"/> fires on the press and records nothing.
    /// </summary>
    public static bool CheckActionUp(InputPlayer player, int action, ref bool pressedButton, PressBehaviour pressBehaviour,
        ref float pressedTime, float shortPressThreshold, float longPressThreshold, Action? onDown, Action? onUp)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (pressBehaviour == PressBehaviour.Any)
            return CheckActionUp(player, action, ref pressedButton, onDown);
        if (pressBehaviour == PressBehaviour.Tap)
            return player.GetButtonDown(action);

        if (player.GetButtonDown(action))
        {
            pressedButton = true;
            pressedTime = Time.UnscaledTime;
            onDown?.Invoke();
            return false;
        }
        if (!player.GetButtonUp(action))
            return false;

        onUp?.Invoke();
        bool fired = false;
        if (pressedButton)
        {
            float held = Time.UnscaledTime - pressedTime;
            var kind = held <= shortPressThreshold ? PressBehaviour.Short
                : held >= longPressThreshold ? PressBehaviour.Long
                : PressBehaviour.None;
            fired = (pressBehaviour & kind) != 0;
        }
        pressedButton = false;
        return fired;
    }
}
