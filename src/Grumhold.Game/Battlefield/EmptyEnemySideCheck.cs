using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Every battle ends. An enemy side that no spawner filled (an empty orc list, a raid without its
/// boss, a brawl for no targets) would wait forever, as only a death can end a side; once every spawner
/// has started it counts as beaten, exactly as an empty clan counts as lost. The endless spawner always
/// sends its waves and sets its side's count itself, so an endless battle is left alone.
/// </summary>
public sealed class EmptyEnemySideCheck : Behaviour
{
    public TeamManager? enemyManager;

    // Made after the spawners, so this start comes after all of theirs.
    protected override void Start()
    {
        if (enemyManager is null || MainManager.Require().battleType == MainManager.BattleType.Endless)
            return;
        if (!enemyManager.HasSpawnerTotals && enemyManager.teamMembersCombat.Count == 0)
            enemyManager.SignalNoMembers();
    }
}
