using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.EventScene;
using Grumhold.Game.UINavigation;
using Grumhold.Game.UI;

namespace Grumhold.Soak;

/// <summary>
/// A headless player: whole runs through the real screens (<see cref="DevRoad"/>) with seeded random
/// choices among what the screen in front offers — battle, item and recruit cards, every hall over the
/// map (inventory, forge, storage, tavern, rune circle, formation hall, raids, the pause menu with its
/// settings), the skill tree from the clan screen, battles at the highest speed, retiring and new
/// clans — on one account whose halls are all open. After every step: no exception logged, the run
/// holds its invariants (<see cref="RunInvariants"/>); every screen it went into has a way back to the
/// map (its close gem, back button or Escape); and now and then the game is ended where it stands and
/// started again on its save root, which must restore exactly the run it last saved.
/// </summary>
internal sealed partial class BotPlayer : IDisposable
{
    private const int Slot = DevFixtures.Slot;

    // A slot holds a run the title continues from this level on (SaveDataManager.HasRun).
    private const int MinimumContinuedLevel = 2;

    // A run the dice keep alive this long is retired by the bot, as a player who has seen enough.
    private const int StepsPerRun = 400;

    // Frames a deck is given to deal its cards before a card still busy counts as left busy: twice the longest deal.
    private const int DealFrames = 180;

    private static readonly NavigationOption[] Halls =
        [NavigationOption.Inventory, NavigationOption.Forge, NavigationOption.Storage, NavigationOption.Tavern, NavigationOption.Runes,
         NavigationOption.Formation, NavigationOption.Raid, NavigationOption.Menu];

    // The screens over the map the bot may find in front, topmost first.
    private static readonly string[] HallScenes =
        [SceneBuildList.PauseMenu, SceneBuildList.ForgeScene, SceneBuildList.StorageScene, SceneBuildList.TavernScene, SceneBuildList.RuneCircleScene,
         SceneBuildList.FormationScene, SceneBuildList.RaidScene, SceneBuildList.Inventory];

    private readonly string root;
    private readonly int maxBattles;
    private readonly SoakRandom dice;
    private readonly List<string> faults = [];
    private readonly Dictionary<int, (int Fought, int Won)> byLevel = [];
    private readonly IDisposable sink;
    private readonly int thread = Environment.CurrentManagedThreadId;
    private static readonly string[] DeckTabs = ["BattleTab", "ItemTab", "RecruitTab"];

    private DevRoad road;
    private int mapsWithoutDeck, windowsClosed;

    // The screen whose close gem the last press to leave went to, with no window open on it.
    private string? gemPressedOn;

    // Battles that went on for an hour of battle time and ended only by the white flag.
    private readonly List<string> endless = [];
    // Charges the bot ordered in battles that dragged on, and brawls against training dummies it left by the white flag.
    private int charges, dummyBrawls;

    // Each return to the map whose deck took no pick: where, and how the decks stood.
    private readonly List<string> busy = [];
    private int exceptions, deadEnds, restarts, restores, steps, logged;
    private string where = "start";
    private int runNumber, runSeed, runRestarts;

    // The run as it was when the game last saved it whole (none: the slot holds no run since then), and
    // whether anything was saved since the clan began.
    private IReadOnlyList<string>? lastSaved;
    private bool savedSinceStart;
    private bool clanSaved;

    private readonly bool restartsAllowed;

    // Called back on the map after every battle of the road, with the battles so far.
    private Action<BotPlayer, int>? afterBattle;
    private int totalBattles;

    private BotPlayer(string root, int seed, int maxBattles, bool restartsAllowed = true)
    {
        this.root = root;
        this.maxBattles = maxBattles;
        this.restartsAllowed = restartsAllowed;
        dice = new SoakRandom((ulong)seed);
        sink = Log.AddSink(Watch);
        road = Start(seed);
        var save = SaveDataManager.Require();
        // An account that has earned every hall, with gems to spend in them.
        foreach (var row in HallTable.All)
        {
            if (row.Id is { } id && !save.globalData.unlockedHalls.Contains(id))
                save.globalData.unlockedHalls.Add(id);
        }
        save.globalData.gems += 5000;
    }

    /// <summary>
    /// Plays <paramref name="runs"/> runs on a fresh account in <paramref name="workRoot"/>, numbered from
    /// <paramref name="first"/>: run N of seed S draws from its own seed S × 1000 + N, so that a run a fault names
    /// is played again alone by starting at it (the account it meets is then a fresh one).
    /// </summary>
    public static BotFigures Play(string workRoot, int runs, int seed, int maxBattles = 30, Action<string>? progress = null, int first = 1)
    {
        var root = Path.Combine(workRoot, "bot");
        Directory.CreateDirectory(root);
        var played = new List<BotRunFigures>();
        using var bot = new BotPlayer(root, seed, maxBattles);
        for (int run = first; run < first + runs; run++)
        {
            var figures = bot.PlayRun(run, seed * 1000 + run);
            played.Add(figures);
            progress?.Invoke(figures.ToString());
        }
        return bot.Figures(played);
    }

    /// <summary>
    /// The long session: runs after runs in one process (no restarts of the bot's own) until <paramref name="battles"/> battles
    /// of the road are fought, with <paramref name="sample"/> called on the map after each.
    /// </summary>
    public static BotFigures Session(string workRoot, int battles, int seed, Action<DevRoad, int> sample, Action<string>? progress = null)
    {
        var root = Path.Combine(workRoot, "bot");
        Directory.CreateDirectory(root);
        var played = new List<BotRunFigures>();
        using var bot = new BotPlayer(root, seed, maxBattles: 40, restartsAllowed: false);
        bot.afterBattle = (player, count) => sample(player.road, count);
        for (int run = 1; bot.totalBattles < battles; run++)
        {
            var figures = bot.PlayRun(run, seed * 1000 + run);
            played.Add(figures);
            progress?.Invoke(figures.ToString());
        }
        return bot.Figures(played);
    }

    private BotFigures Figures(IReadOnlyList<BotRunFigures> played) =>
        new(played, byLevel, steps, exceptions, deadEnds, restarts, restores, mapsWithoutDeck, faults) { Endless = endless, Charges = charges, DummyBrawls = dummyBrawls, Busy = busy };

    public void Dispose()
    {
        road.Dispose();
        sink.Dispose();
    }

    private BotRunFigures PlayRun(int run, int seed)
    {
        runNumber = run;
        runSeed = seed;
        runRestarts = 0;
        // Each run's choices and the game's draws start from the run's own seed.
        dice.Reseed((ulong)seed);
        GameRandom.InitState(seed);
        int battles = 0, won = 0, side = 0, level = 1;
        var halls = new List<string>();
        string ending = "played out";
        Act("a new clan", NewClan);
        for (int step = 0; step < StepsPerRun; step++)
        {
            steps++;
            level = Math.Max(level, road.Main.level);
            string screen = Screen();
            if (screen == SceneBuildList.TitleScene)
            {
                if (!SaveDataManager.Require().HasRun(Slot))
                {
                    ending = clanSaved ? "the clan fell" : "restarted before the clan's first save";
                    break;
                }
                // Back on the title with the run saved (the pause menu's way): a start from the save root must restore it.
                Act("continue from the title", () => Restart("the title"));
                continue;
            }
            if (screen == SceneBuildList.EventScene)
            {
                if (battles >= maxBattles)
                {
                    Act("retire", Retire);
                    ending = "retired by the bot";
                    break;
                }
                int roll = dice.Next(100);
                if (roll < 36)
                {
                    int levelBefore = road.Main.level;
                    bool? outcome = null;
                    Act("a battle", () => outcome = Battle());
                    if (outcome is { } wonIt)
                    {
                        battles++;
                        won += wonIt ? 1 : 0;
                        var (fought, wins) = byLevel.GetValueOrDefault(levelBefore);
                        byLevel[levelBefore] = (fought + 1, wins + (wonIt ? 1 : 0));
                        totalBattles++;
                        if (afterBattle is not null && Screen() == SceneBuildList.EventScene)
                            afterBattle(this, totalBattles);
                    }
                }
                else if (roll < 48)
                    Act("an item card", () => BuyCard(NavigationOption.ItemCards, "ItemTab", road.Map.cardDeckItems!));
                else if (roll < 58)
                    Act("a recruit card", () => BuyCard(NavigationOption.RecruitCards, "RecruitTab", road.Map.cardDeckRecruits!));
                else if (roll < 94)
                {
                    var hall = Halls[dice.Next(Halls.Length)];
                    Act("the hall " + hall, () =>
                    {
                        if (Visit(hall, out bool battled))
                            side += battled ? 1 : 0;
                        if (!halls.Contains(hall.ToString()))
                            halls.Add(hall.ToString());
                    });
                }
                else if (roll < 99)
                {
                    if (restartsAllowed)
                        Act("a restart", () => Restart("the map"));
                }
                else
                {
                    Act("retire", Retire);
                    ending = "retired by the bot";
                    break;
                }
                continue;
            }
            // Anywhere else (a battle or results a hall started, a hall in front): settle back onto the map.
            Act("back to the map from " + screen, () => side += Settle() ? 1 : 0);
        }
        return new BotRunFigures(run, seed, battles, won, side, level, halls, ending);
    }

    // One step: nothing may escape it or be logged as an exception, and the run keeps its invariants.
    private void Act(string what, Action action)
    {
        where = what;
        int before = logged;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Fault($"{what}: {e.GetType().Name}: {e.Message}", e is InvalidOperationException ? null : e.StackTrace);
            if (e is not InvalidOperationException)
                exceptions++;
            // Whatever the screen, the game starts again on its save root as a player would.
            Recover();
            return;
        }
        if (logged > before)
            Recover();
        if (MainManager.Instance is { } main && Screen() is not SceneBuildList.TitleScene)
        {
            foreach (var problem in RunInvariants.Check(main))
                Fault($"{what}: {problem}", null);
        }
    }

    private void Fault(string message, string? stack)
    {
        string scenes = string.Join(", ", road.Loaded);
        faults.Add(string.Create(CultureInfo.InvariantCulture, $"run {runNumber} (seed {runSeed}), step {steps}, scenes {scenes}: {message}{(stack is null ? "" : "\n" + stack)}"));
    }

    // The log of this thread's game: an exception anywhere is a fault; a whole save is the run to restore.
    private void Watch(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId != thread)
            return;
        if (entry.Message.Contains("Exception", StringComparison.Ordinal))
        {
            exceptions++;
            logged++;
            Fault($"{where}: logged {entry.Message}", null);
        }
        else if (entry.Message.StartsWith("Saving data in slot", StringComparison.Ordinal) && MainManager.Instance is { } main)
        {
            // The save writes the run as it stands at this moment; a clan that fell whole leaves no run,
            // and one saved before its first battle won (a brawl or a raid at level 1) none a start continues.
            lastSaved = main.isGameOver() || main.level < MinimumContinuedLevel ? null : Summary(main);
            savedSinceStart = true;
            clanSaved = true;
        }
    }

    // The run as a continue prints it, without moving the generator on.
    private static List<string> Summary(MainManager main)
    {
        var state = GameRandom.State;
        var lines = DevRunSummary.Lines(main, Slot).ToList();
        GameRandom.State = state;
        return lines;
    }

    // A restore numbers the dwarfs anew from 1, clan first, then the tavern (and sets the next id after
    // them): a run whose dwarfs left gaps comes back with other ids but is the same run.
    private static List<string> WithoutDwarfIds(IEnumerable<string> lines) =>
        [.. lines.Select(line => DwarfIds().Replace(line, ""))];

    [System.Text.RegularExpressions.GeneratedRegex(@" (id|dwarfID)=\d+")]
    private static partial System.Text.RegularExpressions.Regex DwarfIds();

    private DevRoad Start(int seed)
    {
        var started = new DevRoad(seed, root, SoakPaths.AssetRoot);
        started.Settings.battleSpeed = Game.Battlefield.BattleManager.MaxBattleSpeed;
        return started;
    }

    /// <summary>The screen in front: the battle, the results, the title, a hall over the map, or the map.</summary>
    private string Screen()
    {
        var scenes = road.Run.Scenes;
        foreach (string scene in (string[])[SceneBuildList.Battlefield, SceneBuildList.ResultScene, SceneBuildList.TitleScene, .. HallScenes])
        {
            if (scenes.IsLoaded(scene))
                return scene;
        }
        return scenes.IsLoaded(SceneBuildList.EventScene) ? SceneBuildList.EventScene : string.Join("+", road.Loaded);
    }

    private void NewClan()
    {
        if (!road.Run.Scenes.IsLoaded(SceneBuildList.TitleScene))
            Retire();
        road.OpenClanScreen();
        if (dice.Next(2) == 0)
            SkillTree();
        if (road.Banner(Slot).IsRunning)
        {
            road.ClickInBanner(Slot, "RetireClanButton");
            road.ClickNamed("RetireConfirmButton");
        }
        road.ClickInBanner(Slot, "SelectClanButton");
        road.ClickNamed("StartClanButton");
        if (GameObject.Find("TutorialNoButton") is not null)
            road.ClickNamed("TutorialNoButton");
        WaitForMap();
        lastSaved = null;
        savedSinceStart = false;
        clanSaved = false;
    }

    // The skill tree over the clan screen, as the developer entry opens it for the slot: a few clicks, then back.
    private void SkillTree()
    {
        var main = road.Main;
        main.saveSlotID = Slot;
        main.modeForSkillTree = SaveDataManager.Require().GetGameData(Slot, false).clanMode;
        SceneManager.LoadSceneAsync(SceneControlManager.SKILLS_ID, LoadSceneMode.Additive);
        road.Step(10);
        RandomClicks([SceneBuildList.SkillsScene], 4 + dice.Next(8));
        for (int attempt = 0; attempt < 4 && road.Run.Scenes.IsLoaded(SceneBuildList.SkillsScene); attempt++)
        {
            if (GameObject.Find("BackButton") is { ActiveInHierarchy: true })
                road.ClickNamed("BackButton");
            else
                Key(KeyCode.Escape);
            road.Step(20);
        }
        if (road.Run.Scenes.IsLoaded(SceneBuildList.SkillsScene) || !road.Run.Scenes.IsLoaded(SceneBuildList.ClanScene))
        {
            deadEnds++;
            Fault("dead end: the skill tree does not lead back to the clan screen", null);
            return;
        }
        road.Step(75);
    }

    // A battle card, then the battle at the highest speed and its results: whether the clan won.
    private bool Battle()
    {
        ClearMap();
        road.OpenDeck(NavigationOption.BattleCards, "BattleTab");
        int cards = road.Map.cardDeckBattles!.Buttons.Count;
        int card = 1 + dice.Next(cards);
        road.ChooseBattle(card);
        // With the battle preparation on (the settings may say so) the card opens the inventory, whose
        // war button starts the battle; a card the map only selected starts on a second click.
        for (int attempt = 0; attempt < 3 && !road.Run.StepUntil(() => road.Run.Scenes.IsLoaded(SceneBuildList.Battlefield), 120, DevRoad.Frame); attempt++)
        {
            if (BotClicks.On([SceneBuildList.Inventory]).FirstOrDefault(r => r.GameObject.Name == "ButtonToWar") is { } war)
                road.Click(war);
            else if (Screen() == SceneBuildList.EventScene)
                road.Click(road.Map.cardDeckBattles!.Buttons[card - 1].RectTransform);
        }
        if (!road.Run.Scenes.IsLoaded(SceneBuildList.Battlefield))
            throw new InvalidOperationException($"battle card {card} started no battle: {MapState()}; on screen {string.Join(" ", BotClicks.On().Select(r => r.GameObject.Name).Distinct())}");
        WaitOutBattle();
        bool won = !road.Main.playerDwarfs.All(dwarf => dwarf.hasFallen);
        Results();
        return won;
    }

    // The results screen: now and then a loot click, then on.
    private void Results()
    {
        road.Step(30);
        RandomClicks([SceneBuildList.ResultScene], dice.Next(3));
        if (road.Run.Scenes.IsLoaded(SceneBuildList.ResultScene) && GameObject.Find("ButtonExitResults") is not null)
            road.ExitResults();
        road.Until(() => !road.Run.Scenes.IsLoaded(SceneBuildList.ResultScene), 600, "the results never closed");
        road.Until(() => road.Run.Scenes.IsLoaded(SceneBuildList.TitleScene) || Settled(), 600, "neither the map nor the title came after the results");
        road.Step(2);
    }

    // The battle at the highest speed until the results have applied it. A brawl against training dummies has no end of
    // its own (a dummy never falls): the bot watches it a while and leaves by the white flag. A battle that drags on is
    // charged, as a player would once the order is offered; one that ends neither so nor by itself in an hour of battle
    // time is left by the white flag, counted, and its standing units are written out.
    private void WaitOutBattle()
    {
        bool Over() => road.Run.Scenes.IsLoaded(SceneBuildList.ResultScene);
        var main = road.Main;
        if (main.battleType == MainManager.BattleType.Brawl && road.Settings.brawlTargets > 0)
        {
            if (!road.Run.StepUntil(Over, BattleFrames(DummyBrawlWatch), DevRoad.Frame))
            {
                dummyBrawls++;
                LeaveByWhiteFlag(Over, "the brawl against training dummies");
            }
            road.Step(2);
            return;
        }
        if (!road.Run.StepUntil(Over, BattleFrames(ChargeAfter), DevRoad.Frame) && Shown<Game.Battlefield.ButtonCharge>() is { } charge)
        {
            charges++;
            road.Click(charge);
        }
        if (road.Run.StepUntil(Over, BattleFrames(Endless - ChargeAfter), DevRoad.Frame))
        {
            road.Step(2);
            return;
        }
        var battle = Game.Battlefield.BattleManager.Instance;
        string standing = string.Create(CultureInfo.InvariantCulture,
            $"{main.battleType} after {battle?.GetBattleDuration() ?? 0:F0} s of battle time, dwarfs alive {battle?.managerPlayer?.GetNumMembersAlive()}, enemies alive {battle?.managerEnemy?.GetNumMembersAlive()}, time scale {Time.TimeScale}");
        foreach (string unit in StandingUnits(battle))
            Console.Error.WriteLine("  stuck " + unit);
        LeaveByWhiteFlag(Over, standing);
        endless.Add(string.Create(CultureInfo.InvariantCulture, $"run {runNumber} (seed {runSeed}), step {steps}: {standing}"));
        road.Step(2);
    }

    // Seconds of battle time the bot watches before it acts: the charge, the white flag, a dummy brawl's end.
    private const float ChargeAfter = 15 * 60f;
    private const float Endless = 60 * 60f;
    private const float DummyBrawlWatch = 2 * 60f;

    // Frames for that much battle time at the bot's speed, the highest, which runs four seconds of battle a second.
    private static int BattleFrames(float seconds) => (int)(seconds / 4f / DevRoad.Frame);

    // The HUD button of that kind, when one is shown.
    private static RectTransform? Shown<T>() where T : Behaviour =>
        GameObject.FindObjectsOfType<T>().FirstOrDefault(b => b.GameObject.ActiveInHierarchy)?.GameObject.GetComponent<RectTransform>();

    // A player leaves by the white flag of the battle's HUD; the retreat ends the battle four seconds later.
    private void LeaveByWhiteFlag(Func<bool> over, string what)
    {
        if (Shown<Game.Battlefield.ButtonRetreat>() is { } flag)
        {
            road.Click(flag);
            if (road.Run.StepUntil(over, 60 * 60, DevRoad.Frame))
                return;
        }
        throw new InvalidOperationException("the battle never ended, nor did the white flag end it: " + what);
    }

    // The living units of a battle that did not end, for the report: where each stands and what it is doing.
    private static IEnumerable<string> StandingUnits(Game.Battlefield.BattleManager? battle)
    {
        foreach (var side in (Game.Battlefield.TeamManager?[])[battle?.managerPlayer, battle?.managerEnemy])
        {
            foreach (var unit in side?.teamMembersCombat ?? [])
            {
                if (unit.dwarfStats.isDead)
                    continue;
                var stats = unit.dwarfStats;
                var body = unit.GetRigidbody();
                string debuffs = string.Join(",", unit.statusHandler.debuffs.Where(d => d.Value.IsActive).Select(d => d.Key));
                yield return string.Create(CultureInfo.InvariantCulture,
                    $"{(unit.isPlayer ? "dwarf" : "enemy")} {stats.dwarfName} {stats.profession} ult={stats.ultimate} x={unit.Transform.Position.X:F2} y={unit.Transform.Position.Y:F2} ground={stats.GetGround():F2} v={body?.Velocity.X:F2},{body?.Velocity.Y:F2} sim={body?.Simulated} type={body?.BodyType} hp={stats.getCurrentHealth():F0}/{unit.combatStats.GetCurrentMaxHealth():F0} mana={stats.GetCurrentMana():F0}/{stats.getMaxMana():F0} ranged={unit.IsRanged()} range={stats.getMaxRange():F1} speed={unit.combatStats.GetCurrentMovementSpeed():F2} ready={unit.readyForCombat} layer={unit.GameObject.Layer} sudden={unit.suddenDeath} debuffs=[{debuffs}]");
            }
        }
    }

    // What keeps the map from settling, for a fault's message: the decks, their readiness and each card's idleness.
    private string MapState()
    {
        if (UIManagerEventScene.Instance is not { } map)
            return "no map";
        string Deck(string name, CardDeck? deck) => deck is null ? name + " none"
            : $"{name} active={deck.IsActiveDeck()} ready={deck.IsReady()} cards={string.Join("", deck.Buttons.Select(b => b.CanPick() ? (b.GameObject.ActiveInHierarchy ? "i" : "h") : (b.GameObject.ActiveInHierarchy ? "B" : "H")))}";
        return $"navigation {SceneControlManager.Require().GetCurrentNavigation()}, map {map.CurrentNavigation}; {Deck("battle", map.cardDeckBattles)}; {Deck("item", map.cardDeckItems)}; {Deck("recruit", map.cardDeckRecruits)}";
    }

    private void WaitForMap()
    {
        if (!road.Run.StepUntil(Settled, 600, DevRoad.Frame))
            throw new InvalidOperationException("the event map never settled: " + MapState() + "; it offers " + string.Join(" ", BotClicks.On().Select(r => r.GameObject.Name + (r.GameObject.GetComponent<UISymbolNavigation>() is { } n ? ":" + n.navigationOption : "")).Distinct()));
        road.Step(1);
    }

    private bool Settled() =>
        UIManagerEventScene.Instance is { } map && map.rerollButton!.CanPickCard()
        && map.cardDeckBattles!.IsReady() && map.cardDeckItems!.IsReady() && map.cardDeckRecruits!.IsReady();

    // A window over the map (an enemy's pinned details, a shop) is closed by its close button first, as a player does.
    private void ClearMap()
    {
        for (int i = 0; i < 3 && BotClicks.On([SceneBuildList.EventScene]).FirstOrDefault(r => r.GameObject.Name == "CloseButton") is { } close; i++)
        {
            windowsClosed++;
            road.Click(close);
            road.Step(10);
        }
    }

    private void BuyCard(NavigationOption deck, string tab, CardDeck cards)
    {
        ClearMap();
        road.OpenDeck(deck, tab);
        if (cards.Buttons.Count == 0)
            return;
        road.Click(cards.Buttons[dice.Next(cards.Buttons.Count)].RectTransform);
        road.Step(5);
        if (Screen() == SceneBuildList.EventScene)
            WaitForMap();
    }

    /// <summary>
    /// Into a hall by its symbol on the hall bar (or the scene manager, where the bar has none), a few
    /// moves there, then back to the map; false when the hall never opened. A battle the hall started
    /// (a brawl, a raid) is fought out first.
    /// </summary>
    private bool Visit(NavigationOption hall, out bool battled)
    {
        battled = false;
        string scene = SceneControlManager.GetSceneStringFromNavigationOption(hall);
        if (!Open(hall, scene))
            return false;
        int moves = 3 + dice.Next(10);
        for (int move = 0; move < moves && road.Run.Scenes.IsLoaded(scene); move++)
        {
            if (dice.Next(3) == 0 && HandMove(scene))
                continue;
            RandomClicks([scene], 1);
            road.Step(5);
        }
        battled = Settle();
        return true;
    }

    private bool Open(NavigationOption hall, string scene)
    {
        var symbol = GameObject.FindObjectsOfType<UISymbolNavigation>().FirstOrDefault(s => s.navigationOption == hall && s.GameObject.ActiveInHierarchy);
        if (symbol?.GameObject.GetComponent<RectTransform>() is { } rect)
        {
            road.Click(rect);
            road.Step(10);
        }
        if (!road.Run.Scenes.IsLoaded(scene))
        {
            // No symbol on the bar for it (or the click went elsewhere): the scene manager's own navigation.
            SceneControlManager.Require().NavigateScene(hall);
            road.Step(10);
        }
        return road.Run.Scenes.IsLoaded(scene);
    }

    // The moves a hall is for: an item or a dwarf picked up and put somewhere the hall offers.
    private bool HandMove(string scene)
    {
        var clickable = BotClicks.On([scene]);
        var (from, to) = scene switch
        {
            SceneBuildList.Inventory => (BotClicks.OfType(clickable, "UIItem"), BotClicks.OfType(clickable, "UIDwarf", "UIItem")),
            SceneBuildList.StorageScene => (BotClicks.OfType(clickable, "UIItemStorage"), BotClicks.OfType(clickable, "UIStorageSlot", "UIItemStorage")),
            SceneBuildList.ForgeScene => (BotClicks.OfType(clickable, "UIItemStorage"), BotClicks.OfType(clickable, "UIItemForge", "HammerButtonForge")),
            SceneBuildList.TavernScene => (BotClicks.OfType(clickable, "UIDwarf"), BotClicks.OfType(clickable, "UIDwarf", "ButtonExpBeerTavern")),
            _ => (clickable, clickable),
        };
        if (from.Count == 0 || to.Count == 0)
            return false;
        road.Click(dice.Pick(from));
        road.Step(3);
        road.Click(dice.Pick(to));
        road.Step(5);
        return true;
    }

    private void RandomClicks(IReadOnlyCollection<string> scenes, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var clickable = BotClicks.On(scenes);
            if (clickable.Count == 0)
                return;
            road.Click(dice.Pick(clickable));
            road.Step(3);
        }
    }

    /// <summary>
    /// From wherever the game stands back onto the map, as a player finds the way: a battle is fought
    /// out and its results left, a hall in front is closed by its close gem, its back button or Escape,
    /// the inventory by its way to war. A screen none of these leaves is a dead end. True when a battle was fought.
    /// </summary>
    private bool Settle()
    {
        bool battled = false;
        var tried = new List<string>();
        for (int attempt = 0; attempt < 12; attempt++)
        {
            string screen = Screen();
            tried.Add(screen);
            switch (screen)
            {
                case SceneBuildList.EventScene:
                    // A deck shown for the first time (a hall left by the bar's deck symbol) deals its
                    // cards in: the slide, then the last card's wait, rise and flip, about 1.5 s.
                    if (!road.Run.StepUntil(Settled, DealFrames, DevRoad.Frame))
                    {
                        // Back on the map with its deck still taking no pick long after any deal would have
                        // ended (a card left busy): a player turns to a deck by its tab.
                        mapsWithoutDeck++;
                        busy.Add(string.Create(CultureInfo.InvariantCulture, $"run {runNumber} (seed {runSeed}), step {steps}, {where}: {MapState()}"));
                        string tab = dice.Pick(DeckTabs);
                        road.ClickNamed(tab);
                    }
                    WaitForMap();
                    return battled;
                case SceneBuildList.TitleScene:
                    return battled;
                case SceneBuildList.Battlefield:
                    WaitOutBattle();
                    battled = true;
                    Results();
                    continue;
                case SceneBuildList.ResultScene:
                    Results();
                    continue;
                case SceneBuildList.PauseMenu:
                    Leave(screen, nameof(Game.MainMenu.PauseMenu.ResumeButton));
                    continue;
                default:
                    Leave(screen, "BackButton");
                    continue;
            }
        }
        deadEnds++;
        var offered = BotClicks.On([Screen()]).Select(r => r.GameObject.Name).Distinct();
        var backs = GameObject.FindObjectsOfType<RectTransform>().Where(r => r.GameObject.Name is "BackButton" or "IconGemClose" or "ResumeButton" && r.GameObject.ActiveInHierarchy)
            .Select(r => $"{r.GameObject.Name} under {BotClicks.TopAt(r)}");
        var control = SceneControlManager.Require();
        Fault($"{where}: dead end: no way back to the map from {Screen()} after {string.Join(", ", tried)} (it offers {string.Join(" ", offered)}; {string.Join(", ", backs)}; navigation {control.GetCurrentNavigation()}, previous {control.GetPreviousNavigation()})", null);
        Restart("a dead end");
        return battled;
    }

    // One press towards the way out of a screen: its own back control or its close gem (either, where it
    // has both), else Escape. Escape is the menu key over the map, so it is the last resort.
    // A gem with no window left to close may leave nothing (the inventory's own: it is the hall the gems of
    // the others lead to): a player who sees it do nothing takes the back button next, as the bot does.
    private void Leave(string scene, string back)
    {
        var gem = GameObject.FindObjectsOfType<IconGemClose>().FirstOrDefault(g => g.GameObject.ActiveInHierarchy && g.GameObject.Scene?.Name == scene);
        var own = BotClicks.On([scene]).FirstOrDefault(r => r.GameObject.Name == back);
        bool gemDidNothing = gem is not null && gemPressedOn == scene && !gem.AreAnyClosableWindowsOpen();
        gemPressedOn = null;
        if (own is not null && (gem is null || gemDidNothing || dice.Next(2) == 0))
            road.Click(own);
        else if (gem?.GameObject.GetComponent<RectTransform>() is { } rect)
        {
            gemPressedOn = gem.AreAnyClosableWindowsOpen() ? null : scene;
            road.Click(rect);
        }
        else
            Key(KeyCode.Escape);
        road.Step(30);
    }

    private void Key(KeyCode key)
    {
        var down = new InputFrame();
        down.Keys.Add(key);
        down.KeysPressed.Add(key);
        var up = new InputFrame();
        up.KeysReleased.Add(key);
        road.Run.QueueInput(down, up);
        road.Step(3);
    }

    // The pause menu's retire, confirmed: the clan ends and the title comes.
    private void Retire()
    {
        if (!Open(NavigationOption.Menu, SceneBuildList.PauseMenu))
            throw new InvalidOperationException("the pause menu never opened");
        road.ClickNamed(nameof(Game.MainMenu.RetireButton));
        road.ClickNamed("RetireConfirmButton");
        road.Until(() => road.Run.Scenes.IsLoaded(SceneBuildList.TitleScene) && !road.Run.Scenes.IsLoaded(SceneBuildList.EventScene), 600, "the retire never reached the title");
        road.Step(5);
        lastSaved = null;
    }

    /// <summary>
    /// The game ended where it stands (no save) and started on its save root: the start must restore the
    /// run last saved whole, exactly. Then the run goes on from the title's Continue, or a new clan.
    /// </summary>
    private void Restart(string from)
    {
        restarts++;
        runRestarts++;
        road.Dispose();
        var expected = lastSaved;
        bool compare = savedSinceStart;
        var outcome = GameStartCheck.Start(root);
        if (outcome.Crash is not null)
            Fault($"restart from {from}: the start crashed: {outcome.Crash}", null);
        else if (compare)
        {
            restores++;
            if (expected is null && outcome.Run is not null)
                Fault($"restart from {from}: a run was restored though none was saved: {outcome.Run[0]}", null);
            else if (expected is not null && outcome.Run is null)
                Fault($"restart from {from}: the saved run was not restored ({expected[0]})", null);
            else if (expected is not null && !WithoutDwarfIds(expected).SequenceEqual(WithoutDwarfIds(outcome.Run!)))
            {
                var first = WithoutDwarfIds(expected).Zip(WithoutDwarfIds(outcome.Run!)).FirstOrDefault(p => p.First != p.Second);
                Fault($"restart from {from}: the restored run differs from the last save: saved \"{first.First}\", restored \"{first.Second}\"", null);
            }
        }
        foreach (var problem in outcome.Problems)
            Fault($"restart from {from}: {problem}", null);
        if (outcome.Crash is null)
        {
            // What is on disk now, until the next save: a restart before it must restore the same.
            lastSaved = outcome.Run;
            savedSinceStart = true;
        }
        road = Start(runSeed + runRestarts);
        if (SaveDataManager.Require().HasRun(Slot))
            road.ContinueRun();
    }

    // After a fault the game starts again where a player would find it.
    private void Recover()
    {
        try
        {
            Restart("a fault");
            if (Screen() == SceneBuildList.TitleScene && !SaveDataManager.Require().HasRun(Slot))
                NewClan();
        }
        catch (Exception e)
        {
            Fault($"recovery: {e.GetType().Name}: {e.Message}", e.StackTrace);
        }
    }
}
