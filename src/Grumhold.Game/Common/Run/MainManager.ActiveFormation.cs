namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>The formation the clan takes into battle.</summary>
    public enum ActiveFormation
    {
        FreeForAll = 0,
        StrengthInNumbers = 1,
        Phalanx = 2,
        HoldTheLine = 3,
    }
}
