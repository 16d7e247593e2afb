namespace Grumhold.Game.Common;

/// <summary>
/// The game's physics layers: the two sides, each side's arrows and berries, the UI, and a layer that
/// touches nothing (a unit on its way out of the battle). Templates and the overlap queries use the
/// numbers; the names are what <c>LayerMask.GetMask</c> is asked with.
/// </summary>
public static class GameLayers
{
    public const int Default = Grumhold.Engine.LayerMask.Default;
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
}
