using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

// The raid bosses' enrage: from the 181st second of a boss's life one more level every second.
public partial class DwarfCombat
{
    private static readonly Color EnrageText = new(1f, 0f, 0f, 1f);

    /// <summary>Sets the boss's enrage level (each adds to its damage late in a raid) and shows "enrage".</summary>
    public void EnrageEffects(int amount)
    {
        EnrageLevel = amount;
        combatStats.SetEnrageIncrement(amount);
        ShowText("enrage", EnrageText, true);
    }

    /// <summary>The boss's enrage level; it only grows during a battle.</summary>
    public int EnrageLevel { get; private set; }

    /// <summary>One physics step of a boss's enrage clock.</summary>
    protected void TickEnrageClock(ref int secondIncrement, ref float secondIncrementTimer)
    {
        secondIncrementTimer += Time.FixedDeltaTime;
        if (secondIncrementTimer <= 1f)
            return;
        secondIncrementTimer -= 1f;
        int n = secondIncrement++;
        if (n >= 180)
            EnrageEffects(n - 179);
    }

    /// <summary>A boss announces each of its timed abilities by name (the damage meter and tests listen).</summary>
    public event Action<string>? OnBossAbility;

    protected void SignalBossAbility(string ability) => OnBossAbility?.Invoke(ability);
}
