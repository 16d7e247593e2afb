namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    // The settings a battle reads and, at its end, writes back.
    public sealed partial record PlayerSettings
    {
        /// <summary>The battle speed index, 0 to 5.</summary>
        public int battleSpeed = 1;

        /// <summary>"on": the battle overlay starts hidden.</summary>
        public string hideBattleUI = "off";

        /// <summary>"on": endless waves advance by themselves.</summary>
        public string autoprogressBattle = "on";

        /// <summary>Training dummies in a brawl; 0 means the brawl is fought against the tavern's dwarfs.</summary>
        public int brawlTargets = 10;

        /// <summary>Which floating numbers show: "off", "text", "crit", "all", "above2" to "above5".</summary>
        public string showDmg = "all";

        /// <summary>"low", "medium" or "high"; "low" shows no special effects in battle.</summary>
        public string effectDetails = "high";
    }
}
