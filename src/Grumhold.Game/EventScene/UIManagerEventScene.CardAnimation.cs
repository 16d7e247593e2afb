namespace Grumhold.Game.EventScene;

public sealed partial class UIManagerEventScene
{
    /// <summary>How a deck change moves the decks.</summary>
    public enum CardAnimation
    {
        None = 0,
        MoveUp = 1,
        MoveDown = 2,
    }
}
