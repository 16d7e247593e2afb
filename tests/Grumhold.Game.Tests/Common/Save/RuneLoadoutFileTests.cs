/*
 * Checks named loadout files, the fallback of slot rune files and the skill tree's saving against
 * real files, starting from a small circle in slot 1. Tests overwrite files with junk or pass bad
 * names, then look at the report, the log and the live circle. A named loadout has no second
 * source to fall back on, whereas a slot's rune file has its twin and then an empty record.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class RuneLoadoutFileTests : IDisposable
{
    private readonly RunStage stage = new();

    public RuneLoadoutFileTests()
    {
        RuneLayouts.SaveSmall(1);
    }

    public void Dispose() => stage.Dispose();

    private static RuneCircleManager Circle => RuneCircleManager.Require();

    [Fact]
    public void A_saved_loadout_loads_by_name_and_a_broken_one_fails_without_applying_another_circle()
    {
        // Null means that the loadout was saved; a refused name returns the text to show instead.
        Assert.Null(stage.Save.SaveRuneCircleLoadout("Mine"));
        Assert.True(File.Exists(stage.Saves.PathOf("runeCircleLoadouts/Mine.save")));
        Circle.activeRunes[3] = null;
        Assert.True(stage.Save.LoadRuneCircleFromFilename(1, "Mine").success);
        Assert.Equal("Gold Rush", Circle.activeRunes[3]?.title);

        File.WriteAllText(stage.Saves.PathOf("runeCircleLoadouts/Mine.save"), "broken");
        // Slot 3 is emptied again so that it reveals any circle applied by the failing load, be it
        // the old loadout or the slot's own.
        Circle.activeRunes[3] = null;
        using var log = Log.Capture();
        var report = stage.Save.LoadRuneCircleFromFilename(1, "Mine");

        Assert.False(report.success);
        Assert.Equal(RunesTexts.RuneCircleFileInvalid, report.refusal);
        Assert.Null(Circle.activeRunes[3]);
        // The broken file is left where it is: no copy marked as corrupt appears beside it.
        Assert.Empty(Directory.GetFiles(stage.Saves.PathOf("runeCircleLoadouts"), "*.corrupt-*"));
        Assert.False(log.Contains(LogLevel.Log, "Loading backup data for slot #1"));
        Assert.True(log.Contains(LogLevel.Log, "Something went wrong when trying to load Rune Circle file: Mine"));
        Assert.False(stage.Save.LoadRuneCircleFromFilename(1, "NoSuchLoadout").success);
    }

    [Theory]
    [InlineData("../globalData")]
    [InlineData("../../outside")]
    [InlineData("sub/folder")]
    [InlineData("back\\slash")]
    public void A_loadout_name_that_leaves_the_loadout_folder_is_refused(string name)
    {
        using var log = Log.Capture();
        // Lists names across the whole save root, so a file or folder created by a refused save
        // would show up outside the loadout folder as well.
        string before = string.Join(",", Directory.GetFileSystemEntries(stage.Saves.Root, "*", SearchOption.AllDirectories).Order());

        Assert.Equal(RunesTexts.FilenameInvalid, stage.Save.SaveRuneCircleLoadout(name));
        var report = stage.Save.LoadRuneCircleFromFilename(1, name);

        Assert.False(report.success);
        Assert.Equal(RunesTexts.FilenameInvalid, report.refusal);
        Assert.True(log.Contains(LogLevel.Warning, $"Refused the loadout name \"{name}\""));
        Assert.Equal(before, string.Join(",", Directory.GetFileSystemEntries(stage.Saves.Root, "*", SearchOption.AllDirectories).Order()));
    }

    [Fact]
    public void An_unreadable_slot_rune_file_falls_back_to_its_twin_then_to_an_empty_circle()
    {
        File.WriteAllText(stage.Saves.PathOf("slotRuneData1.save"), "broken");
        // The main file is broken but the twin is intact, so the full price is still found. Once
        // both are broken, the count drops to 0 instead of an exception being thrown.
        Assert.Equal(RuneLayouts.SmallPrice, stage.Save.GetSlotRuneData(1, false, "").investedRunePoints);
        File.WriteAllText(stage.Saves.PathOf("backup/slotRuneData1.save"), "broken");
        Assert.Equal(0, stage.Save.GetSlotRuneData(1, false, "").investedRunePoints);
    }

    [Fact]
    public void The_skill_tree_keeps_a_loot_clans_points_in_the_slot_and_never_writes_its_total_over_the_accounts()
    {
        var tree = SkillTreeManager.Require();
        tree.skillData[SkillTree.SkillName.Focus] = 2;
        (tree.investedSkillPoints, tree.availableSkillPoints, tree.gems) = (5, 3, 11);
        // Differs from the tree's 11 gems, so a save that copied the tree's count to the account
        // would be noticed.
        stage.Save.globalData.gems = 30;

        stage.Save.SaveSkillTree(4, isLootMode: true);
        // The slot stores the clan's whole total, invested plus available: 5 + 3 = 8.
        Assert.Equal(8, stage.Saves.Storage.Load<SlotData>("slotData4.save", new()).lootSkillPoints);
        Assert.Equal(200, stage.Save.globalData.skillPointsBought);

        // Nothing was bought on the tree: the account's rune points and gems stay as they are.
        stage.Save.SaveSkillTree(4, isLootMode: false);
        Assert.Equal((200, 30), (stage.Save.globalData.skillPointsBought, stage.Save.globalData.gems));
        // The tree is emptied first, so the level 2 found afterwards must come from slot 4.
        tree.skillData = [];
        stage.Save.LoadSkillTree(4);
        Assert.Equal(2, tree.skillData[SkillTree.SkillName.Focus]);
    }

    [Fact]
    public void The_rune_circle_answers_which_advanced_professions_are_unlocked()
    {
        Assert.False(RuneCircleManager.IsProfessionUnlocked(Profession.Reaper));
        // The static query follows the live circle's dictionary, so the change counts at once,
        // without a save.
        Circle.professionsUnlocked[Profession.Reaper] = true;
        Assert.True(RuneCircleManager.IsProfessionUnlocked(Profession.Reaper));
    }
}
