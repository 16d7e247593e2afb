namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>Where a battle is fought; biomes open up as the run's level rises. <see cref="Basic"/> is no place on the map.</summary>
    public enum Biome
    {
        Forest = 0,
        MountainPass = 1,
        Cave = 2,
        Ruins = 3,
        Glacier = 4,
        Basic = 5,
    }
}
