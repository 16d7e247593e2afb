using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Soak;

/// <summary>
/// A start of the game over a save root, as far as its saves go: the persistent managers (which load the
/// settings, the version and the global data with their fall-backs), then the title's slot as Continue
/// takes it (the pairing of its two records, the restore), its rune circle and its skill tree. An
/// exception that escapes is the outcome's <see cref="Outcome.Crash"/>, never the caller's.
/// </summary>
internal static class GameStartCheck
{
    public sealed record Outcome(
        IReadOnlyList<string>? Run,
        double Gold,
        int Level,
        int FirstDwarfExp,
        int Gems,
        string Settings,
        IReadOnlyList<string> Problems,
        IReadOnlyList<string> FallBacks,
        string? Crash)
    {
        /// <summary>The other banners of the clan screen that hold a run, with its level, as their banners read them.</summary>
        public IReadOnlyList<(int Slot, int Level)> Banners { get; init; } = [];

        /// <summary>The halls' own records of the slot as a start reads them: the rune file's spare points, the "soak" loadout's invested points, the skill tree's invested points.</summary>
        public (int Runes, int Loadout, int Skills) Halls { get; init; }
    }

    public static Outcome Start(string saveRoot)
    {
        using var log = Log.Capture();
        try
        {
            using var run = SoakGame.Managers(saveRoot);
            var main = MainManager.Require();
            var save = SaveDataManager.Require();
            int slot = DevFixtures.Slot;
            bool offered = save.HasRun(slot);
            bool restored = SoakGame.RestoreSlot();
            // The summary as a continue prints it, before the rune circle's effects touch the clan.
            var lines = restored ? DevRunSummary.Lines(main, slot).ToList() : null;
            save.LoadRuneCircleFromID(slot);
            save.LoadSkillTree(slot);
            run.Step(2);
            var problems = RunInvariants.Check(main);
            if (offered != restored)
                problems = [.. problems, $"the title offers the run ({offered}) but the restore {(restored ? "took" : "refused")} it"];
            int exp = main.playerDwarfs.Count > 0 ? main.playerDwarfs[0].exp : -1;
            // The clan screen's other banners read their runs without playing them.
            var banners = Enumerable.Range(1, HallFixture.Banners).Where(banner => banner != slot && save.HasRun(banner))
                .Select(banner => (banner, save.ReadSlotPair(banner).GameData.level)).ToList();
            var halls = (save.GetSlotRuneData(slot, false, "").availableRunePoints, File.Exists(Path.Combine(saveRoot, HallSaverChild.LoadoutFile)) ? save.GetSlotRuneData(slot, false, HallSaverChild.Loadout).investedRunePoints : 0,
                save.GetSlotData(slot).investedSkillPoints);
            return new Outcome(lines, main.GetCurrentGold(), main.level, exp, save.globalData.gems, SaveJson.Serialize(save.playerSettings), problems, FallBacks(log), null)
            {
                Halls = halls,
                Banners = banners,
            };
        }
        catch (Exception e)
        {
            return new Outcome(null, 0, 0, -1, 0, "", [], FallBacks(log), e.GetType().Name + ": " + e.Message + "\n" + e.StackTrace);
        }
    }

    // What the loaders log when a file did not load and they turned to its twin or a default.
    private static List<string> FallBacks(LogCapture log) =>
        [.. log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)];
}
