namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The item, set and rune procs of one unit. Damage resolution already calls them at the right
/// moments; what each one does comes with the procs themselves.
/// </summary>
public partial class SpecialCombat(DwarfCombat dwarfCombat)
{
    private readonly DwarfCombat _dwarfCombat = dwarfCombat;

    public DwarfCombat Owner => _dwarfCombat;

    public void HolyExplosion(DwarfCombat attacker) { }

    public void CreateWeb(DwarfCombat attacker, float damage) { }

    public void IceExplosion(DamageAndEffectContainer attackEffects) { }

    public void Kugelblitz(DamageAndEffectContainer attackEffects, System.Numerics.Vector2 start, DwarfCombat target, int life) { }

    public void BlackLotusEffect(DamageAndEffectContainer attackEffects) { }

    public void DarkCrystalExplosion(float storedDamage) { }

    public void HolyCrystalExplosion(float healAmount) { }

    public void PoisonFang(DamageAndEffectContainer attackEffects) { }
}
