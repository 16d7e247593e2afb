using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>How homing projectiles (chain heals, ball lightning) fly.</summary>
public static class ProjectileMotion
{
    /// <summary>
    /// Moves the transform straight towards <paramref name="goal"/> by at most <paramref name="speed"/> ×
    /// this frame's game time, never past it, and returns the distance still left.
    /// </summary>
    public static float GlideTowards(Transform transform, Vector3 goal, float speed)
    {
        var position = transform.Position;
        var toGoal = new Vector2(goal.X - position.X, goal.Y - position.Y);
        float distance = toGoal.Length();
        if (distance <= 0f)
            return 0f;
        float step = MathF.Min(distance, speed * Time.DeltaTime);
        var move = toGoal / distance * step;
        transform.Position = new Vector3(position.X + move.X, position.Y + move.Y, position.Z);
        return distance - step;
    }
}
