using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>An item left where an enemy fell, glowing in its rarity; it stays until the battle ends.</summary>
public class ItemDropBehaviour : Behaviour, ILootDrop
{
    public Item? item;

    private ParticleEmitter? _particleSystem;

    /// <summary>The effect that plays.</summary>
    public ParticleEmitter? PlayingEffect => _particleSystem;

    protected override void Start() => _particleSystem = LootDropEffects.Play(Transform, item?.rarity);

    public void SetItem(Item item) => this.item = item;

    public void SetRarity(string rarity)
    {
    }
}
