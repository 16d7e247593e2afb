using Grumhold.Engine;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.Common;

public partial class MainManager
{
    private const int StatesPerDeck = 3;

    private int _randomBattleCardNumber;

    /// <summary>
    /// Draws nine fresh generator states, three per deck (battle, recruit, item), then the battle card
    /// that carries the special battle. Each seed is drawn from the state the previous re-seed left, so
    /// the same generator state always gives the same cards: the number and order of draws is fixed.
    /// </summary>
    public void RerollCardRandomStates()
    {
        cardStates.Clear();
        var states = new List<RandomState>(3 * StatesPerDeck);
        for (int i = 0; i < 3 * StatesPerDeck; i++)
        {
            GameRandom.InitState(GameRandom.Range(int.MinValue, int.MaxValue));
            states.Add(GameRandom.State);
        }
        cardStates[ButtonCreator.CardType.Battle] = states.GetRange(0, StatesPerDeck);
        cardStates[ButtonCreator.CardType.Recruit] = states.GetRange(StatesPerDeck, StatesPerDeck);
        cardStates[ButtonCreator.CardType.Item] = states.GetRange(2 * StatesPerDeck, StatesPerDeck);
        RollRandomBattleCardNumber();
    }

    /// <summary>Picks which battle card (1 to 3) carries the special battle of a "Conquest V" run.</summary>
    public void RollRandomBattleCardNumber() => _randomBattleCardNumber = GameRandom.Range(1, 4);

    public int GetRandomBattleCardNumber() => _randomBattleCardNumber;
}
