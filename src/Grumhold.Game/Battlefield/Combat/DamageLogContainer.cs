namespace Grumhold.Game.Battlefield.Combat;

/// <summary>One hit in a dwarf's damage log.</summary>
public class DamageLogContainer(string damageSource, string damageType, int damageAmount, float timestamp)
{
    /// <summary>Battle time of the hit in seconds.</summary>
    public float timestamp = timestamp;
    /// <summary>The ultimate, the hit's info or its source: the label the log shows.</summary>
    public string damageSource = damageSource;
    /// <summary>Element name ("Physical", "Fire"...).</summary>
    public string damageType = damageType;
    /// <summary>Health removed, rounded up.</summary>
    public int damageAmount = damageAmount;
}
