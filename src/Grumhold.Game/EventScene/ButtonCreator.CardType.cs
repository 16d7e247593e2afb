namespace Grumhold.Game.EventScene;

public partial class ButtonCreator
{
    /// <summary>The three card decks of the event map; keys the saved random state of every card.</summary>
    public enum CardType
    {
        Battle = 0,
        Recruit = 1,
        Item = 2,
    }
}
