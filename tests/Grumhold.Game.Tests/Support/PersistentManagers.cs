using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// The game's whole persistent set, made by the bootstrap scene's own builder: a test never picks
/// managers by hand, so a manager the game forgets to create fails a test instead of hiding.
/// </summary>
internal static class PersistentManagers
{
    /// <summary>Creates the set in the current engine and hands back the run state.</summary>
    public static MainManager Create()
    {
        TemporarySaves.ForThisEngine();
        BootstrapSceneBuilder.CreatePersistentManagers();
        return MainManager.Require();
    }
}
