/*
 * Plays seeded random input into the real pause scene opened over the title. Both storms work as a
 * loop that first repairs the stage, reopening the scene, guide or panel the input has closed, and
 * only then feeds the next random frame. Exceptions are looked for in the captured log, and a
 * minimum frame count keeps a storm that ended early from passing. The last test uses no random
 * input and walks the sharing controls by key.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.MainMenu;
using static Grumhold.Game.Tests.MainMenu.PauseStage;

namespace Grumhold.Game.Tests.MainMenu;

/// <summary>
/// Seeded storms of pointer, click, key, pad and touch input over the guide and over the gem sharing:
/// nothing raises, the storm never changes the account, and the keys walk every control of the sharing.
/// </summary>
public sealed class GuideAndShareGemsRandomInputTests
{
    [Theory]
    [InlineData(71)]
    [InlineData(72)]
    public void A_storm_over_the_guide_raises_nothing_and_reaches_its_tabs(int seed)
    {
        using var road = OverTitle();
        // The seed fixes the sequence, so a failing storm can be played again with the same
        // number.
        var storm = new RandomInput((ulong)seed, RandomInputKinds.All) { Rest = (1, 6) };
        using var log = Log.Capture();
        var reached = new HashSet<string>(StringComparer.Ordinal);
        int frames = 0, inGuide = 0;
        // Only frames that receive storm input are counted; passes spent on reopening the scene or
        // the guide are not.
        while (frames < 1500)
        {
            // Once the quit question is open the storm ends, and the check for more than 200
            // frames decides whether it had played long enough.
            if (SceneControlManager.IsQuitQuestionOpen)
                break;
            if (!road.Loaded.Contains(SceneBuildList.PauseMenu) || GameObject.FindObjectsOfType<PauseMenu>().FirstOrDefault() is not { } menu)
            {
                // Two frames let a scene change finish. The settings button is clicked only if the
                // scene is still not loaded, so a scene already on its way is not opened a second
                // time.
                road.Step(2);
                if (!road.Loaded.Contains(SceneBuildList.PauseMenu))
                    road.ClickNamed("SettingsButton");
                road.Step(2);
                continue;
            }
            if (!menu.IsGuideOpen)
            {
                menu.OpenGuide();
                road.Step(3);
                continue;
            }
            road.Run.QueueInput(storm.Next());
            road.Step();
            frames++;
            inGuide++;
            // The menu is looked up again, as the frame just played may have closed the scene.
            // Only controls beneath the guide count as reached.
            if (Selected is { } selected && GameObject.FindObjectsOfType<PauseMenu>().FirstOrDefault() is { guideWindow: { } guide } && selected.Transform.IsChildOf(guide.Transform))
                reached.Add(selected.Name);
        }
        Assert.DoesNotContain(log.Entries, entry => entry.Message.Contains("Exception", StringComparison.Ordinal));
        Assert.True(inGuide > 200, $"the storm played {inGuide} frames in the guide");
        Assert.NotEmpty(reached);
    }

    [Theory]
    [InlineData(73)]
    [InlineData(74)]
    public void A_storm_over_the_gem_sharing_raises_nothing_and_changes_no_gems(int seed)
    {
        using var road = OverTitle();
        var save = SaveDataManager.Require();
        // A recognisable amount, compared again after the storm.
        save.globalData.gems = 321;
        var storm = new RandomInput((ulong)seed, RandomInputKinds.All) { Rest = (1, 6) };
        using var log = Log.Capture();
        int frames = 0;
        // Here a pass that reopens the scene also counts, because continue still runs the loop's
        // increment.
        for (; frames < 1200; frames++)
        {
            if (SceneControlManager.IsQuitQuestionOpen)
                break;
            // The storm finds the ways out (the back button, Escape, the pad's B): the title's settings button opens the scene again.
            if (!road.Loaded.Contains(SceneBuildList.PauseMenu) || GameObject.FindObjectsOfType<PauseMenu>().FirstOrDefault() is not { } menu)
            {
                road.Step(2);
                if (!road.Loaded.Contains(SceneBuildList.PauseMenu))
                    road.ClickNamed("SettingsButton");
                road.Step(2);
                continue;
            }
            // Read only after the guard above, when a pause menu is known to exist.
            var panel = Window.navigationPanel!.shareGemsSettingsPanel!;
            if (!menu.IsSettingsOpen)
                menu.OpenSettings();
            if (!panel.ActiveSelf)
            {
                panel.SetActive(true);
                // Selecting the account field puts the random keys straight into the sharing
                // controls.
                if (panel.GetComponentInChildren<InputField>() is { } field)
                    EventSystem.Current?.SetSelectedGameObject(field.GameObject);
            }
            road.Run.QueueInput(storm.Next());
            road.Step();
        }
        Assert.DoesNotContain(log.Entries, entry => entry.Message.Contains("Exception", StringComparison.Ordinal));
        Assert.True(frames > 200, $"the storm played {frames} frames over the sharing");
        Assert.Equal(321, save.globalData.gems);
    }

    [Fact]
    public void The_keys_walk_every_field_and_button_of_the_sharing_and_an_edit_never_holds_them()
    {
        using var road = OverTitle();
        var panel = Window.navigationPanel!.shareGemsSettingsPanel!;
        panel.SetActive(true);
        road.Step(2);
        var share = panel.GetComponent<ShareGemsPanel>()!;
        EventSystem.Current!.SetSelectedGameObject(share.inputFieldAccountId!.GameObject);
        road.Step(2);
        Assert.True(share.inputFieldAccountId.IsFocused);
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // A field focused on arrival lets go on Return; a button moves on at once.
            if (Selected?.GetComponent<InputField>() is { IsFocused: true })
                Tap(road, KeyCode.Return);
            Tap(road, KeyCode.DownArrow);
            seen.Add(Selected?.Name ?? "(none)");
        }
        // Four steps down from the account field end on that field again, so the walk covers the
        // other three controls and wraps.
        Assert.Equal(["GenerateCodeButton", "InputFieldCode", "CodeButton", "InputFieldAccountId"], seen);
    }
}
