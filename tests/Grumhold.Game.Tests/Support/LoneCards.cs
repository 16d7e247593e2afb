using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.Tests.EventScene.Support;

/// <summary>Cards built alone, without deck or map, as the roll's tests need them: created, not yet rolled.</summary>
internal static class LoneCards
{
    public static ButtonCreator Make(ButtonCreator.CardType type, int number = 1)
    {
        var root = new GameObject("LoneCard");
        root.SetActive(false);
        var (creator, _) = EventCardFaces.Card(root.Transform, type, number, Vector2.Zero);
        root.SetActive(true);
        return creator;
    }

    /// <summary>The card's print after a first roll from its saved state.</summary>
    public static string FirstRoll(ButtonCreator card)
    {
        card.RollEvent(true);
        return string.Join("\n", EventCardPrint.Lines(card));
    }
}
