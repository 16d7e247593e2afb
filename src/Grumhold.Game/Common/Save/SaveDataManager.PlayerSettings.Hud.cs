using System.Numerics;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    // What the battle HUD shows and where: the damage meters, the rumble and the battlerunes' automatic use.
    public sealed partial record PlayerSettings
    {
        /// <summary>"on": the dwarfs' damage meter shows.</summary>
        public string dpsMeterDwarves = "off";

        /// <summary>"on": the enemy damage meter shows.</summary>
        public string dpsMeterEnemy = "off";

        /// <summary>The dwarfs' meter window's anchored position, in canvas units.</summary>
        public Vector2 dpsMeterDwarvesPosition = new(-322f, 120f);

        /// <summary>The enemy meter window's anchored position, in canvas units.</summary>
        public Vector2 dpsMeterEnemyPosition = new(322f, 120f);

        /// <summary>"on": camera shakes rumble the gamepad; any other value keeps it still.</summary>
        public string controllerRumble = "on";

        public bool battleRuneInfernoAuto = true;

        public bool battleRuneCelestialArrowsAuto = true;

        public bool battleRuneCataclysmAuto = true;
    }
}
