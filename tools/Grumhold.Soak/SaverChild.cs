using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Soak;

/// <summary>
/// The process the kill soak ends: the game's persistent managers over a save root (the desktop
/// handler, encoded, as the host runs them), the fixture's run restored, then save after save of that
/// run, each one a new generation that every file of the save sequence can be told by. It prints
/// "restored N" when its start restored a generation of ours, "saved N" after each whole save, and
/// "refused N" (then ends) when the file system refused a write of save N; the
/// soak kills it at any moment, most of them inside a save.
/// </summary>
internal static class SaverChild
{
    public const string SavedLine = "saved ";

    public const string RestoredLine = "restored ";

    public const string RefusedLine = "refused ";

    /// <summary>The gold of generation N: a restored run shows which save it came from.</summary>
    public static double GoldOf(int generation) => 1000 + generation;

    /// <summary>The level of generation N, so a run made of two saves shows two generations.</summary>
    public static int LevelOf(int generation) => 2 + generation;

    /// <summary>The gems of the global data of generation N.</summary>
    public static int GemsOf(int generation) => generation;

    public static int Run(string saveRoot, int firstGeneration, int saves)
    {
        using var run = SoakGame.Managers(saveRoot);
        SoakGame.RestoreSlot();
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        var output = Console.Out;
        int restored = (int)(main.GetCurrentGold() - GoldOf(0));
        if (GoldOf(restored) == main.GetCurrentGold() && LevelOf(restored) == main.level)
        {
            output.WriteLine(RestoredLine + restored.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
        for (int generation = firstGeneration; generation < firstGeneration + saves; generation++)
        {
            Stamp(main, save, generation);
            save.SaveProgress(true);
            // A refused write stops the sequence partway: that save is not whole, and the soak must not count it so.
            if (save.LastSaveFailure is { } refused)
            {
                output.WriteLine(RefusedLine + generation.ToString(CultureInfo.InvariantCulture) + " at " + refused.Identifier + ": " + refused.Message);
                output.Flush();
                return 1;
            }
            output.WriteLine(SavedLine + generation.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
        return 0;
    }

    /// <summary>Marks the run and the global data with the generation, in fields the integrity sums cover.</summary>
    public static void Stamp(MainManager main, SaveDataManager save, int generation)
    {
        main.SetGold(GoldOf(generation));
        main.level = LevelOf(generation);
        save.globalData.gems = GemsOf(generation);
        if (main.playerDwarfs.Count > 0)
            main.playerDwarfs[0].exp = generation;
    }
}
