using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Engine.Input;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.EventScene;
using Grumhold.Game.TitleScene;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// The whole game as the host starts it, headless: the bootstrap scene, the title, and from there the
/// road of a run through the real screens, played with clicks through the event system. Battles run
/// at the highest speed. Every theme and effect answers with a short silent clip named after its path,
/// so the music of each screen can be read off the music source.
/// </summary>
internal sealed class RoadStage : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    // An hour of game time at the highest speed is far more than any battle of the first levels lasts.
    private const int BattleFrames = 60 * 60 * 15;

    private readonly AudioSystem previousAudio;

    /// <param name="saveRoot">A save folder of the caller's, which outlasts the stage; else one of the stage's own.</param>
    /// <param name="tablesRoot">A text-tables folder of the caller's (a test locale); else the game's own.</param>
    public RoadStage(int seed, string battlePreparation = "off", string? saveRoot = null, string? tablesRoot = null)
    {
        Run = new HeadlessRunner(GameProjectSettings.Create(), seed);
        previousAudio = AudioSystem.Default;
        var clips = new AudioClipLoader(Path.Combine(Path.GetTempPath(), "grumhold-no-assets"));
        foreach (var path in SoundManager.EffectClips.Select(e => e.Path).Concat(SoundManager.AllMusicPaths).Distinct())
            clips.Register(path, new AudioClip(path, new short[2205], 1, 22050));
        AudioSystem.Default = new AudioSystem(new NullAudioBackend(), clips);
        UiSystem.Install(Run.Core);
        if (saveRoot is null)
            TemporarySaves.ForThisEngine();
        else
            SaveRoot.UseForThisEngine(saveRoot);
        GameStartup.Start(Run.Core);
        // The managers are made in the frame after the splash's first.
        Assert.True(Run.StepUntil(() => LocalizationManager.Instance is not null, 5), "the bootstrap scene made no managers");
        LocalizationManager.Require().TablesRoot = tablesRoot ?? Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
        Settings.battleSpeed = BattleManager.MaxBattleSpeed;
        Settings.battlePreparation = battlePreparation;
        Assert.True(Run.StepUntil(() => TitleScreenManager.Instance is not null && !Run.Scenes.IsLoaded(SceneBuildList.Bootstrap)
            && LocalizationManager.Require().IsInitialized(), 600, Frame), "the title never came up");
        Step(2);
    }

    public HeadlessRunner Run { get; }

    public MainManager Main => MainManager.Require();

    public SceneControlManager Control => SceneControlManager.Require();

    public SaveDataManager.PlayerSettings Settings => SaveDataManager.Require().playerSettings;

    public UIManagerEventScene Map => UIManagerEventScene.Instance ?? throw new InvalidOperationException("The event map is not open.");

    /// <summary>The loaded scenes by name, in load order.</summary>
    public string[] Loaded => [.. Run.Scenes.Loaded.Select(s => s.Name)];

    /// <summary>The music playing now, by path.</summary>
    public string? Music => SoundManager.Require().musicAudio?.Clip?.Name;

    public void Step(int frames = 1) => Run.Step(frames, Frame);

    /// <summary>The nine cards of the open map, deck by deck, as the card print writes them.</summary>
    public string[] NineCards() =>
        [.. new[] { Map.cardDeckBattles!, Map.cardDeckItems!, Map.cardDeckRecruits! }.SelectMany(deck => deck.Creators).SelectMany(EventCardPrint.Lines)];

    /// <summary>From the title: the start button, banner 1's fresh slot, Normal and no tutorial; waits for the event map to settle.</summary>
    public void NewClan(int slot = TitleScreenManager.RunSlot)
    {
        OpenClanScreen();
        ClickInBanner(slot, "SelectClanButton");
        ClickNamed("StartClanButton");
        if (GameObject.Find("TutorialNoButton") is not null)
            ClickNamed("TutorialNoButton");
        WaitForMap();
    }

    /// <summary>From the title: the start button, then the banner's running clan; waits for the event map to settle.</summary>
    public void ContinueRun(int slot = TitleScreenManager.RunSlot)
    {
        OpenClanScreen();
        ClickInBanner(slot, "SelectClanButton");
        WaitForMap();
    }

    /// <summary>Presses the title's start button and waits until the clan screen's banners stand still.</summary>
    public void OpenClanScreen()
    {
        ClickNamed("StartButton");
        Assert.True(Run.StepUntil(() => Grumhold.Game.ClanScene.ButtonsClan.Instance is not null, 120, Frame), "the clan screen never opened");
        // The banners rise one after the other: the last is at rest after a second.
        Step(75);
    }

    /// <summary>The banner of a slot on the clan screen.</summary>
    public Grumhold.Game.ClanScene.BannerSlot Banner(int slot) =>
        GameObject.FindObjectsOfType<Grumhold.Game.ClanScene.BannerSlot>(includeInactive: true).First(b => b.slotID == slot);

    /// <summary>A click on the control of that name on the slot's banner.</summary>
    public void ClickInBanner(int slot, string name)
    {
        var rect = Banner(slot).GameObject.GetComponentsInChildren<RectTransform>().First(r => r.GameObject.Name == name);
        Click(rect);
        Step(2);
    }

    /// <summary>Steps until the event map is open and its decks are idle (at most ten seconds).</summary>
    public void WaitForMap()
    {
        Assert.True(Run.StepUntil(() => UIManagerEventScene.Instance is { } map && map.rerollButton!.CanPickCard()
            && map.cardDeckBattles!.IsReady() && map.cardDeckItems!.IsReady() && map.cardDeckRecruits!.IsReady(), 600, Frame),
            "the event map never settled; scenes: " + string.Join(", ", Loaded));
        Step(1);
    }

    /// <summary>Switches to the battle deck and clicks its card: with battle preparation off the battle starts at once.</summary>
    public ButtonCreator ChooseBattle(int number)
    {
        if (Map.CurrentNavigation != NavigationOption.BattleCards)
        {
            Click(GameObject.Find("BattleTab")!.GetComponent<RectTransform>()!);
            WaitForMap();
        }
        var card = Map.cardDeckBattles!.Creators[number - 1];
        Click(Map.cardDeckBattles.Buttons[number - 1].RectTransform);
        return card;
    }

    /// <summary>Steps until the battle has ended on the results screen and that screen has applied it.</summary>
    public void WaitOutBattle()
    {
        Assert.True(Run.StepUntil(() => Run.Scenes.IsLoaded(SceneBuildList.ResultScene), BattleFrames, Frame), "the battle never ended");
        Step(2);
    }

    /// <summary>A click on the results screen's exit.</summary>
    public void ExitResults() => ClickNamed("ButtonExitResults");

    /// <summary>A click on the control of that name, then two frames for what it loads or unloads.</summary>
    public void ClickNamed(string name)
    {
        Click((GameObject.Find(name) ?? throw new InvalidOperationException("No " + name + " on screen.")).GetComponent<RectTransform>()!);
        Step(2);
    }

    // A root canvas's world space is screen pixels: press and release over the middle of the rectangle.
    public void Click(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        var at = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        Run.QueueInput(Mouse(at, false), Mouse(at, true), Mouse(at, false));
        Run.Step(3, Frame);
    }

    public void Dispose()
    {
        Run.Dispose();
        AudioSystem.Default = previousAudio;
    }

    private static InputFrame Mouse(Vector2 at, bool held)
    {
        var frame = new InputFrame { MousePosition = at };
        if (held)
            frame.MouseButtons.Add(MouseButton.Left);
        return frame;
    }
}
