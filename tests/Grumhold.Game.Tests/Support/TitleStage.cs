using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.TitleScene;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// The real title scene alone on the game's persistent managers (no start-up, so it glides on its first
/// showing as the developer entry does), with the English tables, a recording platform for achievements
/// and a capture of the log. The screen is 1920 × 1080 unless given.
/// </summary>
internal sealed class TitleStage : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly LogCapture log;

    /// <param name="saveRoot">A save folder of the caller's (a fixture's copy), which outlasts the stage; else one of the stage's own.</param>
    public TitleStage(Vector2? screen = null, Action<TitleStage>? beforeTitle = null, string? saveRoot = null)
    {
        Run = new HeadlessRunner(GameProjectSettings.Create(), 7);
        UiSystem.Install(Run.Core);
        PresentationSystem.For(Run.Core).Sprites.AssetRoot = ShippedAssets.Root;
        UiScreen.SetSize(screen ?? new Vector2(1920f, 1080f));
        SceneBuildList.Register(Run.Scenes);
        QuitPopout.RegisterTemplate(Run.Core.Templates);
        if (saveRoot is null)
            Saves = TemporarySaves.ForThisEngine();
        else
            SaveRoot.UseForThisEngine(saveRoot);
        BootstrapSceneBuilder.CreatePersistentManagers();
        LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
        SaveDataManager.Require().playerSettings.language = "en";
        MainManager.UsePlatformHandler(RecordingPlatform.Create());
        Assert.True(Run.StepUntil(LocalizationManager.Require().IsInitialized, maxFrames: 30));
        log = Log.Capture();
        beforeTitle?.Invoke(this);
        Run.Load(SceneBuildList.TitleScene);
        Step(3);
    }

    public HeadlessRunner Run { get; }

    /// <summary>The stage's own save folder; none when the caller brought one.</summary>
    public TemporarySaves? Saves { get; }

    public TitleScreenManager Title => TitleScreenManager.Require();

    public SaveDataManager Save => SaveDataManager.Require();

    public string[] Loaded => [.. Run.Scenes.Loaded.Select(s => s.Name)];

    /// <summary>The achievements reported so far, in order.</summary>
    public string[] Unlocked => [.. log.Entries.Select(e => e.Message).Where(m => m.StartsWith(RecordingPlatform.Prefix + "unlock ", StringComparison.Ordinal))
        .Select(m => m[(RecordingPlatform.Prefix.Length + "unlock ".Length)..])];

    public IEnumerable<string> Logged => log.Entries.Select(e => e.Message);

    public void Step(int frames = 1, double seconds = Frame) => Run.Step(frames, seconds);

    public T Find<T>(string name) where T : Component =>
        (GameObject.FindObjectsOfType<T>(includeInactive: true).FirstOrDefault(c => c.GameObject.Name == name)
            ?? throw new InvalidOperationException("No " + typeof(T).Name + " named " + name + "."));

    public GameObject Named(string name) =>
        GameObject.FindObjectsOfType<RectTransform>(includeInactive: true).FirstOrDefault(r => r.GameObject.Name == name)?.GameObject
        ?? throw new InvalidOperationException("No " + name + " on the title.");

    /// <summary>Keys held for one frame, then let go.</summary>
    public void Tap(params KeyCode[] keys)
    {
        Run.QueueInput(InputFrames.Keys(keys), InputFrames.Idle());
        Step(2);
    }

    /// <summary>A pad button held for one frame, then let go.</summary>
    public void Press(GamepadButton button)
    {
        Run.QueueInput(InputFrames.Pad(button), InputFrames.Pad());
        Step(2);
    }

    /// <summary>Press and release at a screen point (pixels from the bottom-left corner).</summary>
    public void ClickAt(Vector2 at)
    {
        Run.QueueInput(new InputFrame { MousePosition = at }, Mouse(at, true), new InputFrame { MousePosition = at });
        Step(3);
    }

    /// <summary>A click on the middle of an element.</summary>
    public void Click(GameObject element)
    {
        var corners = element.GetComponent<RectTransform>()!.GetWorldCorners();
        ClickAt(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
    }

    private static InputFrame Mouse(Vector2 at, bool down)
    {
        var frame = new InputFrame { MousePosition = at };
        if (down)
            frame.MouseButtons.Add(MouseButton.Left);
        return frame;
    }

    public void Dispose()
    {
        log.Dispose();
        Run.Dispose();
        Saves?.Dispose();
    }
}
