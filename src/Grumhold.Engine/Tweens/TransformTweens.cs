using System.Numerics;

namespace Grumhold.Engine.Tweens;

/// <summary>
/// Tweens of a transform: world and local moves (whole or one axis), scale, z rotation, shakes and
/// punches. Each targets the transform, so <see cref="Tween.Kill"/> on it stops them and destroying
/// its object ends them quietly.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveX(this Transform transform, float endValue, float duration) =>
        Tween.To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, endValue, duration)
            .SetTarget(transform);

    public static Tweener<float> DOMoveY(this Transform transform, float endValue, float duration) =>
        Tween.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, endValue, duration)
            .SetTarget(transform);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOLocalMoveX(this Transform transform, float endValue, float duration) =>
        Tween.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, endValue, duration)
            .SetTarget(transform);

    public static Tweener<float> DOLocalMoveY(this Transform transform, float endValue, float duration) =>
        Tween.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, endValue, duration)
            .SetTarget(transform);

    public static Tweener<float> DOLocalMoveZ(this Transform transform, float endValue, float duration) =>
        Tween.To(() => transform.LocalPosition.Z, z => transform.LocalPosition = transform.LocalPosition with { Z = z }, endValue, duration)
            .SetTarget(transform);

    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Scales all three axes to the same value.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    /// <summary>Turns the world z rotation to <paramref name="endDegrees"/>.</summary>
    public static Tweener<float> DORotate(this Transform transform, float endDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(Tween.To(() => transform.Rotation, r => transform.Rotation = r, endDegrees, duration), mode).SetTarget(transform);

    /// <summary>Turns the local z rotation to <paramref name="endDegrees"/>.</summary>
    public static Tweener<float> DOLocalRotate(this Transform transform, float endDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(Tween.To(() => transform.LocalRotation, r => transform.LocalRotation = r, endDegrees, duration), mode).SetTarget(transform);

    /// <summary>Shakes the world position in the x-y plane and ends where it started.</summary>
    public static Tweener DOShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        transform.DOShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut, mode);

    public static Tweener DOShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        VibrationTweener.Shake(Tween.System, () => transform.Position, v => transform.Position = v, duration,
            strength, vibrato, randomness, snapping, fadeOut, mode).SetTarget(transform);

    /// <summary>Pushes the local position by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tweener DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        VibrationTweener.Punch(Tween.System, () => transform.LocalPosition, v => transform.LocalPosition = v, duration,
            punch, vibrato, elasticity).SetTarget(transform);

    /// <summary>Swells the scale by <paramref name="punch"/> and springs back (a button's bump on click).</summary>
    public static Tweener DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        VibrationTweener.Punch(Tween.System, () => transform.LocalScale, v => transform.LocalScale = v, duration,
            punch, vibrato, elasticity).SetTarget(transform);

    /// <summary>Floats the object up by <paramref name="height"/> and back down without end, as idle props bob.</summary>
    public static Tweener<float> DOFloat(this Transform transform, float height, float duration) =>
        transform.DOLocalMoveY(height, duration).SetRelative().SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    private static Tweener<float> Rotation(Tweener<float> tween, RotateMode mode)
    {
        if (mode == RotateMode.Fast)
            tween.AdjustEnd = static (start, end) => start + ShortestTurn(start, end);
        return tween;
    }

    /// <summary>The turn from one angle to another within (-180, 180].</summary>
    private static float ShortestTurn(float from, float to)
    {
        float turn = (to - from) % 360f;
        if (turn > 180f)
            turn -= 360f;
        else if (turn <= -180f)
            turn += 360f;
        return turn;
    }
}
