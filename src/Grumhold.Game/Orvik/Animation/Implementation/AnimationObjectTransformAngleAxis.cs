using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;

namespace Orvik.Animation;

/// <summary>
/// Turns a transform about one of its own axes by <c>ValueTo - ValueFrom</c> degrees in all, from wherever
/// it stands, stepping with the physics steps after the delay. Time is not clamped, so the last step may
/// pass the end by one step's share. Our transforms turn about z only: the x and y kinds run their time
/// and report their end, but have no rotation to change.
/// </summary>
public abstract class AnimationObjectTransformAngleAxis : AnimationObjectCoroutineFromTo<Transform, float>
{
    private static readonly WaitForFixedUpdate NextPhysicsStep = new();

    /// <summary>Adds the present local angle to both values of this object's own settings at every run, so successive runs add up.</summary>
    public bool Additive { get; set; }

    /// <summary>Right (1, 0, 0), up (0, 1, 0) or forward (0, 0, 1).</summary>
    protected abstract Vector3 Axis { get; }

    private bool TurnsAboutZ => Axis.Z != 0f;

    public override void Execute(GameObject? target, bool resetStartValue, AnimationObjectHandler? callback)
    {
        if (Additive)
        {
            GetComponent(target);
            float present = LocalAngle();
            Properties.ValueFrom += present;
            Properties.ValueTo += present;
        }
        base.Execute(target, resetStartValue, callback);
    }

    public override IEnumerator Coroutine()
    {
        var p = Properties;
        yield return new WaitForSeconds(p.Delay);
        if (p.Duration <= 0f)
        {
            // A motion without length jumps to its end rather than dividing by its duration.
            TurnBy(p.ValueTo - p.ValueFrom);
            OnComplete();
            yield break;
        }
        float t = 0f;
        float speed = 1f / p.Duration;
        float previous = p.ValueFrom;
        float step = Time.DeltaTime;
        while (t < 1f)
        {
            t += step * speed;
            float value = p.ValueFrom + (p.ValueTo - p.ValueFrom) * Easing.Evaluate(p.Ease, t);
            TurnBy(value - previous);
            previous = value;
            yield return NextPhysicsStep;
            step = Time.FixedDeltaTime;
        }
        OnComplete();
    }

    protected override void SetToStartValue() => SetLocalAngle(Properties.ValueFrom);

    protected override void SetToEndValue() => SetLocalAngle(Properties.ValueTo);

    /// <summary>The present local Euler angle on the animated axis.</summary>
    private float LocalAngle() => TurnsAboutZ && Component.IsAlive() ? Component.LocalRotation : 0f;

    private void SetLocalAngle(float degrees)
    {
        if (TurnsAboutZ && Component.IsAlive())
            Component.LocalRotation = degrees;
    }

    private void TurnBy(float degrees)
    {
        // Composing the world rotation with a turn about the object's own forward axis is, in the plane,
        // adding to its world angle.
        if (TurnsAboutZ && Component.IsAlive())
            Component.Rotation += degrees;
    }
}
