using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>A drop's rarity effects: one child per rarity, each with its particles.</summary>
public static class LootDropEffects
{
    public static readonly IReadOnlyList<string> Rarities = ["normal", "good", "rare", "epic", "legendary", "mythic"];

    /// <summary>The child that shows a rarity; any other rarity shows as normal.</summary>
    public static string ChildFor(string? rarity) => rarity switch
    {
        "good" => "GoodPS",
        "rare" => "RarePS",
        "epic" => "EpicPS",
        "legendary" => "LegendaryPS",
        "mythic" => "MythicPS",
        _ => "NormalPS",
    };

    /// <summary>Plays the rarity's effect below the drop; the one it played.</summary>
    public static ParticleEmitter? Play(Transform drop, string? rarity)
    {
        ArgumentNullException.ThrowIfNull(drop);
        var effect = drop.Find(ChildFor(rarity))?.GameObject.GetComponent<ParticleEmitter>();
        effect?.Play();
        return effect;
    }
}
