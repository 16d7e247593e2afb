using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common.Save;

/// <summary>
/// The run-state manager with the desktop handler over a save root of the test's own, a fixed wall
/// clock, and the save manager made on demand, as the bootstrap makes it. <see cref="Restart"/> plays a
/// second launch: a new engine and new managers over the same files.
/// </summary>
internal sealed class SaveStage : IDisposable
{
    public static readonly DateTime Now = new(2024, 3, 10, 12, 0, 0);

    private HeadlessRunner run;

    public SaveStage()
    {
        run = Launch();
        Saves = new TemporarySaves();
    }

    public FixedClock Clock { get; } = new(Now);

    public TemporarySaves Saves { get; }

    public PcHandler Handler => (PcHandler)MainManager.PlatformHandler!;

    /// <summary>The save manager of this launch, created (and so loading) on first use.</summary>
    public SaveDataManager Manager => SaveDataManager.Instance ?? new GameObject(nameof(SaveDataManager)).AddComponent<SaveDataManager>();

    /// <summary>Quits and starts again: the engine and its managers go, new ones load the same save root.</summary>
    public SaveDataManager Restart()
    {
        run.Dispose();
        run = Launch();
        SaveRoot.UseForThisEngine(Saves.Root);
        Handler.Storage = Saves.Storage;
        return Manager;
    }

    // The platform and the clock belong to the engine, so each launch poses them again.
    private HeadlessRunner Launch()
    {
        var engine = new HeadlessRunner(GameProjectSettings.Create());
        RuntimePlatform.Use(EPlatform.Linux);
        LocalClock.Use(Clock);
        new GameObject(nameof(MainManager)).AddComponent<MainManager>();
        return engine;
    }

    /// <summary>Writes a record as the game writes it (encoded); global data gets a matching integrity sum.</summary>
    public void Write<T>(string identifier, T record)
    {
        if (record is SaveDataManager.GlobalData global)
            global.dataIntegritySum = global.ComputeDataIntegritySum();
        Saves.Storage.Save(identifier, record);
    }

    public T Read<T>(string identifier, T fallback) => Saves.Storage.Load(identifier, fallback);

    /// <summary>Writes a JSON text of our own, encoded as the game writes its files.</summary>
    public void WriteJson(string identifier, string json)
    {
        using var document = System.Text.Json.JsonDocument.Parse(json);
        Saves.Storage.Save(identifier, document.RootElement);
    }

    public void WriteGarbage(string identifier) => File.WriteAllText(Saves.PathOf(identifier), "this is no save file");

    public void Dispose()
    {
        run.Dispose();
        Saves.Dispose();
    }
}
