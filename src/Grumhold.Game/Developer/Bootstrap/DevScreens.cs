using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Developer.Gallery;
using Grumhold.Game.Developer.Samples;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// The screens a developer entry (--screen NAME) opens by name, on the game's persistent managers and
/// without the title: the interface sample, the gallery of shared templates, and the run's screens of
/// the build list opened as the game opens them, over a clan. For tests and review, not game modes.
/// </summary>
public static class DevScreens
{
    /// <summary>Build index of a screen that is not in the game's build list: beyond it.</summary>
    public const int BuildIndex = 1000;

    /// <summary>
    /// Each name with what opens it on the run it is given (a new clan of a seed, or a saved slot);
    /// false when it refused, with the reason logged. Beside the sample and the gallery, every screen of
    /// the hall table that a developer entry can open, opened as the game opens it.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<EngineCore, DevScreenStart, bool>> Openers { get; } = CreateOpeners();

    /// <summary>The screens that show fixed data of their own, or a run of their own making, and take no saved run.</summary>
    private static readonly HashSet<string> WithoutRun = new(
        HallTable.Screens.Where(row => row.Opening is HallRow.DevOpening.Alone or HallRow.DevOpening.OverTitle or HallRow.DevOpening.Battle or HallRow.DevOpening.SlotOverTitle)
            .Select(row => row.Scene).Append(UiSampleScene.SceneName).Append(GalleryScene.SceneName), StringComparer.Ordinal);

    /// <summary>The names, in the order the usage lists them.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Openers.Keys];

    public static bool IsKnown(string name) => Openers.ContainsKey(name);

    /// <summary>Whether the screen shows a run (a new clan's or a saved slot's), so that --continue N goes with it.</summary>
    public static bool OpensOnARun(string name) => IsKnown(name) && !WithoutRun.Contains(name);

    /// <summary>Whether --continue N goes with the screen: a run screen's run, or the banner slot a slot screen (the skill tree) opens on.</summary>
    public static bool TakesASlot(string name) =>
        OpensOnARun(name) || (HallTable.Of(name) is { Opening: HallRow.DevOpening.SlotOverTitle });

    /// <summary>Opens the named screen; false for a name the table lacks or a refusal (logged), such as a slot with no run.</summary>
    public static bool TryOpen(EngineCore core, string name, DevScreenStart? start = null) =>
        Openers.TryGetValue(name, out var open) && open(core, start ?? new DevScreenStart());

    private static Dictionary<string, Func<EngineCore, DevScreenStart, bool>> CreateOpeners()
    {
        var openers = new Dictionary<string, Func<EngineCore, DevScreenStart, bool>>(StringComparer.Ordinal)
        {
            [UiSampleScene.SceneName] = (core, _) => OpenBuilt(core, UiSampleScene.SceneName, UiSampleWidgets.Build),
            [GalleryScene.SceneName] = (core, _) => OpenGallery(core),
        };
        foreach (var row in HallTable.Screens)
        {
            Func<EngineCore, DevScreenStart, bool>? open = row.Opening switch
            {
                HallRow.DevOpening.Alone => (core, _) => OpenAlone(core, row.Scene),
                HallRow.DevOpening.OverTitle => (core, _) => OpenAlone(core, SceneBuildList.TitleScene, row.Scene),
                HallRow.DevOpening.Battle => (core, start) => OpenBattle(core, start),
                HallRow.DevOpening.SlotOverTitle => (core, start) => DevSlotScreen.Open(core, row.Scene, start),
                HallRow.DevOpening.None => null,
                _ => (core, start) => DevRunScreen.Open(core, row.Scene, start),
            };
            // The pause scene opens over the title as its settings button opens it, or over the map of a saved run.
            if (row == HallTable.PauseMenu)
                open = (core, start) => start.ContinueSlot is null ? OpenAlone(core, SceneBuildList.TitleScene, row.Scene) : DevRunScreen.Open(core, row.Scene, start);
            if (open is not null)
                openers[row.Scene] = open;
        }
        // The rune circle opens over the clan screen's title on a fresh banner, or as a hall of a continued run.
        openers[SceneBuildList.RuneCircleScene] = (core, start) =>
            start.ContinueSlot is null ? DevRuneCircle.Open(core) : DevRunScreen.Open(core, SceneBuildList.RuneCircleScene, start);
        return openers;
    }

    // A screen of the build list alone on the persistent managers, as the bootstrap leaves them; another over it.
    private static bool OpenAlone(EngineCore core, string name, string? over = null)
    {
        DevRunScreen.RegisterGame(core);
        BootstrapSceneBuilder.CreatePersistentManagers();
        core.Scenes.LoadScene(name);
        if (over is not null)
            core.Scenes.LoadScene(over, LoadSceneMode.Additive);
        return true;
    }

    // The battlefield as the developer battle fights it: the seed's clan against an orc squad of level 1.
    private static bool OpenBattle(EngineCore core, DevScreenStart start)
    {
        DevBattle.Start(core, new DevBattleSetup(start.Seed ?? 1));
        return true;
    }

    // A screen of its own beside the build list, over the persistent managers.
    private static bool OpenBuilt(EngineCore core, string name, Action<Scene> build)
    {
        SceneBuildList.Register(core.Scenes);
        QuitPopout.RegisterTemplate(core.Templates);
        core.Scenes.Register(name, BuildIndex, build);
        BootstrapSceneBuilder.CreatePersistentManagers();
        core.Scenes.LoadScene(name);
        return true;
    }

    private static bool OpenGallery(EngineCore core)
    {
        GalleryScene.Open(core);
        return true;
    }
}
