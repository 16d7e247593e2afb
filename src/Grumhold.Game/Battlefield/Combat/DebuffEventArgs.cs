namespace Grumhold.Game.Battlefield.Combat;

/// <summary>A debuff applied to or removed from a unit, with its entry.</summary>
public class DebuffEventArgs(StatusHandler.EffectContainer effect, StatusHandler.Debuff debuff) : EventArgs
{
    public StatusHandler.EffectContainer effect = effect;
    public StatusHandler.Debuff debuff = debuff;
}
