using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Soak;

/// <summary>
/// The hall kill soak's child: the game's persistent managers over a copy of the midrun fixture, the
/// run, its rune circle and skill tree restored, then one hall action after another, each written as
/// that hall writes it: a forge upgrade, a disassembly, a storage move and a tavern swap (the run's save
/// sequence), a rune purchase with a loadout saved (the slot's rune file with the global data, and the
/// loadout file) and a skill-tree change (the skill file with the global data). Before each it prints
/// "saving N KIND PRINT" (what the record will hold), after it "saved N"; the soak kills it at any moment.
/// </summary>
internal static class HallSaverChild
{
    /// <summary>The loadout the child saves, by name.</summary>
    public const string Loadout = "soak";

    /// <summary>Where that loadout lies under the save root.</summary>
    public const string LoadoutFile = "runeCircleLoadouts/" + Loadout + ".save";

    public static readonly string[] Kinds = ["forge", "disassembly", "storage", "tavern", "runes", "skills"];

    public static string KindOf(int generation) => Kinds[generation % Kinds.Length];

    public static int Run(string saveRoot, int firstGeneration, int saves, TextWriter? writer = null)
    {
        using var run = SoakGame.Managers(saveRoot);
        SoakGame.RestoreSlot();
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        int slot = DevFixtures.Slot;
        save.LoadRuneCircleFromID(slot);
        save.LoadSkillTree(slot);
        var output = writer ?? Console.Out;
        for (int generation = firstGeneration; generation < firstGeneration + saves; generation++)
        {
            string kind = KindOf(generation);
            string print = Act(main, save, slot, kind, generation);
            output.WriteLine($"saving {generation.ToString(CultureInfo.InvariantCulture)} {kind} {print}");
            output.Flush();
            Write(save, slot, kind);
            if (save.LastSaveFailure is { } refused)
            {
                output.WriteLine(SaverChild.RefusedLine + generation.ToString(CultureInfo.InvariantCulture) + " at " + refused.Identifier + ": " + refused.Message);
                output.Flush();
                return 1;
            }
            output.WriteLine(SaverChild.SavedLine + generation.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
        return 0;
    }

    /// <summary>What the run's record shows of the halls: where the items and dwarfs are, and the forge levels.</summary>
    public static string Print(IEnumerable<string> summary)
    {
        var lines = summary.ToList();
        int Count(string prefix) => lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
        int forge = lines.Where(l => l.StartsWith("run.item ", StringComparison.Ordinal) || l.StartsWith("run.storage ", StringComparison.Ordinal))
            .Sum(l => int.Parse(l[(l.LastIndexOf("forge=", StringComparison.Ordinal) + 6)..], CultureInfo.InvariantCulture));
        return string.Create(CultureInfo.InvariantCulture,
            $"items={Count("run.item ")} storage={Count("run.storage ")} clan={Count("run.clan ")} tavern={Count("run.tavern ")} forge={forge}");
    }

    // The hall's change, stamped with the generation where its record can show it; what the record will hold.
    private static string Act(MainManager main, SaveDataManager save, int slot, string kind, int generation)
    {
        switch (kind)
        {
            case "forge":
                main.playerItems[generation % main.playerItems.Count].forgeLevel++;
                break;
            case "disassembly":
                if (main.playerItems.Count > 3)
                {
                    main.playerItems.RemoveAt(main.playerItems.Count - 1);
                    main.mythrilAmount["normal"] = main.mythrilAmount.GetValueOrDefault("normal") + 1;
                }
                break;
            case "storage":
                if (generation % 2 == 0 && main.playerItems.Count > 1)
                {
                    var item = main.playerItems[^1];
                    main.playerItems.RemoveAt(main.playerItems.Count - 1);
                    item.InventoryPosition = -1;
                    main.storageItems.Add(item);
                }
                else if (main.storageItems.Count > 0)
                {
                    var item = main.storageItems[^1];
                    main.storageItems.RemoveAt(main.storageItems.Count - 1);
                    item.InventoryPosition = Enumerable.Range(0, 1000).First(p => main.playerItems.All(i => i.InventoryPosition != p));
                    main.playerItems.Add(item);
                }
                break;
            case "tavern":
                if (generation % 2 == 0 && main.playerDwarfs.Count > 1)
                {
                    var dwarf = main.playerDwarfs[^1];
                    main.playerDwarfs.RemoveAt(main.playerDwarfs.Count - 1);
                    main.tavernDwarfs.Add(dwarf);
                }
                else if (main.tavernDwarfs.Count > 0)
                {
                    var dwarf = main.tavernDwarfs[^1];
                    main.tavernDwarfs.RemoveAt(main.tavernDwarfs.Count - 1);
                    main.playerDwarfs.Add(dwarf);
                }
                break;
            case "runes":
                RuneCircleManager.Require().availableRunePoints = generation;
                RuneCircleManager.Require().investedRunePoints = generation;
                return "runes=" + generation.ToString(CultureInfo.InvariantCulture);
            default:
                SkillTreeManager.Require().investedSkillPoints = generation;
                return "skills=" + generation.ToString(CultureInfo.InvariantCulture);
        }
        SaverChild.Stamp(main, save, generation);
        return Print(DevRunSummary.Lines(main, slot).Where(l => !l.StartsWith("run.draws", StringComparison.Ordinal)));
    }

    private static void Write(SaveDataManager save, int slot, string kind)
    {
        switch (kind)
        {
            case "runes":
                save.SaveRuneCircle(slot);
                save.SaveRuneCircleLoadout(Loadout);
                break;
            case "skills":
                save.SaveSkillTree(slot, isLootMode: false);
                break;
            default:
                save.SaveProgress(true);
                break;
        }
    }
}
