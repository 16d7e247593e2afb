using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Platforms;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Scenes;

namespace Grumhold.Game.Tests.EventScene.Support;

/// <summary>
/// The event map for a fixture run, played as a player plays it: the real event scene over the game's
/// persistent managers, frames stepped, and clicks on cards, locks, the reroll button and the deck tabs
/// sent through the interface's event system. The text tables are loaded first, so cards show words.
/// </summary>
internal sealed class EventMapStage : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly SceneStage stage;

    /// <param name="fixture">Sets up the run before the map opens (after the managers and the tables are ready).</param>
    /// <param name="waitUntilIdle">Wait for the cards' entry before the test goes on; without it the test sees the entry itself.</param>
    /// <param name="platform">Poses the engine as this platform before the managers are made (a phone, say).</param>
    public EventMapStage(Action<MainManager> fixture, bool flipAnimation = true, string battlePreparation = "on", string eventPrompt = "off", bool waitUntilIdle = true,
        EPlatform? platform = null)
    {
        stage = new SceneStage(scenes =>
        {
            if (platform is { } posed)
                RuntimePlatform.Use(posed);
            SceneBuildList.Register(scenes);
        }, firstScene: null);
        LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
        Run.StepUntil(() => LocalizationManager.Instance!.IsInitialized(), 600, Frame);
        var settings = SaveDataManager.Require().playerSettings;
        settings.cardFlipAnimation = flipAnimation ? "on" : "off";
        settings.battlePreparation = battlePreparation;
        settings.eventPrompt = eventPrompt;
        fixture(Main);
        Run.Load(SceneBuildList.EventScene);
        if (waitUntilIdle)
            WaitUntilIdle();
    }

    public HeadlessRunner Run => stage.Run;

    public MainManager Main => stage.Main;

    public SceneControlManager Control => stage.Control;

    public string[] Loaded => stage.Loaded;

    public UIManagerEventScene Map => UIManagerEventScene.Instance!;

    public RerollButton Reroll => Map.rerollButton!;

    public CardDeck Deck(ButtonCreator.CardType type) => type switch
    {
        ButtonCreator.CardType.Battle => Map.cardDeckBattles!,
        ButtonCreator.CardType.Item => Map.cardDeckItems!,
        _ => Map.cardDeckRecruits!,
    };

    public ButtonCreator Card(ButtonCreator.CardType type, int number) => Deck(type).Creators[number - 1];

    public EventButton Button(ButtonCreator.CardType type, int number) => Deck(type).Buttons[number - 1];

    public void Step(int frames = 1) => Run.Step(frames, Frame);

    /// <summary>Steps until the shown deck's cards are idle and every deck has stopped fading (at most ten seconds).</summary>
    public void WaitUntilIdle()
    {
        Run.Step(2, Frame);
        Run.StepUntil(() => Reroll.CanPickCard() && AllDecksReady(), 600, Frame);
        Run.Step(1, Frame);
    }

    /// <summary>A left click on the middle of a card.</summary>
    public void ClickCard(ButtonCreator.CardType type, int number) => Click(Button(type, number).RectTransform);

    /// <summary>A click on a card's lock: locks an item or recruit card, selects a battle card.</summary>
    public void ClickLock(ButtonCreator.CardType type, int number) =>
        Click(Button(type, number).lockImage!.GameObject.GetComponent<RectTransform>()!);

    public void ClickReroll() => Click(Reroll.RectTransform);

    /// <summary>A click on the tab of a deck.</summary>
    public void ClickTab(NavigationOption deck)
    {
        string name = deck switch
        {
            NavigationOption.BattleCards => "BattleTab",
            NavigationOption.ItemCards => "ItemTab",
            _ => "RecruitTab",
        };
        Click(GameObject.Find(name)!.GetComponent<RectTransform>()!);
    }

    public void Dispose() => stage.Dispose();

    private bool AllDecksReady() => Map.cardDeckBattles!.IsReady() && Map.cardDeckItems!.IsReady() && Map.cardDeckRecruits!.IsReady();

    /// <summary>A left click on the middle of any element of the map.</summary>
    public void Click(RectTransform rect)
    {
        var at = Centre(rect);
        Run.QueueInput(Mouse(at, false), Mouse(at, true), Mouse(at, false));
        Run.Step(3, Frame);
    }

    /// <summary>A finger put on the middle of the element, moved by <paramref name="by"/> screen pixels over a few frames, and lifted.</summary>
    public void Swipe(RectTransform rect, Vector2 by)
    {
        var from = Centre(rect);
        const int moves = 5;
        var frames = new List<InputFrame> { Finger(TouchPhase.Began, from, Vector2.Zero) };
        for (int i = 1; i <= moves; i++)
            frames.Add(Finger(TouchPhase.Moved, from + by * i / moves, by / moves));
        frames.Add(Finger(TouchPhase.Ended, from + by, Vector2.Zero));
        Run.QueueInput([.. frames]);
        Run.Step(frames.Count, Frame);
    }

    // A root canvas's world space is screen pixels.
    public static Vector2 Centre(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    private static InputFrame Finger(TouchPhase phase, Vector2 at, Vector2 delta)
    {
        var frame = new InputFrame { TouchSupported = true, MousePosition = at };
        frame.Touches.Add(new Touch(0, phase, at, delta));
        return frame;
    }

    private static InputFrame Mouse(Vector2 at, bool held)
    {
        var frame = new InputFrame { MousePosition = at };
        if (held)
            frame.MouseButtons.Add(MouseButton.Left);
        return frame;
    }
}
