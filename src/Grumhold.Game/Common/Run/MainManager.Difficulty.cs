/*
 * Numbers a run's three difficulties from 0, so an unset value means Easy.
 */
namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>The run's difficulty.</summary>
    public enum Difficulty
    {
        Easy = 0,
        Normal = 1,
        Hard = 2,
    }
}
