using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Ui.TouchNavigation;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;
using Hall = Grumhold.Game.Common.NavigationOption;

namespace Grumhold.Game.Tests.UINavigation;

/// <summary>
/// The developer run screen on the event map with every hall unlocked, played by scripted input in
/// the host's script format: every way of moving between halls in turn, each ending where the scene
/// control says, with the reached hall's symbol raised on the bar in front.
/// </summary>
public sealed class HallTourTests
{
    private const int Settle = 150;

    [Fact]
    public void Symbols_hotkeys_keypad_arrows_view_buttons_the_ring_and_the_close_gem_all_reach_their_halls()
    {
        using var tour = new Tour();
        Assert.Equal(Hall.ItemCards, tour.Current);
        Assert.Equal(9, tour.FrontBar.NavigationSymbols.Count);

        tour.Play(Click(tour.Symbol(Hall.BattleCards)), Hall.BattleCards);
        tour.Play("key=Alpha7", Hall.RecruitCards);
        tour.Play("key=Keypad8", Hall.ItemCards);
        tour.Play("key=LeftArrow", Hall.RecruitCards);
        tour.Play("key=RightArrow", Hall.ItemCards);
        tour.Play("key=Keypad5", Hall.Forge);
        Assert.Contains(SceneBuildList.ForgeScene, tour.Loaded);
        tour.Play(Click(tour.Gem()), Hall.Inventory);
        Assert.DoesNotContain(SceneBuildList.ForgeScene, tour.Loaded);

        // The pad: the right trigger steps back along the bar, from the inventory to the recruits.
        tour.Play("axis=RightTrigger:1", Hall.RecruitCards);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        // The ring: down is the fifth of its eight halls, the inventory; down-left the fourth, the storage.
        tour.Play("axis=RightStickY:-1", Hall.Inventory, hold: 20);
        tour.Play("axis=RightStickX:-0.7 axis=RightStickY:-0.7", Hall.Storage, hold: 20);
        tour.Play(Click(tour.Gem()), Hall.Inventory);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory], tour.Loaded);
    }

    [Fact]
    public void On_a_phone_taps_on_the_strip_reach_their_halls()
    {
        using var tour = new Tour(phone: true);
        Assert.Equal(EControlScheme.Touch, MainManager.CurrentControlScheme);
        tour.Play(Tap(tour.StripIcon(Hall.RecruitCards)), Hall.RecruitCards);
        tour.Play(Tap(tour.StripIcon(Hall.Tavern)), Hall.Tavern);
        tour.Play(Tap(tour.StripIcon(Hall.BattleCards)), Hall.BattleCards);
        Assert.Equal([SceneBuildList.EventScene], tour.Loaded);
    }

    private static string Click(Vector2 at) => $"mouse={Point(at)} button=Left";

    private static string Tap(Vector2 at) => $"touch=0:Began:{Point(at)}";

    private static string Point(Vector2 at) =>
        string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(at.X)},{MathF.Round(at.Y)}");

    /// <summary>The game as the host opens it with "--screen EventScene --seed 7", its screen 1920 × 1080.</summary>
    private sealed class Tour : IDisposable
    {
        private readonly HeadlessRunner run;
        private readonly TemporarySaves saves;
        private readonly IDisposable? platform;

        public Tour(bool phone = false)
        {
            run = new HeadlessRunner(GameProjectSettings.Create());
            UiScreen.SetSize(new Vector2(1920f, 1080f));
            if (phone)
                platform = RuntimePlatform.Use(EPlatform.Android);
            saves = TemporarySaves.ForThisEngine();
            UiSystem.Install(run.Core);
            Assert.True(DevScreens.TryOpen(run.Core, SceneBuildList.EventScene, new DevScreenStart(Seed: 7)));
            SaveDataManager.Require().globalData.unlockedHalls = ["forge", "storage", "tavern", "raid"];
            Assert.True(run.StepUntil(() => Grumhold.Game.EventScene.UIManagerEventScene.Instance is not null, 60));
            run.Step(Settle);
        }

        public NavigationOption Current => SceneControlManager.Require().GetCurrentNavigation();

        public string[] Loaded => [.. run.Scenes.Loaded.Select(s => s.Name)];

        public NavigationPanel FrontBar => GameObject.FindObjectsOfType<NavigationPanel>().Single(p => p.IsInFront);

        public Vector2 Symbol(NavigationOption hall) => Centre(FrontBar.GetNavigationSymbol(hall)!.GameObject);

        public Vector2 Gem() =>
            Centre(GameObject.FindObjectsOfType<IconGemClose>().Single(g => g.GameObject.Scene?.Name == SceneControlManager.Require().GetCurrentScene()).GameObject);

        public Vector2 StripIcon(NavigationOption hall) =>
            Centre(GameObject.FindObjectOfType<TouchNavigationController>()!.Icons.Single(i => i.NavigationOption == hall).GameObject);

        /// <summary>
        /// Holds a script line's input for some frames, lets go, waits for the hall and its cards to
        /// settle, and checks the hall reached and its raised symbol.
        /// </summary>
        public void Play(string tokens, NavigationOption expected, int hold = 1)
        {
            var script = InputScript.Parse($"1 {tokens}\n{1 + hold} {(tokens.Contains("axis", StringComparison.Ordinal) ? "pad" : "")}\n");
            for (int i = 0; i < script.Length + 1; i++)
                run.QueueInput(script.Next());
            run.Step(script.Length + 1 + Settle);
            Assert.True(expected == Current, $"'{tokens}' reached {Current}, not {expected}");
            if (MainManager.CurrentControlScheme != EControlScheme.Touch)
                Assert.True(FrontBar.GetNavigationSymbol(expected)!.IsSelected, $"the symbol of {expected} is raised");
        }

        public void Dispose()
        {
            platform?.Dispose();
            run.Dispose();
            saves.Dispose();
        }

        private static Vector2 Centre(GameObject element)
        {
            var corners = element.GetComponent<RectTransform>()!.GetWorldCorners();
            return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        }
    }
}
