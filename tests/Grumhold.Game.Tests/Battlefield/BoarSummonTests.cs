/*
 * Drives a Beastmaster's boar summoning through a stepped battle and checks the pack's size,
 * placement, side and what happens when a boar dies. Each test takes an owner from the helper,
 * which caps the pack through numTargets and supplies the boar record. It then summons either by
 * the mana-fed melee ultimate or by calling SummonBoar directly. The owner's summons list is the
 * state the tests read back, and game time moves on only when a test steps it.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The Beastmaster's boars: the cap, the clean-up of the fallen, and the owner's side.</summary>
public class BoarSummonTests : BattleTest
{
    private DwarfCombat Beastmaster(bool isPlayer = true, int cap = 2, float x = 0f)
    {
        // The template is registered before the unit is built, so a test can summon at once
        // without set-up of its own.
        UltimateTemplates.RegisterBoar();
        var unit = TemplateUnit(new UnitSheet
        {
            isPlayer = isPlayer,
            baseAttack = 10,
            ultimate = "Summon Boar",
            profession = Profession.Beastmaster,
            weaponType = "Sword (2H)",
            stats = new() { [SecondaryStat.attackSpeed] = 100f },
        }, x);
        unit.dwarfStats.ultimateAttackNumbers = [100];
        // numTargets acts as the cap on the pack: with 2, a third summon adds no boar.
        unit.dwarfStats.numTargets = cap;
        // The record is an ordinary dwarf's with its race switched to boar. Without a record
        // SummonBoar adds nothing.
        unit.dwarfStats.boarData = new Dwarf(UnitFixtures.NewDwarf()) { race = Race.Boar };
        return unit;
    }

    private static BoarCombat BoarOf(GameObject summon) => summon.GetComponent<BoarCombat>()!;

    [Fact]
    public void The_strike_summons_a_boar_far_behind_its_owner_and_a_full_pack_charges_instead()
    {
        var owner = Beastmaster(cap: 2);
        // The order matters: fill the mana, prepare the ultimate, then strike. The first boar
        // comes out of the blow itself, not out of a direct call.
        owner.dwarfStats.SetCurrentMana(100);
        owner.GetMeleeCombat().StartMeleeUltimatePrep();
        owner.Attack();
        var first = Assert.Single(owner.summons);
        Assert.Equal(owner.Transform.Position.X - 10f, first.Transform.Position.X, 4);

        owner.GetMeleeCombat().SummonBoar(10f);
        StepFrames(1);
        Assert.Equal(2, owner.summons.Count);
        Assert.All(owner.summons, s => Assert.False(BoarOf(s).chargeOnLand));

        // Two living boars already fill the cap of 2, so this call leaves the list alone and sets
        // chargeOnLand on both.
        owner.GetMeleeCombat().SummonBoar(10f);
        Assert.Equal(2, owner.summons.Count);
        Assert.All(owner.summons, s => Assert.True(BoarOf(s).chargeOnLand));
    }

    [Fact]
    public void A_fallen_boar_hands_its_numbers_to_the_owner_and_frees_its_place()
    {
        var owner = Beastmaster(cap: 1);
        owner.GetMeleeCombat().SummonBoar(1f);
        StepFrames(1);
        var fallen = owner.summons[0];
        var boar = BoarOf(fallen);
        Assert.True(boar.readyForCombat);
        // The 70 is planted on the boar alone, so finding it on the owner later proves the
        // handover.
        boar.combatStats.battleStats.damageAutoAttack = 70;
        boar.dwarfStats.isDead = true;

        // No frame runs between the death and this call. If the dead boar still held the only
        // place, no replacement would appear.
        owner.GetMeleeCombat().SummonBoar(1f);
        var replacement = Assert.Single(owner.summons);
        Assert.NotSame(fallen, replacement);
        Assert.Equal(70, owner.combatStats.battleStats.damageAutoAttack);
        Assert.False(BoarOf(replacement).chargeOnLand);

        // Losing its place does not remove the body at once: it is still there after 9.5 s and
        // gone by 10.5 s.
        StepSeconds(9.5);
        Assert.False(fallen.IsDestroyed);
        StepSeconds(1);
        Assert.True(fallen.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boar_fights_for_its_owners_side(bool isPlayer)
    {
        var owner = Beastmaster(isPlayer);
        owner.GetMeleeCombat().SummonBoar(10f);
        // The position is read before any frame runs, because the boar may move once it is
        // stepped.
        float x = owner.summons[0].Transform.Position.X;
        StepFrames(1);
        var boar = BoarOf(owner.summons[0]);

        // The side shows up separately on the combat component, the sheet, the team, the facing
        // and the layer, and these have to agree.
        Assert.Equal(isPlayer, boar.isPlayer);
        Assert.Equal(isPlayer, boar.dwarfStats.isPlayer);
        Assert.Same(isPlayer ? PlayerSide : EnemySide, boar.teamManager);
        Assert.Contains(boar, (isPlayer ? PlayerSide : EnemySide).teamMembersCombat);
        Assert.Equal(isPlayer ? 1 : -1, boar.GetDirection());
        Assert.Equal(isPlayer ? GameLayers.Player : GameLayers.Enemy, boar.GameObject.Layer);
        // Behind the owner is to the left on the player's side and to the right on the enemy's.
        Assert.Equal(owner.Transform.Position.X - boar.GetDirection() * 10f, x, 4);
        Assert.Equal(0f, boar.dwarfStats.GetCurrentMana());
    }

    [Fact]
    public void The_boar_stands_a_little_in_front_of_or_behind_its_owner_on_the_ground()
    {
        var owner = Beastmaster(cap: 5);
        // Five summons under a cap of 5 give five samples of the drawing offset.
        for (int i = 0; i < 5; i++)
            owner.GetMeleeCombat().SummonBoar(1f);
        float ground = owner.dwarfStats.GetGround();
        int layer = owner.GetDrawingLayer();
        foreach (var summon in owner.summons)
        {
            // c is the boar's offset from its owner in drawing layers. Its ground line drops 0.01
            // per layer: c = 3 stands 0.03 lower than the owner, c = -3 stands 0.03 higher.
            int c = summon.GetComponent<DwarfOutfitter>()!.GetDrawingLayer() - layer;
            Assert.InRange(c, -3, 3);
            Assert.Equal(ground - 0.01f * c, summon.GetComponent<DwarfStats>()!.GetGround(), 4);
        }
    }

    [Fact]
    public void A_unit_without_a_boar_record_summons_nothing()
    {
        var owner = Beastmaster();
        // The helper fills in a record for each owner, so it is cleared here, before the summon.
        owner.dwarfStats.boarData = null;
        owner.GetMeleeCombat().SummonBoar(10f);
        Assert.Empty(owner.summons);
    }
}
