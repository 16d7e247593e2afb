namespace Grumhold.Game.Common;

/// <summary>
/// What a kind of equipment gives at shop tier 1: its attributes, its weight, and for weapons the
/// damage range, attack speed and an optional mana pool. The equipment catalogue scales it to the tier
/// a row is offered at (see the table's design rule).
/// </summary>
internal sealed record EquipmentProfile(int Stamina, int Wisdom, int Intelligence, int Strength,
    int Dexterity, int Speed, int Weight)
{
    /// <summary>Damage range and attack speed; null for shields and worn pieces.</summary>
    public (int Min, int Max, int Speed)? Attack { get; init; }

    /// <summary>The mana pool a weapon gives; null takes the record's default of 100.</summary>
    public int? Mana { get; init; }

    /// <summary>Base price at tier 1 of a weapon or shield kind; worn pieces share one price ladder instead.</summary>
    public int Price { get; init; }

    /// <summary>
    /// The stat map of a row at <paramref name="tier"/>: each tier adds a twelfth of the tier-1
    /// attributes and damage, rounded half up. Weight and attack speed belong to the kind and stay.
    /// </summary>
    public OrderedDictionary<MainStat, int> StatsAt(int tier)
    {
        var stats = ItemStats.Attributes(Scale(Stamina, tier), Scale(Wisdom, tier), Scale(Intelligence, tier),
            Scale(Strength, tier), Scale(Dexterity, tier), Scale(Speed, tier), Weight);
        if (Attack is var (min, max, speed))
            stats.Attack(Scale(min, tier), Scale(max, tier), speed);
        if (Mana is int mana)
            stats.Mana(mana);
        return stats;
    }

    private static int Scale(int value, int tier) => (value * (tier + 11) * 2 + 12) / 24;
}
