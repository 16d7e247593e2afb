namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The player's effect detail setting ("high", "medium", "low") as the projectiles read it, and the
/// trail emission it gives. The settings record does not hold it yet, so it stays "high" until set.
/// </summary>
public static class EffectDetails
{
    public static string current = "high";

    /// <summary>Trail particles per distance travelled: "high" keeps the authored rate; the ice trail gets half.</summary>
    public static float TrailEmission(string setting, float authored, bool isIce)
    {
        float rate = setting switch
        {
            "high" => authored,
            "medium" => 4f,
            "low" => 1f,
            _ => 8f,
        };
        return setting == "high" || !isIce ? rate : rate / 2f;
    }
}
