using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The buffs and debuffs of one battle unit: timers, stacks, ticks, diminishing returns on freezes and
/// the arrows stuck in it. It advances in the unit's 0.1 s steps of game time. Every effect timer
/// follows one convention: it counts down while above 0, ends once when it is between -10 and 0, and
/// then rests (parked) at -20.
/// </summary>
public partial class StatusHandler
{
    /// <summary>Timer value of a parked (inactive) entry.</summary>
    public const float Parked = -20f;

    /// <summary>A timer above this but not above 0 has just ended.</summary>
    private const float EndedAbove = -10f;

    /// <summary>Tick interval of an effect that does not tick.</summary>
    private const float NoTicks = 10_000_000f;

    /// <summary>Default duration in seconds of each debuff its producers try.</summary>
    public static readonly IReadOnlyDictionary<Debuff, float> DebuffStandardDuration = new Dictionary<Debuff, float>
    {
        [Debuff.Burning] = 10f,
        [Debuff.Bleeding] = 5f,
        [Debuff.Frozen] = 2.5f,
        [Debuff.Shocked] = 5f,
        [Debuff.Poisoned] = 10f,
        [Debuff.Feared] = 10f,
        [Debuff.Chilled] = 5f,
        [Debuff.FrozenTomb] = 5f,
        [Debuff.Arrow] = 30f,
        [Debuff.Pinned] = 5f,
        [Debuff.Silenced] = 5f,
        [Debuff.Fractured] = 5f,
    };

    public static readonly IReadOnlyList<Debuff> MovementImpairingDebuffs =
        [Debuff.Frozen, Debuff.Chilled, Debuff.Pinned, Debuff.Arrow, Debuff.Bleeding];

    public OrderedDictionary<Debuff, EffectContainer> debuffs = [];
    public OrderedDictionary<Buff, EffectContainer> buffs = [];
    private DwarfCombat _dwarfCombat = null!;
    private BodyAnimation? _bodyAnimator;
    private readonly List<ArrowBehaviour> _arrows = [];
    private int _maxArrowObjects = 6;

    public event EventHandler<DebuffEventArgs>? OnDebuffApplied;

    public event EventHandler<DebuffEventArgs>? OnDebuffRemoved;

    /// <summary>The standard duration of a debuff, 0 for one without.</summary>
    public static float StandardDurationOf(Debuff debuff) => DebuffStandardDuration.GetValueOrDefault(debuff);

    /// <summary>Binds the unit; big bodies hold more arrows.</summary>
    public void Init(DwarfCombat dwarfCombat, BodyAnimation? bodyAnimation)
    {
        _dwarfCombat = dwarfCombat ?? throw new ArgumentNullException(nameof(dwarfCombat));
        _bodyAnimator = bodyAnimation;
        EntryOf(Debuff.Arrow);
        _maxArrowObjects = dwarfCombat.dwarfStats.race switch
        {
            Race.Troll => 20,
            Race.Dragon => 50,
            Race.Spider => 30,
            _ => 6,
        };
    }

    /// <summary>Active debuff; a Frozen entry also counts while a frozen tomb holds the unit.</summary>
    public bool HasDebuff(Debuff debuff)
    {
        if (!debuffs.TryGetValue(debuff, out var entry))
            return false;
        if (entry.IsActive)
            return true;
        return debuff == Debuff.Frozen && debuffs.TryGetValue(Debuff.FrozenTomb, out var tomb) && tomb.IsActive;
    }

    public bool HasBuff(Buff buff) => buffs.TryGetValue(buff, out var entry) && entry.IsActive;

    public int CheckDebuffStacks(Debuff debuff) => debuffs.TryGetValue(debuff, out var entry) ? entry.numStacks : 0;

    public int GetTotalNumberOfDebuffs()
    {
        int count = 0;
        foreach (var entry in debuffs.Values)
        {
            if (entry.IsActive)
                count++;
        }
        return count;
    }

    public List<Buff> GetActiveBuffs()
    {
        var active = new List<Buff>();
        foreach (var (buff, entry) in buffs)
        {
            if (entry.IsActive)
                active.Add(buff);
        }
        return active;
    }

    /// <summary>The buff's entry; a parked one is made when the unit never had the buff.</summary>
    public EffectContainer GetEffectContainerForBuff(Buff buff) => EntryOf(buff);

    public float GetShieldQuantity() => buffs.TryGetValue(Buff.Shield, out var entry) ? entry.quantity : 0f;

    public int GetArrowCount() => CheckDebuffStacks(Debuff.Arrow);

    /// <summary>The quantity of a buff while it is active, else 0.</summary>
    internal float ActiveBuffQuantity(Buff buff) => buffs.TryGetValue(buff, out var entry) && entry.IsActive ? entry.quantity : 0f;

    private EffectContainer EntryOf(Debuff debuff)
    {
        if (!debuffs.TryGetValue(debuff, out var entry))
            debuffs[debuff] = entry = new EffectContainer();
        return entry;
    }

    private EffectContainer EntryOf(Buff buff)
    {
        if (!buffs.TryGetValue(buff, out var entry))
            buffs[buff] = entry = new EffectContainer();
        return entry;
    }

    private DwarfStats Stats => _dwarfCombat.dwarfStats;

    private bool HasSpecialItem(string name) => Stats.specialItems.Contains(name);

    private void RaiseApplied(Debuff debuff, EffectContainer entry) =>
        OnDebuffApplied?.Invoke(this, new DebuffEventArgs(entry, debuff));

    private void RaiseRemoved(Debuff debuff, EffectContainer entry) =>
        OnDebuffRemoved?.Invoke(this, new DebuffEventArgs(entry, debuff));
}
