using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Battlefield.Support;

/// <summary>What a test unit's stat sheet holds; everything else stays at the sheet's defaults.</summary>
internal sealed record UnitSheet
{
    public bool isPlayer { get; init; } = true;
    public Race race { get; init; } = Race.Dwarf;
    public float maxHealth { get; init; } = 1000f;
    public int intelligence { get; init; }
    public int dexterity { get; init; }
    public int strength { get; init; }
    public int wisdom { get; init; }
    public string ultimate { get; init; } = "None";
    public float maxMana { get; init; } = 100f;
    public DamageType damageType { get; init; } = DamageType.Physical;
    public Dictionary<SecondaryStat, float> stats { get; init; } = [];
    public Dictionary<DamageType, int> resistances { get; init; } = [];
    public List<string> specialItems { get; init; } = [];
    public List<Item> artifacts { get; init; } = [];
    public bool trainingDummy { get; init; }
    public Profession profession { get; init; } = Profession.Warrior;
    public string weaponType { get; init; } = "None";
    /// <summary>The Speed attribute: walking speed and part of the walking force.</summary>
    public int speed { get; init; }
    public float maxRange { get; init; }
    /// <summary>The fixed base damage of a swing (0: no base numbers).</summary>
    public int baseAttack { get; init; }
}
