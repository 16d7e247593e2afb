using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// One row of a damage meter: a dwarf, a group of orcs of one name, or one ability of a raid boss. It
/// sums what its units dealt and shows its rank, name, rate, total and share.
/// </summary>
public class DPSBar : Behaviour
{
    /// <summary>Rows past this rank may go once their group is empty and forgotten.</summary>
    private const float RemovalAfter = 60f;

    public Image? barImage;
    public Image? iconImage;
    public TextLabel? nameText;
    public TextLabel? dpsText;

    private CombatStats? _combatStats;
    private readonly List<CombatStats> _combatStatsList = [];
    private readonly List<SpiderCombat> _spiderCombatList = [];
    private DragonCombat? _dragonCombat;
    private DemonCombat? _demonCombat;
    private DwarfCombat? _dwarfCombat;
    private string _barName = "";
    private string _displayName = "";
    private string? _abilityName;
    private bool _isMultipleBar;
    /// <summary>The damage of the group's fallen members.</summary>
    public CombatStats.BattleStats combinedStatsTrail = new();
    private float _startTime;
    private float _lastDeathTime;
    private float _currentPercentage;
    private Race _race;
    private Color _barColor = Color.White;

    // The share bar runs behind the row's white text: half see-through, so a white (Priest) bar still reads.
    private const float BarAlpha = 0.55f;

    public string GetBarName() => _barName;

    public string? GetAbilityName() => _abilityName;

    public float GetStartTime() => _startTime;

    public string GetDisplayName() => _displayName;

    public Race GetRace() => _race;

    public Color GetBarColor() => _barColor;

    /// <summary>The members still counted in a group row (orcs of one name, trolls, or the demon's orc adds).</summary>
    public int GroupCount => _combatStatsList.Count + _spiderCombatList.Count;

    /// <summary>A new row's look before its first refresh.</summary>
    public void ResetVisuals()
    {
        if (dpsText is not null)
            dpsText.Text = "0 | 0 (0%)";
        if (barImage is not null)
            barImage.FillAmount = 0f;
    }

    /// <summary>A dwarf's own row; a beastmaster's companions count into it.</summary>
    public void InitBarSingle(DwarfCombat dwarfCombat)
    {
        ArgumentNullException.ThrowIfNull(dwarfCombat);
        _startTime = _lastDeathTime = BattleClock.Now;
        _combatStats = dwarfCombat.combatStats;
        var stats = dwarfCombat.dwarfStats;
        _barName = _displayName = stats.dwarfName;
        _race = stats.race;
        if (stats.profession == Profession.Beastmaster)
            _dwarfCombat = dwarfCombat;
        SetProfessionLook(stats.profession);
    }

    /// <summary>An orc joins the row of its name; the first member names the row.</summary>
    public void InitBarMultiple(DwarfCombat dwarfCombat)
    {
        ArgumentNullException.ThrowIfNull(dwarfCombat);
        var stats = dwarfCombat.dwarfStats;
        _isMultipleBar = true;
        _race = stats.race;
        if (_combatStatsList.Count == 0)
        {
            _startTime = BattleClock.Now;
            _barName = stats.dwarfName;
            _displayName = stats.race != Race.Orc ? stats.dwarfName
                : stats.isRare ? RareOrcName(stats.dwarfName) : OrcsTexts.Key(stats.dwarfName).LocalizedOrKey();
            SetProfessionLook(stats.profession);
        }
        if (dwarfCombat.combatStats is { } combat)
            _combatStatsList.Add(combat);
    }

    // A rare orc's name is its title and its kind, each in the tables: "Grim Smasher" is "Grim" and "Smasher".
    private static string RareOrcName(string name)
    {
        int blank = name.IndexOf(' ', StringComparison.Ordinal);
        if (blank < 0)
            return OrcsTexts.Key(name).LocalizedOrKey();
        return OrcsTexts.Key(name[..blank]).LocalizedOrKey() + " " + OrcsTexts.Key(name[(blank + 1)..]).LocalizedOrKey();
    }

    public void InitBarTroll(TrollCombat troll, string abilityName, Color barColor)
    {
        ArgumentNullException.ThrowIfNull(troll);
        if (_combatStatsList.Count == 0)
            InitAbility(abilityName, Race.Troll, barColor);
        if (troll.combatStats is { } combat)
            _combatStatsList.Add(combat);
    }

    public void InitBarSpider(SpiderCombat spider, string abilityName, Color barColor)
    {
        ArgumentNullException.ThrowIfNull(spider);
        if (_spiderCombatList.Count == 0)
            InitAbility(abilityName, Race.Spider, barColor);
        _spiderCombatList.Add(spider);
    }

    public void InitBarDemon(DemonCombat demon, string abilityName, Color barColor)
    {
        ArgumentNullException.ThrowIfNull(demon);
        InitAbility(abilityName, Race.Demon, barColor);
        _demonCombat = demon;
        _combatStats = demon.combatStats;
    }

    public void InitBarDragon(DragonCombat dragon, string abilityName, Color barColor)
    {
        ArgumentNullException.ThrowIfNull(dragon);
        InitAbility(abilityName, Race.Dragon, barColor);
        _dragonCombat = dragon;
        _combatStats = dragon.combatStats;
    }

    /// <summary>An orc the demon called in: its damage counts into "trial_by_fire".</summary>
    public void AddBarOrcAdd(CombatStats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        _combatStatsList.Add(stats);
    }

    private void InitAbility(string abilityName, Race race, Color barColor)
    {
        _startTime = _lastDeathTime = BattleClock.Now;
        _abilityName = abilityName;
        _race = race;
        _barName = _displayName = DPSMeter.AbilityDisplayName(abilityName);
        _barColor = barColor;
        if (barImage is not null)
            barImage.Color = barColor with { A = BarAlpha };
        if (iconImage is not null)
            iconImage.Sprite = Common.UI.UiPictures.FirstFrame(Common.UI.RunScreenArt.RaidIcon(abilityName));
    }

    private void SetProfessionLook(Profession profession)
    {
        _barColor = DwarfDatabase.ProfessionColors.TryGetValue(profession, out var color) ? color : Color.White;
        if (barImage is not null)
            barImage.Color = _barColor with { A = BarAlpha };
        if (iconImage is not null && DwarfDatabase.ProfessionSymbols.TryGetValue(profession, out var symbol))
            iconImage.Sprite = Common.UI.UiPictures.FirstFrame("Sprites/Skills/" + symbol);
    }

    /// <summary>The row's statistics: a group's with its fallen, a beastmaster's with its companions, else the unit's.</summary>
    public CombatStats.BattleStats GetBattleStats()
    {
        if (_isMultipleBar)
            return CombineBattleStats();
        if (_dwarfCombat is not null)
            return CombineSummonBattleStats();
        return _combatStats?.battleStats ?? new CombatStats.BattleStats();
    }

    /// <summary>The group's damage: its fallen members' trail plus every member's; the fallen then leave the group.</summary>
    public CombatStats.BattleStats CombineBattleStats()
    {
        var result = new CombatStats.BattleStats();
        AddDamage(result, combinedStatsTrail);
        foreach (var member in _combatStatsList)
        {
            AddDamage(result, member.battleStats);
            if (member.IsDead())
            {
                AddDamage(combinedStatsTrail, member.battleStats);
                _lastDeathTime = BattleClock.Now;
            }
        }
        _combatStatsList.RemoveAll(m => m.IsDead());
        return result;
    }

    /// <summary>A beastmaster's own statistics with its companions'.</summary>
    public CombatStats.BattleStats CombineSummonBattleStats()
    {
        var result = new CombatStats.BattleStats();
        if (_dwarfCombat is null)
            return result;
        if (_dwarfCombat.combatStats is { } own)
            result.AddSummonStats(own.battleStats);
        foreach (var summon in _dwarfCombat.summons)
        {
            if (!summon.IsDestroyed && summon.GetComponent<DwarfCombat>()?.combatStats is { } companion)
                result.AddSummonStats(companion.battleStats);
        }
        return result;
    }

    private static void AddDamage(CombatStats.BattleStats to, CombatStats.BattleStats from)
    {
        to.damageAutoAttack += from.damageAutoAttack;
        to.damageUltimate += from.damageUltimate;
        to.damageDoT += from.damageDoT;
        to.damageReflected += from.damageReflected;
        to.damageBattlerune += from.damageBattlerune;
        to.damageOther += from.damageOther;
    }

    /// <summary>The six damage counters summed.</summary>
    public static double TotalDamage(CombatStats.BattleStats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        return stats.damageAutoAttack + stats.damageUltimate + stats.damageDoT + stats.damageReflected
            + stats.damageBattlerune + stats.damageOther;
    }

    /// <summary>What the boss ability of this row dealt; trolls and spiders summed over the row's bosses.</summary>
    public double GetAbilityDamage()
    {
        switch (_race)
        {
            case Race.Troll:
                _combatStatsList.RemoveAll(static s => s is null);
                double troll = 0d;
                foreach (var stats in _combatStatsList)
                {
                    var b = stats.battleStats;
                    troll += _abilityName switch
                    {
                        "battlecry" => b.damageUltimate,
                        "cleave" => b.damageAutoAttack,
                        "ultimate_bladedance" => b.damageReflected,
                        _ => 0d,
                    };
                }
                return troll;
            case Race.Spider:
                double spider = 0d;
                foreach (var s in _spiderCombatList)
                {
                    spider += _abilityName switch
                    {
                        "poison_domain" => s.poisonDomainDamage,
                        "poison_fangs" => s.poisonFangsDamage,
                        "arachnid" => s.arachnidDamage,
                        "ultimate_nightfall" => s.ultimateDamage,
                        _ => 0d,
                    };
                }
                return spider;
            case Race.Demon when _demonCombat is { } demon:
                var d = demon.combatStats?.battleStats;
                return _abilityName switch
                {
                    "heat" => d?.damageDoT ?? 0d,
                    "disintegrate" => demon.disintegrateDamage,
                    "living_flame" => demon.livingFlameDamage,
                    "purging_flames" => d?.damageAutoAttack ?? 0d,
                    "trial_by_fire" => TotalDamage(CombineBattleStats()),
                    "ultimate_avatar_of_fire" => demon.ultimateDamage,
                    _ => 0d,
                };
            case Race.Dragon when _dragonCombat is { } dragon:
                var g = dragon.combatStats?.battleStats;
                return _abilityName switch
                {
                    "frozentomb" => dragon.frozenTombDamage,
                    "dragonstorm" => dragon.dragonStormDamage,
                    "manaburn" => dragon.manaBurnDamage,
                    "mirrorscales" => g?.damageReflected ?? 0d,
                    "stormbite" => dragon.stormBiteDamage,
                    "dragoncurse" => dragon.curseOfTheDragonDamage,
                    "ashbringer" => g?.damageDoT ?? 0d,
                    "basic_frost" or "basic_thunder" => g?.damageAutoAttack ?? 0d,
                    "ultimate_avalanche" or "ultimate_thunderstorm" or "ultimate_eruption" => dragon.ultimateDamage,
                    _ => 0d,
                };
            default:
                return 0d;
        }
    }

    /// <summary>Shows the row at its rank with its rate text and share of the side's damage.</summary>
    public void UpdateVisuals(int index, string dpsString, float fillPercentage)
    {
        Transform.SetSiblingIndex(index);
        if (nameText is not null)
            nameText.Text = (index + 1).ToString(CultureInfo.InvariantCulture) + ". " + _displayName;
        if (dpsText is not null)
            dpsText.Text = dpsString + " (" + ((int)MathF.Round(fillPercentage, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture) + "%)";
        if (barImage is not null)
            barImage.FillAmount = fillPercentage / 100f;
        _currentPercentage = fillPercentage;
    }

    /// <summary>An emptied group row long forgotten and under half a percent may go.</summary>
    public bool CanBeRemoved() =>
        _isMultipleBar && _combatStatsList.Count == 0 && BattleClock.Now - _lastDeathTime > RemovalAfter && _currentPercentage < 0.5f;
}
