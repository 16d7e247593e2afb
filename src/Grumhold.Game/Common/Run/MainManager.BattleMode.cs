namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>A run of card battles, or an eternal run.</summary>
    public enum BattleMode
    {
        Card = 0,
        Eternal = 1,
    }
}
