namespace Grumhold.Engine.Tests;

/// <summary>The sample project's physics layers: two sides with their shots and heals, as a battle has them.</summary>
internal static class TestLayers
{
    public const int Default = LayerMask.Default;
    public const int UI = 5;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int ArrowPlayer = 10;
    public const int ArrowEnemy = 11;
    public const int HealPlayer = 12;
    public const int HealEnemy = 13;
    public const int IgnoreCollision = 14;

    public static IReadOnlyDictionary<int, string> Names { get; } = new Dictionary<int, string>
    {
        [Default] = "Default",
        [UI] = "UI",
        [Player] = "Player",
        [Enemy] = "Enemy",
        [ArrowPlayer] = "ArrowPlayer",
        [ArrowEnemy] = "ArrowEnemy",
        [HealPlayer] = "HealPlayer",
        [HealEnemy] = "HealEnemy",
        [IgnoreCollision] = "IgnoreCollision",
    };

    /// <summary>The sides touch each other but not themselves, shots the other side, heals their own;
    /// "IgnoreCollision" and "UI" touch nothing, every other layer everything.</summary>
    public static CollisionMatrix Rules()
    {
        var matrix = CollisionMatrix.Everything();
        int[] quiet = [IgnoreCollision, UI];
        int[] sides = [Player, Enemy, ArrowPlayer, ArrowEnemy, HealPlayer, HealEnemy];
        for (int a = 0; a < LayerMask.MaxLayers; a++)
        {
            for (int b = 0; b < LayerMask.MaxLayers; b++)
            {
                if (quiet.Contains(a) || quiet.Contains(b) || (sides.Contains(a) && sides.Contains(b)))
                    matrix.Set(a, b, false);
            }
        }
        matrix.Set(Player, Enemy, true);
        matrix.Set(ArrowPlayer, Enemy, true);
        matrix.Set(ArrowEnemy, Player, true);
        matrix.Set(HealPlayer, Player, true);
        matrix.Set(HealEnemy, Enemy, true);
        return matrix;
    }
}
