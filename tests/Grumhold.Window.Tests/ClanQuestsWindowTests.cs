using System.Globalization;
using Grumhold.Game.Common;

namespace Grumhold.Window.Tests;

/// <summary>
/// The clan screen's daily quests and leaderboards in the real window, on a save root whose global data
/// holds one finished gem quest waiting for its chest and one open quest: the quests open from their
/// button with the three banners and the counter, the chest pays 100 gems, a reroll swaps the open quest
/// and spends a reroll; the leaderboards open on the desktop's empty answer.
/// </summary>
public sealed class ClanQuestsWindowTests : IDisposable
{
    private const int Height = 720;

    // The bottom row's buttons on a 1280 × 720 window, from its top-left corner.
    private static readonly (int X, int Y) Quests = (307, 660);
    private static readonly (int X, int Y) Leaderboards = (527, 660);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("grumhold-quests-");

    public void Dispose() => folder.Delete(recursive: true);

    private string Saves => Path.Combine(folder.FullName, "saves");

    private Dictionary<string, string> Environment => new() { [HostProcess.SaveRootVariable] = Saves };

    // A click for the host's input script, whose y counts from the bottom.
    private static string Click(int frame, (int X, int Y) at) =>
        string.Create(CultureInfo.InvariantCulture, $"{frame} mouse={at.X},{Height - at.Y}\n{frame + 2} mouse={at.X},{Height - at.Y} button=Left\n{frame + 4} mouse={at.X},{Height - at.Y}\n");

    private string Script(string name, string text)
    {
        string path = Path.Combine(folder.FullName, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void The_quests_show_their_banners_the_chest_pays_a_reroll_swaps_the_open_quest_and_the_boards_say_they_are_empty()
    {
        if (!HostProcess.HasXvfb)
            return;
        int gems;
        using (var game = new SaveRootManagers(Saves))
        {
            var global = game.Save.globalData;
            global.dailyQuests[1] = new Quest(Quest.QuestType.Vanquish, "QUEST_INFO_VANQUISH") { targetName = "Fire", targetQuantity = 50, currentQuantity = 50 };
            global.dailyQuests[2] = new Quest(Quest.QuestType.Hunt, "QUEST_INFO_HUNT") { targetName = "Hammer Orc", targetQuantity = 40, currentQuantity = 3 };
            global.dailyRerolls = 15;
            game.Save.SaveGlobalData(false);
            gems = global.gems;
        }

        string shot = Path.Combine(folder.FullName, "quests.png"), dump = Path.Combine(folder.FullName, "quests.json");
        var look = HostProcess.Run(TimeSpan.FromSeconds(120), Environment, "--screen", "ClanScene", "--input", Script("open.txt", Click(40, Quests)),
            "--frames", "90", "--screenshot", shot, "--dump-run", dump);
        Assert.True(look.ExitCode == 0, look.Output);
        var rects = ElementRects.FromDump(dump);
        foreach (int slot in new[] { 1, 2, 3 })
            Assert.True(rects.Of("QuestBanner" + slot.ToString(CultureInfo.InvariantCulture) + "/QuestTitle").Width > 0);
        Assert.True(rects.Of(nameof(Grumhold.Game.ClanScene.QuestRerollCounter)).Width > 0);
        var px = new ShotPixels(shot);
        var title = rects.Of("QuestBanner1/QuestTitle");
        Assert.True(px.Count(title.X, title.Y, title.Width, title.Height, p => p.R > 200 && p.G > 170) > 50, "the first banner shows no title");
        var chest = rects.Centre("QuestBanner1/RewardChest");
        var reroll = rects.Centre("QuestBanner2/RerollQuestButton");

        var play = HostProcess.Run(TimeSpan.FromSeconds(120), Environment, "--screen", "ClanScene",
            "--input", Script("play.txt", Click(40, Quests) + Click(70, chest) + Click(100, reroll)), "--frames", "140");
        Assert.True(play.ExitCode == 0, play.Output);
        using (var game = new SaveRootManagers(Saves))
        {
            var global = game.Save.globalData;
            Assert.Equal(gems + 100, global.gems);
            Assert.True(global.dailyQuests[1]!.rewardCollected);
            Assert.Equal(14, global.dailyRerolls);
            Assert.NotEqual("Hammer Orc", global.dailyQuests[2]!.targetName);
        }

        string boards = Path.Combine(folder.FullName, "boards.json");
        var board = HostProcess.Run(TimeSpan.FromSeconds(120), Environment, "--screen", "ClanScene", "--input", Script("boards.txt", Click(40, Leaderboards)),
            "--frames", "120", "--dump-run", boards);
        Assert.True(board.ExitCode == 0, board.Output);
        var shown = ElementRects.FromDump(boards);
        Assert.True(shown.Of("HighscoreTitle").Width > 0 && shown.Of("LoadingText").Width > 0);
        Assert.Contains("PlatformHandler build does not support: GetLeaderBoardData", board.Output, StringComparison.Ordinal);
    }
}
