using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Engine.Input;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.TitleScene;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// The whole game as the host starts it, without a window: the bootstrap scene, the title, and from
/// there the road of a run through the real screens, played with clicks through the event system, with
/// battles at the highest speed. For the tools and benchmarks that drive the road (the save fixtures,
/// the road bench, the soak); not a game mode. A step that never comes fails with
/// <see cref="InvalidOperationException"/> naming the scenes that were loaded.
/// </summary>
public sealed class DevRoad : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    // An hour of game time at the highest speed is far more than any battle of the first levels lasts.
    private const int BattleFrames = 60 * 60 * 15;

    /// <param name="saveRoot">The save root the game reads and writes; it outlasts the road.</param>
    /// <param name="assetRoot">The game's asset folder (sprites and text tables), as the host finds it beside the program.</param>
    /// <param name="withSounds">Whether the sounds and music are read from the asset folder too (into a silent backend), as a measurement wants.</param>
    public DevRoad(int seed, string saveRoot, string assetRoot, string battlePreparation = "off", bool withSounds = false)
    {
        Run = new HeadlessRunner(GameProjectSettings.Create(), seed);
        PresentationSystem.For(Run.Core).Sprites.AssetRoot = assetRoot;
        if (withSounds)
            AudioSystem.Default = new AudioSystem(new NullAudioBackend(), new AudioClipLoader(assetRoot));
        UiSystem.Install(Run.Core);
        SaveRoot.UseForThisEngine(saveRoot);
        GameStartup.Start(Run.Core);
        // The managers are made in the frame after the splash's first.
        Until(() => LocalizationManager.Instance is not null, 5, "the bootstrap scene made no managers");
        LocalizationManager.Require().TablesRoot = Path.Combine(assetRoot, "Localization");
        Settings.battleSpeed = BattleManager.MaxBattleSpeed;
        Settings.battlePreparation = battlePreparation;
        Until(() => TitleScreenManager.Instance is not null && !Run.Scenes.IsLoaded(SceneBuildList.Bootstrap)
            && LocalizationManager.Require().IsInitialized(), 600, "the title never came up");
        Step(2);
    }

    public HeadlessRunner Run { get; }

    public MainManager Main => MainManager.Require();

    public SaveDataManager.PlayerSettings Settings => SaveDataManager.Require().playerSettings;

    public UIManagerEventScene Map => UIManagerEventScene.Instance ?? throw new InvalidOperationException("The event map is not open.");

    /// <summary>The loaded scenes by name, in load order.</summary>
    public string[] Loaded => [.. Run.Scenes.Loaded.Select(s => s.Name)];

    public void Step(int frames = 1) => Run.Step(frames, Frame);

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/> frames; else fails with <paramref name="what"/>.</summary>
    public void Until(Func<bool> condition, int maxFrames, string what)
    {
        if (!Run.StepUntil(condition, maxFrames, Frame))
            throw new InvalidOperationException(what + "; scenes: " + string.Join(", ", Loaded));
    }

    /// <summary>
    /// From the title: the start button, then banner 1's fresh slot, Normal, and no tutorial; waits for the
    /// event map to settle. The banner's running clan, if it had one, is retired first.
    /// </summary>
    public void NewClan(int slot = TitleScreenManager.RunSlot)
    {
        OpenClanScreen();
        if (Banner(slot).IsRunning)
        {
            ClickInBanner(slot, "RetireClanButton");
            ClickNamed("RetireConfirmButton");
        }
        ClickInBanner(slot, "SelectClanButton");
        ClickNamed("StartClanButton");
        if (GameObject.Find("TutorialNoButton") is not null)
            ClickNamed("TutorialNoButton");
        WaitForMap();
    }

    /// <summary>From the title: the start button, then banner 1's running clan; waits for the event map to settle.</summary>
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
        Until(() => ClanScene.ButtonsClan.Instance is not null && Run.Scenes.IsLoaded(SceneBuildList.ClanScene), 120, "the clan screen never opened");
        // The banners rise one after the other: the last is at rest after a second.
        Step(75);
    }

    /// <summary>The banner of a slot on the clan screen, showing its page first.</summary>
    public ClanScene.BannerSlot Banner(int slot)
    {
        var panel = GameObject.FindObjectsOfType<ClanScene.ClanBannerPanel>().FirstOrDefault()
            ?? throw new InvalidOperationException("The clan screen is not open; scenes: " + string.Join(", ", Loaded));
        if (panel.Page != (slot <= 3 ? 1 : 2))
        {
            panel.ShowPage(slot <= 3 ? 1 : 2);
            Step(75);
        }
        return GameObject.FindObjectsOfType<ClanScene.BannerSlot>().First(b => b.slotID == slot);
    }

    /// <summary>A click on the control of that name on the slot's banner.</summary>
    public void ClickInBanner(int slot, string name)
    {
        var banner = Banner(slot);
        var rect = banner.GameObject.GetComponentsInChildren<RectTransform>().FirstOrDefault(r => r.GameObject.Name == name)
            ?? throw new InvalidOperationException("No " + name + " on banner " + slot + ".");
        Click(rect);
        Step(2);
    }

    /// <summary>Steps until the event map is open and its decks are idle (at most ten seconds).</summary>
    public void WaitForMap()
    {
        Until(() => UIManagerEventScene.Instance is { } map && map.rerollButton!.CanPickCard()
            && map.cardDeckBattles!.IsReady() && map.cardDeckItems!.IsReady() && map.cardDeckRecruits!.IsReady(), 600, "the event map never settled");
        Step(1);
    }

    /// <summary>Switches the map to a deck by its tab ("BattleTab", "ItemTab", "RecruitTab") when it is not open.</summary>
    public void OpenDeck(NavigationOption deck, string tab)
    {
        if (Map.CurrentNavigation == deck)
            return;
        ClickNamed(tab);
        WaitForMap();
    }

    /// <summary>Switches to the battle deck and clicks its card: with battle preparation off the battle starts at once.</summary>
    public ButtonCreator ChooseBattle(int number)
    {
        OpenDeck(NavigationOption.BattleCards, "BattleTab");
        var card = Map.cardDeckBattles!.Creators[number - 1];
        Click(Map.cardDeckBattles.Buttons[number - 1].RectTransform);
        return card;
    }

    /// <summary>Steps until the battle has ended on the results screen and that screen has applied it.</summary>
    public void WaitOutBattle()
    {
        Until(() => Run.Scenes.IsLoaded(SceneBuildList.ResultScene), BattleFrames, "the battle never ended");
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

    /// <summary>A click over the middle of the rectangle, then its three frames.</summary>
    public void Click(RectTransform rect)
    {
        QueueClick(rect);
        Run.Step(3, Frame);
    }

    /// <summary>Queues the three frames of a click (over, pressed, let go) without stepping them, for a caller that times each frame.</summary>
    public void QueueClick(RectTransform rect)
    {
        // A root canvas's world space is screen pixels.
        var corners = rect.GetWorldCorners();
        var at = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        Run.QueueInput(Mouse(at, false), Mouse(at, true), Mouse(at, false));
    }

    public void Dispose() => Run.Dispose();

    private static InputFrame Mouse(Vector2 at, bool held)
    {
        var frame = new InputFrame { MousePosition = at };
        if (held)
            frame.MouseButtons.Add(MouseButton.Left);
        return frame;
    }
}
