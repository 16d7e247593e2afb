namespace Grumhold.Game.Common;

/// <summary>
/// What an artifact of one title does: its description text, its effect keys with values that grow
/// linearly with the rarity value r (Base + PerRarity × r), the attributes it grows per level-up, its
/// counted uses per battle, and any change to the item's other maps or rarity.
/// </summary>
internal sealed record ArtifactEffect(
    string Description,
    (string Key, int Base, int PerRarity)[] Effects,
    string[] Growth,
    (int Base, int PerRarity) BattleUses,
    Action<Item>? Changes = null)
{
    /// <summary>Writes the description and the special stats in their fixed order: effects, growth, "battleUses".</summary>
    public void ApplyTo(Item item, int r)
    {
        item.description = Description;
        foreach (var (key, value, perRarity) in Effects)
            item.specialStats[key] = value + perRarity * r;
        foreach (string growth in Growth)
            item.specialStats[growth] = 1;
        item.specialStats["battleUses"] = BattleUses.Base + BattleUses.PerRarity * r;
        Changes?.Invoke(item);
    }
}
