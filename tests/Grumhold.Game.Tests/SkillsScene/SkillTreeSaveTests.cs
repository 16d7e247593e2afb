using Grumhold.Game.Common;
using static Grumhold.Game.Common.SkillTree.SkillName;

namespace Grumhold.Game.Tests.SkillsScene;

/// <summary>
/// The skill tree's save: a "Loot" clan's points stay in its slot; any other clan's bought points join
/// the account's, which are the rune circle's too, so the save adds what the tree bought and never
/// writes its own total over them.
/// </summary>
public sealed class SkillTreeSaveTests
{
    [Fact]
    public void A_loot_clan_stores_its_points_in_the_slot_and_leaves_the_accounts_alone()
    {
        using var stage = new SkillTreeStage(boughtPoints: 40, gems: 9, mode: "Loot", lootPoints: 6);
        stage.Tree.UpgradeSkill(MagesWrath);
        stage.Tree.UpgradeSkill(KnightsDevotion);

        stage.Tree.SaveSkillTree();

        var slot = stage.Files.SlotData(SkillTreeStage.Slot);
        Assert.Equal((6, 2, 1), (slot.lootSkillPoints, slot.investedSkillPoints, slot.skillData[MagesWrath]));
        Assert.Equal((40, 9), (stage.Save.globalData.skillPointsBought, stage.Save.globalData.gems));
    }

    [Fact]
    public void A_glory_clan_that_bought_two_points_raises_the_accounts_points_by_two_once()
    {
        using var stage = new SkillTreeStage(boughtPoints: 10, gems: 100);
        stage.Buttons.BuyButton(); // the 11th point: 11 gems
        stage.Buttons.BuyButton(); // the 12th: 12 gems
        stage.Tree.UpgradeSkill(ArchersAim);

        stage.Tree.SaveSkillTree();
        stage.Tree.SaveSkillTree();

        var global = stage.Files.GlobalData();
        Assert.Equal((12, 77), (global.skillPointsBought, global.gems));
        Assert.Equal(1, stage.Files.SlotData(SkillTreeStage.Slot).skillData[ArchersAim]);
    }

    [Fact]
    public void A_tree_loaded_on_slot_0_never_lowers_the_accounts_rune_points_or_gems()
    {
        using var stage = new SkillTreeStage(boughtPoints: 40, gems: 25, slot: 0);
        Assert.Equal(0, stage.Manager.slotID);

        stage.Tree.SaveSkillTree();

        Assert.Equal((40, 25), (stage.Save.globalData.skillPointsBought, stage.Save.globalData.gems));
        Assert.Equal((40, 25), (stage.Files.GlobalData().skillPointsBought, stage.Files.GlobalData().gems));
    }
}
