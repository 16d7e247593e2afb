/*
 * Drives the troll's fight around one timed ability, the battle cry. Start chooses its delay and
 * chance from the raid level and level of the run, and AutobattleControl fires it for trolls that
 * carry the matching special item. Battlecry rolls for each living opponent separately and can set
 * off one nightmare through a RangedCombat made for that purpose.
 */
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>A troll: every few seconds a battle cry that may fear each opponent; deep fear sets off a nightmare.</summary>
public class TrollCombat : DwarfCombat
{
    private AudioClip? _clipBattlecry;
    private AudioClip? _clipTrollDeath;
    public AudioSource? extraAudio;
    private RangedCombat? _nightmareCaster;
    private float _combatTimer;
    private float _battlecryDelay = 10f;
    private float _battlecryChance = 0.25f;
    private int _secondIncrement;
    private float _secondIncrementTimer;

    public float BattlecryDelay => _battlecryDelay;

    public float BattlecryChance => _battlecryChance;

    /// <summary>Game time of the next cry.</summary>
    public float NextBattlecry => _combatTimer;

    protected override void Start()
    {
        base.Start();
        _clipBattlecry = UnitSounds.Load("Sounds/troll_battlecry");
        extraAudio = AudioSystem.Default.CreateSource("ExtraAudio");
        extraAudio.Volume = SoundManager.Require().soundVolume;
        _nightmareCaster = new RangedCombat();
        _nightmareCaster.Init(this, GetBodyAnimation());
        _clipTrollDeath = UnitSounds.Load("Sounds/troll_death");
        var run = MainManager.Require();
        if (run.raidLevel > 1)
        {
            _battlecryDelay = 8f;
            _battlecryChance = 0.3f;
        }
        // This check comes second and overwrites the one above: raid level 2 at level 400 ends
        // with 12 s and 0.2, not 8 s and 0.3.
        if (run.level > 349)
        {
            _battlecryDelay = 12f;
            _battlecryChance = 0.2f;
        }
        _combatTimer = BattleClock.Now + _battlecryDelay;
    }

    public override void AutobattleControl()
    {
        base.AutobattleControl();
        if (dwarfStats.isDead)
            return;
        // The due time stands still while the item is missing, so a troll that gains it late cries
        // on the next tick if that time has passed.
        if (dwarfStats.specialItems.Contains("Battlecry") && BattleClock.Now > _combatTimer)
        {
            Battlecry();
            // Up to 4 s of chance is added after each cry, so a 10 s delay becomes 10 to 14 s. The
            // first cry has no such spread.
            _combatTimer = BattleClock.Now + _battlecryDelay + GameRandom.Range(0f, 4f);
        }
        TickEnrageClock(ref _secondIncrement, ref _secondIncrementTimer);
    }

    public void Battlecry()
    {
        UnitSounds.Play(extraAudio, _clipBattlecry, 0.8f, 1f);
        SignalBossAbility("battlecry");
        var opponents = BattleManager.Require().GetTeamManagerOpponent(isPlayer);
        if (opponents is null)
            return;
        bool nightmare = false;
        foreach (var member in opponents.teamMembersCombat.ToArray())
        {
            // The roll comes last, so missing, destroyed and dead members use up no random number;
            // reordering the tests would shift later rolls.
            if (member is not { IsDestroyed: false } || member.dwarfStats.isDead || !BattleRandom.Below(_battlecryChance))
                continue;
            member.statusHandler.ApplyDebuff(StatusHandler.Debuff.Feared, 30f, this, 1, 0f);
            // Stacks are read after this cry's fear is applied. The flag limits a cry to one
            // nightmare, however many members reach three stacks.
            if (!nightmare && member.statusHandler.CheckDebuffStacks(StatusHandler.Debuff.Feared) >= 3)
            {
                nightmare = true;
                _nightmareCaster?.Nightmare();
                SignalBossAbility("nightmare");
            }
        }
    }

    public override void PlayDeathSound() => UnitSounds.Play(attackAudio, _clipTrollDeath, 0.6f, 0.8f);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        extraAudio?.Dispose();
        extraAudio = null;
    }
}
