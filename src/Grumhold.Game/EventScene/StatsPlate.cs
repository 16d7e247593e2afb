using Grumhold.Engine;

namespace Grumhold.Game.EventScene;

/// <summary>The dark plate behind a recruit's attributes: shown only on a card that shows them.</summary>
public sealed class StatsPlate : Behaviour
{
    private ButtonCreator? _card;

    protected override void Awake() => _card = GameObject.GetComponentInParent<ButtonCreator>();

    protected override void LateUpdate()
    {
        bool shown = _card?.statsText is { Text.Length: > 0 } && _card.cardType == ButtonCreator.CardType.Recruit;
        if (GameObject.GetComponent<Engine.UI.Image>() is { } plate)
            plate.Enabled = shown;
    }
}
