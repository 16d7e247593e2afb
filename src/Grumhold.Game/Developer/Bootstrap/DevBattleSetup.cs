using Grumhold.Game.Common;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// What a developer battle fights: the seed of the game's generator, the run's level, how many
/// starting recruits the clan brings, optionally a biome instead of the one the level would roll, and
/// how many seconds of play each second of frames runs (the battle is the same at every speed), and a
/// banner slot (1 to 6) the run is saved to after the hand-back, or none. With <see cref="StayInResults"/>
/// the results screen saves the run there itself, as in the game, and stays open.
/// </summary>
public sealed record DevBattleSetup(int Seed, int Level = 1, int Recruits = DevBattleSetup.DefaultRecruits,
    MainManager.Biome? Biome = null, float Speed = 1f, int? SaveSlot = null, bool StayInResults = false)
{
    /// <summary>The clan a player usually fields once the first recruit cards are taken.</summary>
    public const int DefaultRecruits = 5;

    /// <summary>
    /// The deepest level a developer battle is rolled for: a squad grows with the level and every member
    /// is built, so far deeper levels would build millions of orcs before the first frame.
    /// </summary>
    public const int MaxLevel = 100_000;

    /// <summary>The clan's room: more recruits than this never stand on the field together.</summary>
    public const int MaxRecruits = 10;
}
