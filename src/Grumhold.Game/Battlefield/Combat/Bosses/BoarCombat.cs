using Grumhold.Engine.Audio;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>The Beastmaster's summoned boar: a plain unit with its own death grunt.</summary>
public class BoarCombat : DwarfCombat
{
    private AudioClip? _clipDeath;

    protected override void Start()
    {
        base.Start();
        _clipDeath = UnitSounds.Load("Sounds/boar_death");
    }

    public override void PlayDeathSound() => UnitSounds.Play(attackAudio, _clipDeath, 0.8f, 1.1f);
}
