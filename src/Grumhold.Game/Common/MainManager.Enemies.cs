/*
 * Clears each enemy list in place, so the list objects stay and only contents go.
 */
namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>Empties the five enemy lists.</summary>
    public void ClearAllEnemies()
    {
        enemyOrcs.Clear();
        enemyTrolls.Clear();
        enemySpiders.Clear();
        enemyDragons.Clear();
        enemyDemons.Clear();
    }
}
