namespace Grumhold.Game.Platforms.Mobile;

public static partial class PlayTimeManager
{
    /// <summary>The device player's play time in seconds: the total, and each banner slot's (slot n in entry n − 1).</summary>
    public sealed class PlayTimeData
    {
        public double Total;
        public double[] OnSlot = new double[6];
    }
}
