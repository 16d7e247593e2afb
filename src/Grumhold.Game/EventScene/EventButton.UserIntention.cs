namespace Grumhold.Game.EventScene;

public partial class EventButton
{
    /// <summary>What a click, a gesture or a button press on a card means.</summary>
    public enum UserIntention
    {
        HoverCard = 0,
        SelectCard = 1,
        LockCard = 2,
        Nothing = 3,
    }
}
