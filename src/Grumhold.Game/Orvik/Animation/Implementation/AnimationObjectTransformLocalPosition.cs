using Grumhold.Engine;
using Grumhold.Engine.Tweens;

namespace Orvik.Animation;

/// <summary>
/// Moves one coordinate of a transform's local position, leaving the other two. In additive mode each
/// run moves the object by the authored values from wherever it stands: the offsets come from the
/// backup of the authored values, so nothing accumulates from run to run.
/// </summary>
public abstract class AnimationObjectTransformLocalPosition : AnimationObjectTween<Transform, float>
{
    public bool Additive { get; set; }

    /// <summary>0 for x, 1 for y, 2 for z.</summary>
    protected abstract int Axis { get; }

    public override void Execute(GameObject? target, bool resetStartValue, AnimationObjectHandler? callback)
    {
        if (Additive)
        {
            GetComponent(target);
            if (Component.IsAlive())
            {
                float c = Coordinate(Component);
                var authored = PropertiesBackup;
                Properties.ValueFrom = c + authored.ValueFrom;
                Properties.ValueTo = c + authored.ValueTo;
            }
        }
        base.Execute(target, resetStartValue, callback);
    }

    protected override Tweener CreateTween(Transform component) => Axis switch
    {
        0 => component.DOLocalMoveX(Properties.ValueTo, Properties.Duration),
        1 => component.DOLocalMoveY(Properties.ValueTo, Properties.Duration),
        _ => component.DOLocalMoveZ(Properties.ValueTo, Properties.Duration),
    };

    protected override void SetToStartValue() => SetCoordinate(Properties.ValueFrom);

    protected override void SetToEndValue() => SetCoordinate(Properties.ValueTo);

    private float Coordinate(Transform t) => Axis switch
    {
        0 => t.LocalPosition.X,
        1 => t.LocalPosition.Y,
        _ => t.LocalPosition.Z,
    };

    private void SetCoordinate(float value)
    {
        var p = Component!.LocalPosition;
        Component.LocalPosition = Axis switch
        {
            0 => p with { X = value },
            1 => p with { Y = value },
            _ => p with { Z = value },
        };
    }
}
