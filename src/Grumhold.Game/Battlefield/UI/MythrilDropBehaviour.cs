/*
 * Dresses a dropped piece of mythril once, in Start: the rarity picks both the sprite and the
 * particle effect, and the object's removal is scheduled there too.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>A piece of mythril left where an enemy fell, in the look of its rarity; gone after a minute.</summary>
public class MythrilDropBehaviour : Behaviour, ILootDrop
{
    private const float Lifetime = 60f;

    public string rarity = "normal";
    public Sprite? mythrilNormal;
    public Sprite? mythrilGood;
    public Sprite? mythrilRare;
    public Sprite? mythrilEpic;
    public Sprite? mythrilLegendary;
    public Sprite? mythrilMythic;
    public SpriteRenderer? spriteRenderer;

    private ParticleEmitter? _particleSystem;

    public ParticleEmitter? PlayingEffect => _particleSystem;

    /// <summary>
    /// The rarity is read only here, so SetRarity has to be called before Start; a later call
    /// changes neither sprite nor effect.
    /// </summary>
    protected override void Start()
    {
        var sprite = rarity switch
        {
            "normal" => mythrilNormal,
            "good" => mythrilGood,
            "rare" => mythrilRare,
            "epic" => mythrilEpic,
            "legendary" => mythrilLegendary,
            "mythic" => mythrilMythic,
            _ => null,
        };
        // An unknown rarity keeps the template's look.
        if (sprite is not null && spriteRenderer is not null)
            spriteRenderer.Sprite = sprite;
        // An unknown rarity still gets an effect, because LootDropEffects falls back to the normal
        // one.
        _particleSystem = LootDropEffects.Play(Transform, rarity);
        Destroy(GameObject, Lifetime);
    }

    /// <summary>
    /// Required by ILootDrop; the look depends on rarity alone, so the item is ignored.
    /// </summary>
    public void SetItem(Item item)
    {
    }

    public void SetRarity(string rarity) => this.rarity = rarity;
}
