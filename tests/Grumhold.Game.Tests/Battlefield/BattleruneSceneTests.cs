/*
 * Plays one charged inferno from start to finish in a full battle with created dwarfs and drawn
 * orcs. The test equips the clan, waits until the battle is under way, charges the battlerune by
 * hand and fills one caster's mana, then lets the battle itself trigger the effect. While the
 * effect holds time at zero it moves the orcs, so that exactly one stands within reach, and
 * afterwards it reads the damage from the caster's statistics.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The battlerunes in the battlefield as the game loads it, with the game's own units.</summary>
public sealed class BattleruneSceneTests
{
    [Fact]
    public void A_charged_inferno_fires_in_place_of_a_mages_ultimate_and_strikes_only_inside_its_reach()
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        GameRandom.InitState(3);
        var main = stage.Main;
        main.level = 3;
        // One staff for each dwarf, meant to bring the ultimates the inferno requires. The later
        // search for the single "Phoenix" caster fails if none or several have it.
        string[] staves = ["Wizard Staff", "Staff of Fire", "Serpent Staff"];
        for (int i = 0; i < staves.Length; i++)
        {
            main.dwarfID++;
            main.CreateDwarf();
            main.playerDwarfs[i].Position = i;
            main.playerDwarfs[i].GiveItem(ItemHelpers.Instance!.GetItem(staves[i], "normal", true)!);
        }
        var used = new List<int>();
        for (int i = 0; i < 3; i++)
            main.enemyOrcs.Add(EnemyDatabase.Instance!.GetRandomOrcForLevel(main.level, main.currentBiome, used, []));
        stage.StartBattle();

        var runes = Assert.IsType<BattleruneManager>(stage.PlayerSide.battleruneManager);
        // Waits up to 600 frames, because the battlerunes and the orcs are not all in place right
        // after the start, and the code below changes each orc.
        Assert.True(stage.Run.StepUntil(() => runes.HasActiveBattlerunes && stage.EnemySide.teamMembersCombat.Count == 3, 60 * 10));
        Assert.True(runes.infernoRuneUI!.IsShown);
        Assert.False(runes.cataclysmRuneUI!.IsShown);

        var inferno = runes.GetBattlerune(BattleruneManager.Inferno)!;
        // Charges directly instead of by chance: three ultimates with three charges each make 9,
        // and at 100 apiece they gather 900 damage.
        foreach (var ultimate in inferno.requirements.Keys)
            for (int i = 0; i < 3; i++)
                inferno.Activate(ultimate, 100f);
        Assert.Equal(9, inferno.TotalCharges);
        var caster = stage.PlayerSide.teamMembersCombat.Single(u => u.dwarfStats.ultimate == "Phoenix");
        // Enough health that no orc dies of ordinary blows before or during the blast, which would
        // change the list and the count of strikes.
        foreach (var orc in stage.EnemySide.teamMembersCombat)
            orc.dwarfStats.currentHealth = orc.dwarfStats._maxHealth = 1e6f;
        // Full mana makes this unit due for its ultimate, the moment at which the battlerune
        // should step in.
        caster.dwarfStats.SetCurrentMana((int)caster.dwarfStats.getMaxMana());

        var effect = runes.battleruneEffectBehaviour!;
        Assert.True(stage.Run.StepUntil(() => effect.IsShowing, 60 * 60), "the charged battlerune never fired");

        Assert.Equal("battlerune_inferno_effect", effect.playingState);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0, inferno.TotalCharges);
        // No ultimate under way and no piercing projectile in the scene: the battlerune replaced
        // the cast instead of coming on top of it.
        Assert.False(caster.ultimateAttack);
        Assert.Empty(GameObject.FindObjectsOfType<PiercingProjectileBehaviour>());

        // While time stands still, one orc steps inside the blast's reach and the others well beyond it.
        var reach = caster.Transform.Position.X + 2.88f + 2.88f;
        var orcs = stage.EnemySide.teamMembersCombat;
        for (int i = 0; i < orcs.Count; i++)
        {
            var at = orcs[i].Transform.Position;
            orcs[i].Transform.Position = at with { X = i == 0 ? reach - 2f : reach + 4f };
        }
        stage.StepSeconds(2.5);

        Assert.Equal(1f, Time.TimeScale);
        // Five strikes of the nine charges' 900 on the one orc inside, booked to the caster as battlerune damage.
        Assert.Equal(5 * 900.0, caster.combatStats.battleStats.damageBattlerune, 1);
        Assert.Equal(0.0, caster.combatStats.battleStats.damageUltimate);
        // At most, not exactly, since other units may hit this orc as well. The exact 4500 is
        // checked on the caster's statistics, where a strike on a second orc would show too.
        Assert.True(orcs[0].dwarfStats.currentHealth <= 1e6f - 4500f);
    }
}
