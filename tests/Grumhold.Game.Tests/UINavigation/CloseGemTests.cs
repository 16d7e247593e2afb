/*
 * Exercises the close gem across real hall and scene changes, then the biome gem headline. Most
 * tests build a hall stage, go to a hall or load a scene, trigger the gem by key, click or direct
 * call, and step a few frames so that scene loads finish before the current hall and loaded scenes
 * are compared. Leaving a context can also have side effects, such as storing rune investments,
 * and these are checked alongside the destination. The headline tests compare tooltip text and
 * toggle the obtainable items popout.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;
using Grumhold.Game.RuneCircleScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.UI;
using Hall = Grumhold.Game.Common.NavigationOption;

namespace Grumhold.Game.Tests.UINavigation;

/// <summary>The close gem, which closes windows last opened first and then leaves the context, and the biome's gem headline.</summary>
public sealed class CloseGemTests
{
    [Fact]
    public void In_the_formation_hall_escape_closes_the_windows_last_opened_first_then_goes_to_the_inventory()
    {
        using var hub = new HallStage();
        hub.GoTo(Hall.Formation);
        var gem = hub.Gem(SceneBuildList.FormationScene);
        var a = Window("A", gem);
        var b = Window("B", gem);
        Assert.Equal([a, b], gem.ObjectsToClose);
        // A is already registered from being activated, so adding it again is refused and the list
        // keeps one entry for it.
        Assert.False(gem.AddObjectToClose(a));

        // One press does one thing: the first closes B, the second closes A, and neither leaves
        // the hall. Only the third, with no window left, changes scene, and so needs extra frames.
        hub.Tap(KeyCode.Escape);
        Assert.Equal((true, false, Hall.Formation), (a.GameObject.ActiveSelf, b.GameObject.ActiveSelf, hub.Current));
        hub.Tap(KeyCode.Escape);
        Assert.Equal((false, Hall.Formation), (a.GameObject.ActiveSelf, hub.Current));
        Assert.False(gem.AreAnyClosableWindowsOpen());
        hub.Tap(KeyCode.Escape);
        hub.Step(2);
        Assert.Equal(Hall.Inventory, hub.Current);
        Assert.Contains(SceneBuildList.Inventory, hub.Loaded);
        Assert.DoesNotContain(SceneBuildList.FormationScene, hub.Loaded);
    }

    [Fact]
    public void The_rune_circle_saves_its_runes_and_returns_to_the_clan_screen_it_was_opened_from()
    {
        using var hub = new HallStage();
        // Starts from the title scene, and the empty first argument names no scene to unload, so
        // the title stays loaded beneath the rune circle.
        hub.Run.Load(SceneBuildList.TitleScene);
        hub.Step(2);
        hub.Control.UnloadAndLoadScene("", SceneBuildList.RuneCircleScene);
        hub.Step(3);
        var arm = RuneCircle.Instance!.RuneArms[0];
        arm.SetInvestedPoints(3);
        // Set to true so that the false seen after closing is known to come from leaving the rune
        // circle.
        RuneCircleManager.Require().canReset = true;

        IconGemClose.TryCloseCurrentContext(hub.Gem(SceneBuildList.RuneCircleScene).GameObject);
        hub.Step(3);
        Assert.Equal(3, RuneCircleManager.Require().runeArmInvestments[arm.property]);
        Assert.False(RuneCircleManager.Require().canReset);
        // The clan scene takes the rune circle's place while the title scene remains.
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.ClanScene], hub.Loaded);
    }

    /// <summary>
    /// Opened through the hall bar, the same scene returns to the inventory instead of the clan
    /// screen, but still stores the 4 points.
    /// </summary>
    [Fact]
    public void The_rune_circle_opened_as_a_hall_saves_its_runes_and_goes_to_the_inventory()
    {
        using var hub = new HallStage();
        hub.GoTo(Hall.Runes);
        var arm = RuneCircle.Instance!.RuneArms[0];
        arm.SetInvestedPoints(4);
        hub.Click(hub.Gem(SceneBuildList.RuneCircleScene).GameObject.GetComponent<RectTransform>()!);
        hub.Step(2);
        Assert.Equal(4, RuneCircleManager.Require().runeArmInvestments[arm.property]);
        Assert.Equal(Hall.Inventory, hub.Current);
    }

    /// <summary>
    /// Only Death mode with all dwarfs fallen ends at the title. Death mode with the dwarfs
    /// standing, and Glory mode, go on to the event scene.
    /// </summary>
    [Theory]
    [InlineData("Death", true, SceneBuildList.TitleScene)]
    [InlineData("Death", false, SceneBuildList.EventScene)]
    [InlineData("Glory", false, SceneBuildList.EventScene)]
    public void Leaving_the_results_goes_on_with_the_run_unless_the_clan_is_gone(string clanMode, bool allFallen, string next)
    {
        using var hub = new HallStage(main => main.ResetClan(applyRuneEffects: false));
        SaveDataManager.Require()._gameData.clanMode = clanMode;
        foreach (var dwarf in hub.Main.playerDwarfs)
            dwarf.hasFallen = allFallen;
        hub.Run.Load(SceneBuildList.ResultScene);
        hub.Step(2);

        IconGemClose.TryCloseCurrentContext(new GameObject("Caller"));
        hub.Step(3);
        Assert.Equal([next], hub.Loaded);
    }

    [Theory]
    [InlineData("the inventory already in front")]
    [InlineData("the tutorial")]
    [InlineData("a caller behind the hall in front")]
    public void The_gem_changes_nothing_where_there_is_nothing_to_leave(string situation)
    {
        // The forge is unlocked because two of the three situations go to that hall.
        using var hub = new HallStage(HallBarTests.Unlock("forge"));
        GameObject caller;
        switch (situation)
        {
            case "the inventory already in front":
                hub.GoTo(Hall.Inventory);
                caller = hub.Gem(SceneBuildList.Inventory).GameObject;
                break;
            case "the tutorial":
                hub.GoTo(Hall.Forge);
                hub.Main.tutorialNumber = 9;
                caller = hub.Gem(SceneBuildList.ForgeScene).GameObject;
                break;
            default:
                hub.GoTo(Hall.Forge);
                // The caller belongs to the event scene while the forge is in front, so its
                // request must be ignored.
                caller = hub.Bar(SceneBuildList.EventScene).GameObject;
                break;
        }
        // The current hall and the number of loaded scenes are taken before the call, and must be
        // the same after three frames.
        var before = (hub.Current, hub.Loaded.Length);
        IconGemClose.TryCloseCurrentContext(caller);
        hub.Step(3);
        Assert.Equal(before, (hub.Current, hub.Loaded.Length));
    }

    [Fact]
    public void The_headline_lists_the_basic_items_everywhere_when_its_biome_has_none_and_ends_after_the_artifacts_before_the_forge()
    {
        // Points at the repository's own localization tables, since the assertions compare real
        // English text.
        using var hub = new HallStage(_ => LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization"));
        // Tables load over several frames; the tooltip can only be compared once they are ready,
        // within at most 600 frames.
        hub.Run.StepUntil(() => LocalizationManager.Instance!.IsInitialized(), 600, HallStage.Frame);
        string basic = IconGemHeadline.BuildTooltip(MainManager.Biome.Basic);
        Assert.StartsWith("<align=center><size=120%><line-height=80%><color=#", basic, StringComparison.Ordinal);
        Assert.Contains(">Anywhere</line-height></color></align><size=80%>\n\n<color=#b0b0b0ff>Obtainable items - Everywhere</color>\n", basic, StringComparison.Ordinal);
        // No modifiers section may appear while the forge is locked; adding "forge" further down
        // brings it in for the same Forest biome.
        Assert.DoesNotContain("Obtainable modifiers", basic, StringComparison.Ordinal);

        string forest = IconGemHeadline.BuildTooltip(MainManager.Biome.Forest);
        Assert.Contains("Obtainable items - Forest</color>\n", forest, StringComparison.Ordinal);
        Assert.DoesNotContain("Everywhere", forest, StringComparison.Ordinal);
        Assert.DoesNotContain("Obtainable modifiers", forest, StringComparison.Ordinal);

        SaveDataManager.Require().globalData.unlockedHalls.Add("forge");
        Assert.Contains("\n\n<color=#b0b0b0ff>Obtainable modifiers - Forest</color>\n", IconGemHeadline.BuildTooltip(MainManager.Biome.Forest), StringComparison.Ordinal);
    }

    [Fact]
    public void The_event_map_header_carries_the_gem_of_the_biome_and_its_click_opens_and_closes_the_obtainable_items()
    {
        using var map = new EventScene.Support.EventMapStage(EventScene.Support.EventMapRuns.Midrun);
        var gem = GameObject.FindObjectOfType<IconGemHeadline>()!;
        Assert.Equal("Header", gem.Transform.Parent!.GameObject.Name);
        Assert.Equal(map.Main.currentBiome, gem.Biome);
        var popout = new GameObject("ObtainableItemsPopout").AddComponent<ObtainableItemsPopout>();
        // Starts hidden, so the first click on the gem has to open it and the second to close it.
        popout.GameObject.SetActive(false);
        gem.obtainableItemsPopout = popout;

        map.Click(gem.GameObject.GetComponent<RectTransform>()!);
        Assert.True(popout.GameObject.ActiveSelf);
        Assert.Equal((gem.Biome, map.Main.shopTier), (popout.ShownBiome, popout.ShownShopTier));
        map.Click(gem.GameObject.GetComponent<RectTransform>()!);
        Assert.False(popout.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Activating the object last lets the window register with a gem that is already set, which is
    /// why creation order becomes the order in the gem's list.
    /// </summary>
    private static CloseableWindow Window(string name, IconGemClose gem)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.SetActive(false);
        go.AddComponent<CloseableWindow>().iconGemClose = gem;
        go.SetActive(true);
        return go.GetComponent<CloseableWindow>()!;
    }
}
