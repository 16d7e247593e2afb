using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// Which of the game's layers touch: the two sides touch each other but not themselves, each side's
/// arrows touch the other side, each side's berries touch their own side, and "IgnoreCollision" and
/// "UI" touch nothing. Layers without a rule (Default and unnamed ones) touch every other layer.
/// </summary>
public static class BattleCollisionRules
{
    private static readonly int[] Quiet = [GameLayers.IgnoreCollision, GameLayers.UI];

    private static readonly int[] Battle =
        [GameLayers.Player, GameLayers.Enemy, GameLayers.ArrowPlayer, GameLayers.ArrowEnemy, GameLayers.HealPlayer, GameLayers.HealEnemy];

    public static CollisionMatrix Create()
    {
        var matrix = CollisionMatrix.Everything();
        for (int a = 0; a < LayerMask.MaxLayers; a++)
        {
            for (int b = 0; b < LayerMask.MaxLayers; b++)
            {
                bool silent = Quiet.Contains(a) || Quiet.Contains(b);
                bool bothBattle = Battle.Contains(a) && Battle.Contains(b);
                if (silent || bothBattle)
                    matrix.Set(a, b, false);
            }
        }
        matrix.Set(GameLayers.Player, GameLayers.Enemy, true);
        matrix.Set(GameLayers.ArrowPlayer, GameLayers.Enemy, true);
        matrix.Set(GameLayers.ArrowEnemy, GameLayers.Player, true);
        matrix.Set(GameLayers.HealPlayer, GameLayers.Player, true);
        matrix.Set(GameLayers.HealEnemy, GameLayers.Enemy, true);
        return matrix;
    }
}
