using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The catalogue of every rune, built when the rune circle's scene creates it: it draws the random rune
/// to buy, finds a rune by title, lists what a slot may hold and lists a rune's bound variants. Every
/// rune it hands out is a copy of a definition (which it never changes), with the tier and binding set.
/// </summary>
public sealed partial class RuneDatabase : SingleInstance<RuneDatabase>
{
    /// <summary>The elements a rune may be bound to by a draw or a variant; <see cref="DamageType.All"/> is the unbound form.</summary>
    public static readonly IReadOnlyList<DamageType> POSSIBLE_DIRECT_DAMAGE_TYPES =
        [DamageType.All, DamageType.Physical, DamageType.Thunder, DamageType.Fire, DamageType.Ice];

    /// <summary>The professions a rune may be bound to by a draw or a variant; <see cref="Profession.All"/> is the unbound form.</summary>
    public static readonly IReadOnlyList<Profession> POSSIBLE_PROFESSIONS =
        [Profession.All, Profession.Knight, Profession.Priest, Profession.Warrior, Profession.Mage, Profession.Thief, Profession.Archer, Profession.Supporter];

    // The two fist runes come in the magic elements only.
    private static readonly IReadOnlyList<DamageType> FistDamageTypes = [DamageType.Thunder, DamageType.Fire, DamageType.Ice];

    private static readonly string[] FistRunes = ["Way of the Fist", "Ephemeral Echo"];

    // The knight's afflictions have no profession-wide form.
    private static readonly string[] Afflictions = ["Affliction: Burn", "Affliction: Freeze", "Affliction: Shock"];

    private static readonly ClanHelpers.Formation[] BattleruneFormations =
        [ClanHelpers.Formation.BattleruneInferno, ClanHelpers.Formation.BattleruneCelestialArrows, ClanHelpers.Formation.BattleruneCataclysm];

    /// <summary>Per type, the runes that exist at every tier.</summary>
    public IReadOnlyDictionary<RuneType, IReadOnlyList<Rune>> runesAllTiers { get; private set; } = ByType([]);

    /// <summary>Per type, the runes that exist at tier 3 only.</summary>
    public IReadOnlyDictionary<RuneType, IReadOnlyList<Rune>> runesTier3 { get; private set; } = ByType([]);

    protected override void OnAwake() => Build(HasBattleruneFormation());

    /// <summary>Whether the account has unlocked a battlerune formation, which brings "Armageddon" into the catalogue.</summary>
    private static bool HasBattleruneFormation() =>
        // Optional: a catalogue made without the save manager (content checks) knows no formation.
        SaveDataManager.Instance?.globalData.unlockedFormations is { } formations && formations.Exists(BattleruneFormations.Contains);

    /// <summary>Builds both lists again; the catalogue does so when created, with the account's formations of that moment.</summary>
    private void Build(bool withArmageddon)
    {
        runesAllTiers = ByType(AllTierDefinitions(withArmageddon));
        runesTier3 = ByType(Tier3Definitions());
    }

    private static OrderedDictionary<RuneType, IReadOnlyList<Rune>> ByType(List<Rune> runes)
    {
        var byType = new OrderedDictionary<RuneType, IReadOnlyList<Rune>>();
        foreach (var type in EnumNames<RuneType>.Members)
            byType[type] = runes.FindAll(rune => rune.runeType == type).AsReadOnly();
        return byType;
    }

    private static IReadOnlyList<Rune> Of(IReadOnlyDictionary<RuneType, IReadOnlyList<Rune>> lists, RuneType type) =>
        lists.TryGetValue(type, out var list) ? list : [];

    /// <summary>
    /// A random rune of the tier and type, for the random-rune button: at tier 3 half the draws come from
    /// the tier-3 runes; a rune that is not specific is then bound, four times in five, to a profession or
    /// an element (either of which may come out as the unbound form).
    /// </summary>
    public Rune GetRandomRune(int tier, RuneType runeType)
    {
        var pool = tier == 3 && GameRandom.Value < 0.5f ? Of(runesTier3, runeType) : Of(runesAllTiers, runeType);
        if (pool.Count == 0)
            throw new ArgumentOutOfRangeException(nameof(runeType), runeType, "The catalogue has no rune of that type.");
        var rune = new Rune(pool[GameRandom.Range(0, pool.Count)]) { tier = tier };
        if (rune.runeSubType == RuneSubType.Specific)
            return rune;
        float r = GameRandom.Value;
        if (r < 0.2f)
            return rune;
        if (rune.runeSubType == RuneSubType.Profession || (rune.runeSubType == RuneSubType.None && r >= 0.6f))
            rune.profession = POSSIBLE_PROFESSIONS[GameRandom.Range(0, POSSIBLE_PROFESSIONS.Count)];
        else if (rune.runeSubType == RuneSubType.DamageType || rune.runeSubType == RuneSubType.None)
            rune.damageType = POSSIBLE_DIRECT_DAMAGE_TYPES[GameRandom.Range(0, POSSIBLE_DIRECT_DAMAGE_TYPES.Count)];
        return rune;
    }

    /// <summary>
    /// The rune of that type and title at the tier (a tier-3-only rune always at tier 3), bound as asked
    /// unless it is specific; null, logged, when the type has no rune of that title.
    /// </summary>
    public Rune? GetRune(string name, RuneType runeType, int tier, Profession profession, DamageType damageType)
    {
        var definition = FirstTitled(Of(runesAllTiers, runeType), name);
        if (definition is null && FirstTitled(Of(runesTier3, runeType), name) is { } tier3)
        {
            definition = tier3;
            tier = 3;
        }
        if (definition is null)
        {
            Log.Info("Rune not found: " + name);
            return null;
        }
        var rune = new Rune(definition) { tier = tier };
        if (rune.runeSubType != RuneSubType.Specific)
        {
            rune.damageType = damageType;
            rune.profession = profession;
        }
        return rune;
    }

    private static Rune? FirstTitled(IReadOnlyList<Rune> runes, string name)
    {
        foreach (var rune in runes)
        {
            if (rune.title == name)
                return rune;
        }
        return null;
    }

    /// <summary>
    /// What a slot of the tier and type may hold, as catalogue-bound copies at that tier: the all-tier
    /// runes, then at tier 3 the tier-3 runes. A tier-1 slot holds no ultimate rune.
    /// </summary>
    public List<Rune> GetAllRunesOfTierAndType(int tier, RuneType runeType)
    {
        var runes = new List<Rune>();
        if (tier == 1 && runeType == RuneType.Ultimate)
            return runes;
        foreach (var rune in Of(runesAllTiers, runeType))
            runes.Add(new Rune(rune) { tier = tier });
        if (tier == 3)
        {
            foreach (var rune in Of(runesTier3, runeType))
                runes.Add(new Rune(rune) { tier = tier });
        }
        return runes;
    }

    /// <summary>
    /// The bound forms of a rune at its tier: each element (unbound first), then each profession. A
    /// specific rune is its one form, the same object.
    /// </summary>
    public List<Rune> GetRuneVariations(Rune rune)
    {
        ArgumentNullException.ThrowIfNull(rune);
        if (rune.runeSubType == RuneSubType.Specific)
            return [rune];
        var variations = new List<Rune>();
        if (rune.runeSubType is RuneSubType.None or RuneSubType.DamageType)
        {
            var damageTypes = FistRunes.Contains(rune.title) ? FistDamageTypes : POSSIBLE_DIRECT_DAMAGE_TYPES;
            foreach (var damageType in damageTypes)
                variations.Add(new Rune(rune) { damageType = damageType, profession = Profession.All });
        }
        if (rune.runeSubType is RuneSubType.None or RuneSubType.Profession)
        {
            // A rune without a subtype has its unbound form among the elements already.
            bool skipUnbound = rune.runeSubType == RuneSubType.None || Afflictions.Contains(rune.title);
            foreach (var profession in POSSIBLE_PROFESSIONS)
            {
                if (profession == Profession.All && skipUnbound)
                    continue;
                variations.Add(new Rune(rune) { profession = profession, damageType = DamageType.All });
            }
        }
        return variations;
    }
}
