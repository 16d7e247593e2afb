namespace Grumhold.Game.EventScene;

public partial class ButtonCreator
{
    /// <summary>An event of the whole deck: set when the card is created, changed only by the deck.</summary>
    public enum SpecialEvent
    {
        None = 0,
        FirstRound = 1,
        Artifact = 2,
        ChampionSelection = 3,
    }
}
