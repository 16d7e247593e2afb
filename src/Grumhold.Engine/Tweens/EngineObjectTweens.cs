namespace Grumhold.Engine.Tweens;

/// <summary>Stopping and asking about the tweens of a component or game object.</summary>
public static class EngineObjectTweens
{
    /// <summary>Kills the object's tweens; returns how many.</summary>
    public static int DOKill(this EngineObject? target, bool complete = false) => Tween.Kill(target, complete);

    public static int DOComplete(this EngineObject? target) => Tween.Complete(target);

    public static bool IsTweening(this EngineObject? target) => Tween.IsTweening(target);
}
