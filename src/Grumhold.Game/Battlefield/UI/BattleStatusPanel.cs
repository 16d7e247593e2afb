using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>Places a unit's status panel at its height when the unit starts.</summary>
public class BattleStatusPanel : Behaviour
{
    private const float PanelHeight = -0.64f;

    protected override void Start() => Transform.Position = new Vector3(Transform.Position.X, PanelHeight, 0f);
}
