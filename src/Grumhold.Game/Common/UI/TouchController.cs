using Grumhold.Engine;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// What a touch screen's press is doing, for the slots that tell a tap from a long press: a long
/// press shows a tooltip, a tap acts. The touch input sets these; with no touch screen both stay false.
/// </summary>
public static class TouchController
{
    private static TouchState State => EngineState.Current.Get<TouchState>();

    /// <summary>A long press is being held now.</summary>
    public static bool LongPressActive
    {
        get => State.longPressActive;
        set => State.longPressActive = value;
    }

    /// <summary>The press now ending was a long press: its tap does nothing.</summary>
    public static bool LongPressSuppressesTap
    {
        get => State.longPressSuppressesTap;
        set => State.longPressSuppressesTap = value;
    }

    private sealed class TouchState
    {
        public bool longPressActive;
        public bool longPressSuppressesTap;
    }
}
