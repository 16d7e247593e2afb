using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The spells, thrown objects and explosions that items, sets, traits, runes and bosses set off for
/// one unit (the owner). Whether an effect happens is decided by whoever calls it; this only performs
/// it. Several run on the struck unit's object with the attacker passed in: they then happen where the
/// struck unit stands, and "own side" is the struck unit's side.
/// </summary>
/// <remarks>Its parts by kind are in the CombatProcs.*.cs files beside this one.</remarks>
public partial class SpecialCombat
{
    public const string DisintegratePath = "Combat/Prefabs/Disintegrate";
    public const string KugelblitzPath = "Combat/Prefabs/Kugelblitz";
    public const string RimuBerryPath = "Combat/Prefabs/RimuBerry";
    public const string GrenadePath = "Combat/Prefabs/Grenade";
    public const string SkullPath = "Combat/Prefabs/Skull";

    private readonly DwarfCombat _dwarfCombat;
    private readonly DwarfStats _dwarfStats;
    private readonly AudioSource? _attackAudio;
    private AudioClip? _clipToxicFlaskLaunch;
    private AudioClip? _clipSmite;
    private AudioClip? _clipThunder;
    private AudioClip? _clipPillarOfFire;
    private AudioClip? _clipCrow;
    private AudioClip? _clipKugelblitz;
    private AudioClip? _clipFlurryOfFists;
    private AudioClip? _clipExplosion;
    private AudioClip? _clipFrostSpire;
    private AudioClip? _clipIceShattering;
    private readonly bool _isPlayer;
    private readonly float _direction = 1f;
    // Which templates the owner can need; they are looked up by path when used.
    private readonly string? _toxicFlask;
    private readonly string? _disintegrateEffect;
    private readonly string? _kugelblitz;
    private readonly string? _skullPrefab;
    private readonly string? _rimuBerry;

    public SpecialCombat(DwarfCombat dwarfCombat)
    {
        _dwarfCombat = dwarfCombat ?? throw new ArgumentNullException(nameof(dwarfCombat));
        _dwarfStats = dwarfCombat.dwarfStats;
        _attackAudio = dwarfCombat.attackAudio;
        _isPlayer = dwarfCombat.isPlayer;

        if (MainManager.Require().GetCurrentRaidTitle() == RaidTitle.DemonForge || _dwarfStats.chanceToDisintegrate > 0f)
            _disintegrateEffect = DisintegratePath;
        if (_dwarfStats.ultimate == "Kugelblitz")
            _kugelblitz = KugelblitzPath;
        if (_dwarfStats.specialItems.Contains("Rimu Harvest") || _dwarfStats.ultimate == "Call of the Rimu")
            _rimuBerry = RimuBerryPath;
        if (!_isPlayer)
        {
            _direction = -1f;
            return;
        }
        if (_dwarfStats.itemSet == "Assassin Set" || OnUltimate(OnUltimateStat.chanceToToxicFlask) > 0f)
        {
            _toxicFlask = GrenadePath;
            _clipToxicFlaskLaunch = UnitSounds.Load("Sounds/grenade_launch");
        }
        if (OnUltimate(OnUltimateStat.chanceToSkull) > 0f)
            _skullPrefab = SkullPath;
        if ((_dwarfStats.damageType == DamageType.Thunder || _dwarfStats.specialItems.Contains("Stormbringer Ring")) && _kugelblitz is null)
            _kugelblitz = KugelblitzPath;
    }

    public DwarfCombat Owner => _dwarfCombat;

    /// <summary>Which object templates this owner can use (paths); the enemy side never has flask or skull.</summary>
    public IReadOnlyList<string> LoadedTemplates =>
        [.. new[] { _toxicFlask, _disintegrateEffect, _kugelblitz, _skullPrefab, _rimuBerry }.OfType<string>()];

    private float OnUltimate(OnUltimateStat stat) => _dwarfStats.onUltimateStats.GetValueOrDefault(stat);

    private Vector2 OwnerPosition => Flat(_dwarfCombat.Transform.Position);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>A pooled effect for the owner's side at the point; none when the pool has none to give.</summary>
    private SpecialEffectBehavior? Effect(ObjectPoolingManager.SpecialEffect kind, Vector2 at, Transform? attachTo = null)
    {
        var effect = ObjectPoolingManager.Require().GetPooledSpecialEffect(kind, _isPlayer, 0f)?.GetComponent<SpecialEffectBehavior>();
        if (effect is null)
            return null;
        effect.Transform.Position = new Vector3(at.X, at.Y, 0f);
        effect.Transform.Rotation = 0f;
        if (attachTo is not null)
            effect.Transform.SetParent(attachTo, true);
        return effect;
    }

    /// <summary>Plays the clip when the owner's source is idle, at a pitch in [0.9, 1.1).</summary>
    private void PlayIfIdle(ref AudioClip? clip, string path)
    {
        if (_attackAudio is null || _attackAudio.IsPlaying)
            return;
        clip ??= UnitSounds.Load(path);
        _attackAudio.Clip = clip;
        _attackAudio.Pitch = LookRandom.Range(0.9f, 1.1f);
        _attackAudio.Play();
    }

    /// <summary>Plays the clip through the owner's 0.05 s sound cooldown at a pitch from the range.</summary>
    private void PlayWithCooldown(ref AudioClip? clip, string path, float pitchLow, float pitchHigh)
    {
        clip ??= UnitSounds.Load(path);
        if (_attackAudio is not null)
            _attackAudio.Pitch = LookRandom.Range(pitchLow, pitchHigh);
        _dwarfCombat.PlayAudioWithCD(clip);
    }

    /// <summary>The available units a query found, in query order; the pooled array goes back.</summary>
    private static List<DwarfCombat> Available((int count, Collider2D?[] colliders) hits, DwarfCombat? skip = null)
    {
        var found = new List<DwarfCombat>();
        for (int i = 0; i < hits.count; i++)
        {
            if (hits.colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is { } unit && unit != skip && !found.Contains(unit))
                found.Add(unit);
        }
        ColliderArrayPool.Return(hits.colliders);
        return found;
    }

    private List<DwarfCombat> UnitsInCircle(Vector2 at, float radius, bool enemies, DwarfCombat? skip = null) =>
        Available(ColliderArrayPool.CheckCollisionsCircle(at, radius, enemies ? _dwarfCombat.contactFilterEnemy : _dwarfCombat.contactFilterAlly), skip);

    private static void Receive(DwarfCombat unit, DamageAndEffectContainer record) => unit.ReceiveDamage(record, true, false, false);

    private void Start(System.Collections.IEnumerator routine)
    {
        if (_dwarfCombat.IsActiveAndEnabled)
            _dwarfCombat.StartCoroutine(routine);
    }

    /// <summary>The available units within the radius of the owner, without the owner; a new list.</summary>
    public List<DwarfCombat> GetAllTargetsInArea(float radius, bool targetEnemy) =>
        UnitsInCircle(OwnerPosition, radius, targetEnemy, _dwarfCombat);
}
