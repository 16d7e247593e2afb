using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Soak;

/// <summary>The game's persistent managers over a save root without a window, as the soak's children and starts run them.</summary>
internal static class SoakGame
{
    /// <summary>A runner with the managers started on <paramref name="saveRoot"/> (which load the settings and the account).</summary>
    public static HeadlessRunner Managers(string saveRoot)
    {
        var run = new HeadlessRunner(GameProjectSettings.Create());
        // The faces a restore checks are sprites: without them every dwarf would get a new look.
        PresentationSystem.For(run.Core).Sprites.AssetRoot = SoakPaths.AssetRoot;
        SaveRoot.UseForThisEngine(saveRoot);
        SceneBuildList.Register(run.Core.Scenes);
        QuitPopout.RegisterTemplate(run.Core.Templates);
        BootstrapSceneBuilder.CreatePersistentManagers();
        return run;
    }

    /// <summary>The fixtures' slot as Continue takes it: its two records paired and restored; whether the restore took the run.</summary>
    public static bool RestoreSlot()
    {
        var save = SaveDataManager.Require();
        var (gameData, checksumData) = save.LoadSlotPair(DevFixtures.Slot);
        save.SetChecksumData(checksumData);
        MainManager.Require().saveSlotID = DevFixtures.Slot;
        return save.RestoreGameStateFromGameData(gameData) == 1;
    }
}
