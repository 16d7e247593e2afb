using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Scenes;
using Grumhold.Game.Tests.EventScene.Support;

namespace Grumhold.Game.Tests.EventScene;

/// <summary>
/// The nine cards of a mid-run clan, every figure, item and recruit, against a print kept in the
/// repository. A change of what the cards draw, or in which order, shows here. When a rule changes on
/// purpose, run once with GRUMHOLD_UPDATE_GOLDEN=1 and commit the new print with a note.
/// </summary>
public sealed class CardPrintGoldenTests : IDisposable
{
    private static readonly string GoldenPath =
        Path.Combine(EnglishTables.RepositoryRoot, "tests", "Grumhold.Game.Tests", "EventScene", "MidrunCards.golden.txt");

    private readonly SceneStage stage = new(SceneBuildList.Register, firstScene: null);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_nine_cards_of_the_midrun_clan_match_the_golden_print()
    {
        LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
        stage.Run.StepUntil(() => LocalizationManager.Instance!.IsInitialized(), 600);
        EventMapRuns.Midrun(stage.Main);

        var print = EventCardPrint.RollNine();

        if (Environment.GetEnvironmentVariable("GRUMHOLD_UPDATE_GOLDEN") == "1")
            File.WriteAllLines(GoldenPath, print);
        Assert.Equal(File.ReadAllLines(GoldenPath), print);
        Assert.Equal(9, print.Count(line => line.StartsWith("card ", StringComparison.Ordinal)));
    }
}
