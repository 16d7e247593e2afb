using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.EventScene;

/// <summary>A champion's party of six does not fit the card at full size: the figures' panel shrinks to keep them on it.</summary>
public sealed class EnemyPanelFit : Behaviour
{
    public const int FullSizeFigures = 4;

    public const float CrowdedScale = 0.68f;

    protected override void LateUpdate()
    {
        int shown = 0;
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.ActiveSelf)
                shown++;
        }
        float scale = shown > FullSizeFigures ? CrowdedScale : 1f;
        if (Transform.LocalScale.X != scale)
            Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
