namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>Whether and how the black market is open in this run.</summary>
    public enum BlackMarketMode
    {
        None = 0,
        Arkenstone = 1,
        Free = 2,
    }
}
