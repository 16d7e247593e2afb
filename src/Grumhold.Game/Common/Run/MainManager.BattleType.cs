namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>Kind of the chosen or last battle. The four raids are 1, 2, 5 and 6.</summary>
    public enum BattleType
    {
        Orc = 0,
        RaidTroll = 1,
        RaidDragon = 2,
        Brawl = 3,
        Endless = 4,
        RaidSpider = 5,
        RaidDemon = 6,
    }
}
