using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The player side's three team spells. Ultimates of the squad charge the battlerunes that name them;
/// a full battlerune with automatic use on fires in place of the next such ultimate, stops the battle
/// while its effect plays, then strikes the enemy with the damage its charges gathered.
/// </summary>
public partial class BattleruneManager : Behaviour, IBattlerunes
{
    public const string Inferno = "Inferno";
    public const string CelestialArrows = "Celestial Arrows";
    public const string Cataclysm = "Cataclysm";

    /// <summary>The charge chance in percent.</summary>
    public static int BASE_BATTLERUNE_CHANCE = 30;

    public BattleruneUI? infernoRuneUI;
    public BattleruneUI? celestialArrowsRuneUI;
    public BattleruneUI? cataclysmRuneUI;
    public BattleruneEffectBehaviour? battleruneEffectBehaviour;
    private AudioClip? _clipInferno;
    private bool _hasActiveBattlerunes;
    private readonly HashSet<string> _taking = new(StringComparer.Ordinal);
    private OrderedDictionary<string, BattleruneContainer> _battlerunes = new(StringComparer.Ordinal);

    /// <summary>A battlerune's automatic use was switched: (setting name, new value) for the player settings.</summary>
    public event Action<string, bool>? AutoUseSettingChanged;

    public bool HasActiveBattlerunes => _hasActiveBattlerunes;

    public BattleruneContainer? GetBattlerune(string name) => _battlerunes.GetValueOrDefault(name);

    protected override void Awake()
    {
        _clipInferno = UnitSounds.Load("Sounds/inferno");
        Rebuild();
    }

    private void Rebuild()
    {
        // The automatic-use toggles are the player's choice, set by the HUD before the squad stands.
        var toggles = _battlerunes.ToDictionary(static p => p.Key, static p => p.Value.toggleOn, StringComparer.Ordinal);
        _battlerunes = new OrderedDictionary<string, BattleruneContainer>(StringComparer.Ordinal)
        {
            [Inferno] = new(Inferno, Needs([.. SlotsOf(Inferno)]), infernoRuneUI),
            [CelestialArrows] = new(CelestialArrows, Needs([.. SlotsOf(CelestialArrows)]), celestialArrowsRuneUI),
            [Cataclysm] = new(Cataclysm, Needs([.. SlotsOf(Cataclysm)]), cataclysmRuneUI),
        };
        foreach (var (name, on) in toggles)
        {
            if (_battlerunes.TryGetValue(name, out var rune))
                rune.toggleOn = on;
        }
    }

    /// <summary>The ultimates a battlerune needs and their charges, in the order of its HUD row.</summary>
    public static IReadOnlyList<(string ultimate, int charges)> SlotsOf(string battlerune) => battlerune switch
    {
        Inferno => [("Phoenix", 3), ("Eruption", 3), ("Pyromaniac", 3)],
        CelestialArrows => [("Staggering Shot", 4), ("Piercing Arrow", 3), ("Arrowgance", 2)],
        _ => [("Harvest", 5), ("Nightmare", 2), ("Void Slash", 2)],
    };

    private static OrderedDictionary<string, int> Needs(params (string ultimate, int charges)[] needs)
    {
        var map = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (ultimate, charges) in needs)
            map[ultimate] = charges;
        return map;
    }

    /// <summary>Starts every battlerune afresh; those whose three ultimates the squad holds take part.</summary>
    public void InitBattlerunes(List<DwarfCombat> dwarfCombats)
    {
        ArgumentNullException.ThrowIfNull(dwarfCombats);
        Rebuild();
        _hasActiveBattlerunes = false;
        _taking.Clear();
        var ultimates = new HashSet<string>(StringComparer.Ordinal);
        foreach (var unit in dwarfCombats)
            ultimates.Add(unit.dwarfStats.ultimate);
        foreach (var rune in _battlerunes.Values)
        {
            bool takesPart = rune.requirements.Keys.All(ultimates.Contains);
            rune.battleruneUI?.Show(takesPart);
            if (!takesPart)
                continue;
            int bonus = dwarfCombats.Count > 0
                ? GameMath.TruncateToInt(dwarfCombats[0].dwarfStats.GetSecondaryStatValue(SecondaryStat.battleruneChanceIncrease)) : 0;
            rune.battleruneUI?.SetBattleRuneChance(BASE_BATTLERUNE_CHANCE + bonus);
            _taking.Add(rune.name);
            _hasActiveBattlerunes = true;
        }
    }

    /// <summary>Only battlerunes whose row is shown (the squad holds all three ultimates) charge.</summary>
    private bool TakesPart(BattleruneContainer rune) => _taking.Contains(rune.name);

    /// <summary>A unit of the side cast its ultimate: one roll may charge the battlerunes that name it.</summary>
    public void AddBattlerune(DwarfCombat dwarfCombat)
    {
        ArgumentNullException.ThrowIfNull(dwarfCombat);
        if (!_hasActiveBattlerunes)
            return;
        var stats = dwarfCombat.dwarfStats;
        float chance = BASE_BATTLERUNE_CHANCE / 100f + GameMath.Div(stats.GetSecondaryStatValue(SecondaryStat.battleruneChanceIncrease), 100f);
        if (BattleRandom.Roll() > chance)
            return;
        foreach (var rune in _battlerunes.Values)
        {
            if (TakesPart(rune) && rune.requirements.ContainsKey(stats.ultimate))
                rune.Activate(stats.ultimate, stats.strength + stats.dexterity + stats.intelligence);
        }
    }

    /// <summary>Whether a charged battlerune fires in place of this ultimate.</summary>
    public bool CheckBattlerunes(string ultimate, DwarfCombat dwarfCombat)
    {
        if (!_hasActiveBattlerunes)
            return false;
        foreach (var rune in _battlerunes.Values)
        {
            if (rune.requirements.ContainsKey(ultimate) && rune.TotalCharges == 9)
                return ActivateBattlerune(rune, dwarfCombat);
        }
        return false;
    }

    private bool ActivateBattlerune(BattleruneContainer rune, DwarfCombat caster)
    {
        if (!rune.toggleOn || !StartSpell(rune, caster))
            return false;
        rune.Reset();
        return true;
    }

    /// <summary>The HUD's toggle of a battlerune's automatic use.</summary>
    public void BattleruneClicked(string battleruneName, bool toggleOn)
    {
        if (GetBattlerune(battleruneName) is not { } rune)
            return;
        bool changed = rune.toggleOn != toggleOn;
        rune.toggleOn = toggleOn;
        if (!changed)
            return;
        string setting = battleruneName switch
        {
            Inferno => "battleRuneInfernoAuto",
            CelestialArrows => "battleRuneCelestialArrowsAuto",
            _ => "battleRuneCataclysmAuto",
        };
        // Kept in memory; the battle writes the settings file when it ends.
        if (SaveDataManager.Instance?.playerSettings is { } settings)
        {
            switch (battleruneName)
            {
                case Inferno:
                    settings.battleRuneInfernoAuto = toggleOn;
                    break;
                case CelestialArrows:
                    settings.battleRuneCelestialArrowsAuto = toggleOn;
                    break;
                default:
                    settings.battleRuneCataclysmAuto = toggleOn;
                    break;
            }
        }
        AutoUseSettingChanged?.Invoke(setting, toggleOn);
    }
}
