namespace Grumhold.Game.Battlefield.Combat;

public partial class BattleruneManager
{
    /// <summary>One battlerune's charges: per ultimate, capped at what it needs, and the damage they gathered.</summary>
    public class BattleruneContainer
    {
        public string name;
        /// <summary>The spell's damage: the stat sums of the units that charged it.</summary>
        public float damage;
        public BattleruneUI? battleruneUI;
        public OrderedDictionary<string, int> requirements;
        public OrderedDictionary<string, int> count = new(StringComparer.Ordinal);
        /// <summary>The order of the ultimates on the HUD row.</summary>
        public List<string> runeOrder;
        /// <summary>Automatic use.</summary>
        public bool toggleOn = true;

        public BattleruneContainer(string name, OrderedDictionary<string, int> requirements, BattleruneUI? battleruneUI)
        {
            this.name = name;
            this.requirements = requirements;
            this.battleruneUI = battleruneUI;
            runeOrder = [.. requirements.Keys];
            foreach (var ultimate in requirements.Keys)
                count[ultimate] = 0;
        }

        public int TotalCharges => count.Values.Sum();

        /// <summary>One charge from the ultimate; nothing once that ultimate has given all it can.</summary>
        public void Activate(string ultimate, float damageToAdd)
        {
            if (!requirements.TryGetValue(ultimate, out int needed) || count[ultimate] >= needed)
                return;
            count[ultimate]++;
            damage += damageToAdd;
            int indicator = count[ultimate];
            foreach (var before in runeOrder)
            {
                if (before == ultimate)
                    break;
                indicator += requirements[before];
            }
            battleruneUI?.ActivateBattlerune(indicator);
        }

        public void Reset()
        {
            foreach (var ultimate in runeOrder)
                count[ultimate] = 0;
            damage = 0f;
            battleruneUI?.DeactivateAllBattlerunes();
        }
    }
}
