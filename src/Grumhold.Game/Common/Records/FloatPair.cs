namespace Grumhold.Game.Common;

/// <summary>
/// Two floats as the save files keep a screen position (the damage meters' panels). The records hold no
/// engine types, so a file's layout never depends on how the engine spells a vector.
/// </summary>
public record struct FloatPair
{
    public float x;
    public float y;

    public FloatPair(float x, float y)
    {
        this.x = x;
        this.y = y;
    }
}
