namespace Grumhold.Game.EventScene;

public partial class ButtonCreator
{
    /// <summary>What the current roll produced; a rare card is one whose value is not None.</summary>
    public enum SpecialCard
    {
        None = 0,
        ChieftainOrc = 1,
        ChampionOrc = 2,
        ShinyDwarf = 3,
        Artifact = 4,
        Treasure = 5,
        Consumable = 6,
    }
}
