using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battle's own clock: game seconds since the battlefield opened. The rules keep their timers in
/// single precision, and an engine's clock counts from the start of the program, so timers read off it
/// rounded differently the longer the player had waited on the map: the same seeded battle could end
/// otherwise. Counted from the physics step before the battlefield was built, every step of a battle
/// reads the same times whenever it is fought.
/// </summary>
public static class BattleClock
{
    private sealed class Origin
    {
        public double stepTime;
    }

    private static EngineTime Engine => EngineCore.RequireCurrent().Time;

    private static Origin Start => EngineState.Current.Get<Origin>();

    /// <summary>Battle seconds as the caller sees time: the last physics step inside physics steps and
    /// <c>Start</c>, else the frame's.</summary>
    public static float Now => (float)(Engine.TimeAsDouble - Start.stepTime);

    /// <summary>Battle seconds at the last physics step.</summary>
    public static double AtLastStep => Engine.FixedTime - Start.stepTime;

    /// <summary>Starts the clock at the last physics step; the battlefield's builder calls it first.</summary>
    public static void Restart() => Start.stepTime = Engine.FixedTime;
}
