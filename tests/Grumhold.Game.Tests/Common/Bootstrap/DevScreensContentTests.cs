using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Game.Tests.Common.Bootstrap;

/// <summary>
/// Every developer screen of the host's table opened headless as the host opens it, played by a seeded
/// storm of input: none may raise, and none may ask for a picture the assets lack or a text the English
/// tables lack. A screen added to the table is covered by adding it.
/// </summary>
public sealed class DevScreensContentTests
{
    public static TheoryData<string> Screens() => [.. DevScreens.Names];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_developer_screen_opens_and_takes_a_storm_of_input_without_an_error_a_missing_picture_or_a_missing_text(string name)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        UiSystem.Install(run.Core);
        PresentationSystem.For(run.Core).Sprites.AssetRoot = ShippedAssets.Root;
        TemporarySaves.ForThisEngine();
        // Only this thread's lines: tests running beside this one log their own faults.
        using var log = Log.Capture();

        Assert.True(DevScreens.TryOpen(run.Core, name, new DevScreenStart(Seed: 5)), name);
        LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
        Assert.True(run.StepUntil(() => LocalizationManager.Instance!.IsInitialized(), 600), "the text tables load");
        bool Open() => run.Scenes.Loaded.Any(scene => scene.Name == name);
        Assert.True(run.StepUntil(Open, 600), $"{name} opens");
        run.Step(60);
        // Escape would ask to quit and Tab switch what a hall shows: the storm keeps to the screen itself.
        var storm = new RandomInput(40, RandomInputKinds.All) { Keys = [KeyCode.Return, KeyCode.Space, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow] };
        var outcome = InputStorm.Play(run, storm, 80, stop: () => !Open());
        var faults = log.Entries.Where(IsFault).Select(entry => entry.Message).Distinct().Order(StringComparer.Ordinal).ToList();

        Assert.True(outcome.Bursts >= 5, $"the storm left {name} after {outcome.Bursts} bursts");
        Assert.Empty(outcome.Errors);
        Assert.True(faults.Count == 0, $"{name}:\n" + string.Join("\n", faults));
    }

    private static bool IsFault(LogEntry entry) =>
        entry.Message.StartsWith("Missing sprite:", StringComparison.Ordinal)
        || entry.Message.StartsWith("Localization: no text", StringComparison.Ordinal)
        || entry.Message.StartsWith("Localization key not found", StringComparison.Ordinal)
        || entry.Level == LogLevel.Error;
}
