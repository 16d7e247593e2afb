using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Platforms;

namespace Grumhold.Game.Tests.Common.Save;

/// <summary>
/// The game's persistent managers over a save root of the test's own with the desktop handler (or, with
/// <c>inMemory</c>, a <see cref="MemorySaves"/> handler), the art folder for the dwarfs' faces, a fixed
/// wall clock and a seeded generator; <see cref="StartRun"/> makes a run in a banner slot.
/// </summary>
internal sealed class RunStage : IDisposable
{
    private readonly HeadlessRunner run = new(GameProjectSettings.Create(), 11);

    public RunStage(bool inMemory = false)
    {
        RuntimePlatform.Use(EPlatform.Linux);
        LocalClock.Use(Clock);
        Saves = TemporarySaves.ForThisEngine();
        PresentationSystem.For(run.Core).Sprites.AssetRoot = Repository.Assets;
        BootstrapSceneBuilder.CreatePersistentManagers();
        if (inMemory)
            Memory = Main.UsePlatformHandler<MemorySaves>();
    }

    public FixedClock Clock { get; } = new(SaveStage.Now);

    public TemporarySaves Saves { get; }

    public MemorySaves? Memory { get; }

    public MainManager Main => MainManager.Require();

    public SaveDataManager Save => SaveDataManager.Require();

    public HeadlessRunner Runner => run;

    /// <summary>A fresh clan of the given mode in the slot, moved on to <paramref name="level"/>, with extra recruits.</summary>
    public void StartRun(int slot = 3, string mode = "Glory", int level = 5, int extraDwarfs = 1)
    {
        Save._gameData = new SaveDataManager.GameData { clanMode = mode };
        Save._gameData.UpdateStateValue();
        Save.SetChecksumData(new SaveDataManager.ChecksumData());
        Main.saveSlotID = slot;
        Main.ResetClan(false);
        for (int i = 0; i < extraDwarfs; i++)
        {
            Main.dwarfID++;
            Main.CreateDwarf();
        }
        Main.level = level;
        Main.SetGold(812.5);
        Main.playerItems.Add(ItemHelpers.Instance.GetItem("Recruit Helmet", "normal", false)!);
    }

    public void Dispose() => run.Dispose();
}
