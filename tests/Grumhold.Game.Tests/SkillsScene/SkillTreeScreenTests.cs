/*
 * Checks what the skill tree screen shows and does when its symbols and buttons are used. Most
 * tests open a stage with chosen points and gems, click a symbol or call a button's handler, and
 * compare colours, label texts and the manager's counts. The label texts are matched by their
 * colour tags, since the colour tells the player whether something is affordable or met. The test
 * of the way back also steps the runner, then reads the save files and the loaded scenes.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.SkillsScene;
using static Grumhold.Game.Common.SkillTree.SkillName;

namespace Grumhold.Game.Tests.SkillsScene;

/// <summary>The skill tree screen: its symbols, labels and buttons, and the way back.</summary>
public sealed class SkillTreeScreenTests
{
    [Fact]
    public void Learning_a_skill_redraws_every_symbol_so_a_dependent_one_lights_up()
    {
        // Four of the five points are already in Knight's Devotion, so one click uses the last one
        // and meets both of Block's conditions, its need at level 5 and five points invested.
        using var stage = new SkillTreeStage(boughtPoints: 5, stored: new() { [KnightsDevotion] = 4 });
        var knight = stage.Symbol(KnightsDevotion);
        var block = stage.Symbol(Block);
        Assert.Equal(SkillSymbol.LockedBackground, block.skillBackground!.Color);
        Assert.Equal(SkillSymbol.BarPartial, knight.progressBar!.GameObject.GetComponent<Image>()!.Color);

        knight.Click();

        Assert.Equal(5, knight.CurrentLevel);
        Assert.Equal(SkillSymbol.MetBackground, block.skillBackground.Color);
        // Block can now be learned but is still at level 0, so its background changes while its
        // symbol keeps the unlearned colour.
        Assert.Equal(SkillSymbol.Unlearned, block.symbolImage!.Color);
        Assert.Equal(Color.White, knight.symbolImage!.Color);
        Assert.Equal(SkillSymbol.BarFull, knight.progressBar.GameObject.GetComponent<Image>()!.Color);
        // The bar's width follows the level: a full scale of 1 at the highest level, 0 at none.
        Assert.Equal(1f, knight.progressBar.Transform.LocalScale.X, 3);
        Assert.Equal(0f, block.progressBar!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Buying_with_exactly_the_price_succeeds_and_turns_the_gems_red_when_the_next_price_is_more()
    {
        // With two points owned the third costs 3 gems, exactly what the account has. The purchase
        // leaves 0 gems, and the next price is 4.
        using var stage = new SkillTreeStage(boughtPoints: 2, gems: 3);
        Assert.Contains("<color=green>3</color>", stage.Labels.gemText!.Text);

        stage.Buttons.BuyButton();

        Assert.Equal((0, 3), (stage.Manager.gems, stage.Manager.availableSkillPoints));
        Assert.Contains("<color=red>0</color>", stage.Labels.gemText.Text);
        Assert.Contains("<color=#40c4ffff>4</color>", stage.Labels.costText!.Text);
        Assert.Contains("<color=green>3</color> <color=yellow>(0)</color>", stage.Labels.skillPointsText!.Text);

        // With 0 gems against a price of 4 the second press must change neither count.
        stage.Buttons.BuyButton();
        Assert.Equal((0, 3), (stage.Manager.gems, stage.Manager.availableSkillPoints));
    }

    [Fact]
    public void The_reset_does_nothing_with_no_points_invested_and_asks_first_otherwise()
    {
        using var stage = new SkillTreeStage(boughtPoints: 4);
        var buttons = stage.Buttons;
        int clicked = 0;
        buttons.OnResetClicked += (_, _) => clicked++;

        // Nothing is invested yet, so neither the event is raised nor the popout opened.
        buttons.ResetButton();
        Assert.Equal(0, clicked);
        Assert.False(buttons.resetPopout!.ActiveSelf);

        // Focus refuses the click for want of invested points, so the one point that makes a reset
        // possible comes from Warrior's Vigor.
        stage.Symbol(Focus).Click(); // locked: tier 1
        stage.Symbol(WarriorsVigor).Click();
        buttons.ResetButton();
        Assert.Equal(1, clicked);
        Assert.True(buttons.resetPopout.ActiveSelf);

        // The points come back only on this confirmation; ResetButton has just opened the popout.
        buttons.ConfirmReset();
        Assert.False(buttons.resetPopout.ActiveSelf);
        Assert.Equal((0, 4), (stage.Manager.investedSkillPoints, stage.Manager.availableSkillPoints));
        Assert.Equal(0, stage.Symbol(WarriorsVigor).CurrentLevel);
    }

    [Fact]
    public void Over_the_title_the_context_buttons_hide_and_back_saves_and_opens_the_clan_screen()
    {
        using var stage = new SkillTreeStage(boughtPoints: 3, gems: 50, overTitle: true);
        // A button counts as shown only if it and all its parents are active, so one hidden
        // through its parent counts as hidden.
        bool Shown(string name) => GameObject.FindObjectsOfType<Button>().Any(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);
        Assert.True(Shown("BuyButton"));
        Assert.False(Shown("HallsButton"));
        Assert.False(Shown("ResetButton"));

        stage.Symbol(MagesWrath).Click();
        stage.Buttons.BackButton();
        // The scene change needs frames to run before the loaded scenes can be checked.
        stage.Run.Step(3);

        Assert.Equal(1, stage.Files.SlotData(SkillTreeStage.Slot).skillData[MagesWrath]);
        // The save holds the points bought, not those still free, so it stays 3 although one has
        // been spent.
        Assert.Equal((3, 50), (stage.Files.GlobalData().skillPointsBought, stage.Files.GlobalData().gems));
        Assert.Contains(SceneBuildList.ClanScene, stage.Loaded);
        Assert.DoesNotContain(SceneBuildList.SkillsScene, stage.Loaded);
    }

    [Fact]
    public void A_loot_clan_sees_no_gems_price_or_buy_button()
    {
        // Nothing is stored as learned, so all seven loot points are free; the account's own
        // points do not show.
        using var stage = new SkillTreeStage(mode: "Loot", lootPoints: 7);
        Assert.False(stage.Labels.gemText!.GameObject.ActiveSelf);
        Assert.False(stage.Labels.costText!.GameObject.ActiveSelf);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<BuyButtonSkills>(), b => b.GameObject.ActiveInHierarchy);
        Assert.Contains("<color=green>7</color>", stage.Labels.skillPointsText!.Text);
    }

    [Fact]
    public void The_tooltip_lists_what_a_locked_skill_still_needs()
    {
        // 3 + 1 = 4 points are invested, which gives the red "4/15". Scent of Blood itself is
        // learned far enough, so its line is green.
        using var stage = new SkillTreeStage(stored: new() { [ScentOfBlood] = 3, [Focus] = 1 });
        var tooltip = GameObject.FindObjectsOfType<TooltipInfoSkill>(includeInactive: true).Single();

        string text = tooltip.Describe(BloodThirst);

        Assert.StartsWith("<color=#bd94ffff><size=125%>", text, StringComparison.Ordinal);
        Assert.Contains("<color=red> - " + SkillTreeTexts.TotalPointsSpent.LocalizedOrKey() + ": 4/15</color>\n", text);
        Assert.Contains("<color=green> - " + SkillTreeTexts.Key("Scent of Blood").LocalizedOrKey() + "</color>\n", text);
        // A tier-0 skill without needs gets no requirements heading at all.
        Assert.DoesNotContain(SkillTreeTexts.Requirements.LocalizedOrKey(), tooltip.Describe(WarriorsVigor));
    }
}
