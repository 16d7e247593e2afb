using Grumhold.Engine;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Common;

/// <summary>What the host calls once: put the game's scenes and templates into the engine and open the bootstrap scene.</summary>
public static class GameStartup
{
    /// <summary>
    /// Starts, on workers, what start-up needs later but nothing of the engine: the gamepad and key glyphs
    /// painted in code, the sprite sheets' tables, and the save records' JSON metadata and converters. The host calls it before it opens the window,
    /// so both are made while the window and its device come up.
    /// </summary>
    public static void PrepareAhead()
    {
        ThreadPool.QueueUserWorkItem(static _ => UINavigation.GlyphSets.Create());
        // The sheets' tables (and the dwarf tables they count their entries from) are plain data: built
        // here, the start's registration of the sheets finds them made.
        ThreadPool.QueueUserWorkItem(static _ => System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(SpriteSheets).TypeHandle));
        ThreadPool.QueueUserWorkItem(static _ =>
        {
            // Each record written and read back once, in memory: the first real load then finds its
            // converters compiled (the enumerations' by name most of all), not only its metadata.
            RoundTrip(new SaveDataManager.GlobalData());
            RoundTrip(new SaveDataManager.PlayerSettings());
            RoundTrip(new SaveDataManager.ChecksumData());
            RoundTrip(new SaveDataManager.SlotRuneData());
            RoundTrip(new SaveDataManager.GameData());
        });
    }

    private static void RoundTrip<T>(T record) => Engine.Storage.SaveJson.Deserialize<T>(Engine.Storage.SaveJson.Serialize(record));

    public static void Start(EngineCore core)
    {
        SceneBuildList.Register(core.Scenes);
        QuitPopout.RegisterTemplate(core.Templates);
        // The run's screens share their pieces and sheets; the road opens every one of them.
        RunScreenTemplates.Register(core.Templates);
        SpriteSheets.RegisterAll(PresentationSystem.For(core).Sprites);
        StartupTrace.Mark("game: scenes, templates and sheets registered");
        core.Scenes.LoadScene(0);
        StartupTrace.Mark("game: bootstrap scene loaded");
    }
}
