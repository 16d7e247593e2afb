using Grumhold.Engine;
using Grumhold.Game.Battlefield;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title's own chance for rules that draw from the game's generator (its marchers' battle rules,
/// the items they wear): lent to the generator while they run and given back after, so a seeded run
/// started from the title is the same however long the title was watched. It begins from the look
/// sequence, and goes on from where its last loan ended.
/// </summary>
internal sealed class TitleDraws
{
    private RandomState? _own;
    private RandomState _game;

    /// <summary>The generator holds the title's sequence now.</summary>
    public bool Lending { get; private set; }

    public void Lend()
    {
        if (Lending)
            return;
        _game = GameRandom.State;
        GameRandom.State = _own ?? new RandomState(Word(), Word(), Word(), Word());
        Lending = true;
    }

    public void GiveBack()
    {
        if (!Lending)
            return;
        _own = GameRandom.State;
        GameRandom.State = _game;
        Lending = false;
    }

    /// <summary>Runs the roll on the title's sequence; within a loan, as it stands.</summary>
    public T Run<T>(Func<T> roll)
    {
        ArgumentNullException.ThrowIfNull(roll);
        if (Lending)
            return roll();
        Lend();
        try
        {
            return roll();
        }
        finally
        {
            GiveBack();
        }
    }

    private static int Word() => LookRandom.Range(int.MinValue, int.MaxValue);
}
