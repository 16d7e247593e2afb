namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>The three champions, each in a full set; the built orc's id is 201 + the value.</summary>
    public enum ChampionOrc
    {
        TheScourge = 0,
        TheDragonkeeper = 1,
        TheTempest = 2,
    }
}
