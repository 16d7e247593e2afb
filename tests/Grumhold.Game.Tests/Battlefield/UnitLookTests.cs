/*
 * Checks which animation states, renderers and colours a unit shows for its race, body, equipment
 * and condition. Most tests describe a Dwarf, let Dress build a template unit from it, and read
 * the layers by role through the outfitter. Enabling matters as much as the state, because an
 * unused layer is switched off and not removed. Flashes and the death puff run on time, so those
 * tests step the battle between checks.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;
using Role = Grumhold.Game.Battlefield.DwarfOutfitter.AnimatorRole;

namespace Grumhold.Game.Tests.Battlefield;

public class UnitLookTests : BattleTest
{
    /// <summary>
    /// Fixes the look that the expected state names come from. The second constructor argument, 1,
    /// chooses the beard, bodyId 2 the body, and hairId 3 ends up as hair state 2.
    /// </summary>
    private static Dwarf RedDwarf()
    {
        var dwarf = new Dwarf(3, 1, "Brokk", new OrderedDictionary<MainStat, int> { [MainStat.Stamina] = 10 })
        {
            bodyId = 2,
            hairId = 3,
            dwarfColor = DwarfColor.red,
        };
        return dwarf;
    }

    /// <summary>
    /// The icon doubles as the name and is also the state the item's layer plays, so tests can look
    /// for it directly.
    /// </summary>
    private static Item Gear(string icon, string type) => new(1, icon, icon, type, 10);

    private DwarfOutfitter Dress(Dwarf look, bool isPlayer = true) =>
        TemplateUnit(new UnitSheet { isPlayer = isPlayer }, 0f, look).GetComponent<DwarfOutfitter>()!;

    /// <summary>
    /// Gives null for a missing or disabled animator, so an expected null means that the layer is
    /// off, whatever state it last played.
    /// </summary>
    private static string? State(DwarfOutfitter look, Role role) =>
        look.GetAnimator(role) is { Enabled: true } animator ? animator.CurrentStateName : null;

    [Fact]
    public void An_unarmed_dwarf_plays_its_body_beard_hair_and_hand_states_and_hides_its_empty_slots()
    {
        var look = Dress(RedDwarf());

        Assert.Equal("dwarf_body_2", State(look, Role.Body));
        Assert.Equal("dwarf_beard_red_1", State(look, Role.Face));
        Assert.Equal("dwarf_hair_red_2", State(look, Role.Hair));
        Assert.Equal("dwarf_hand_flexed", State(look, Role.Hand));
        Assert.Equal("dwarf_offhand_straight", State(look, Role.Offhand));
        // With nothing equipped, both the animator and the renderer of these layers must be off,
        // or a stale picture could remain.
        foreach (var empty in (Role[])[Role.Helmet, Role.Shoulders, Role.WeaponMainhand, Role.WeaponOffhand, Role.Shield])
        {
            Assert.False(look.GetAnimator(empty)!.Enabled);
            Assert.False(look.GetRenderer(empty)!.Enabled);
        }
        Assert.All(look.animatorPairs, pair => Assert.Equal("Char 21", pair.spriteRenderer!.SortingLayerName));
        // The charge effect stays hidden until needed, while the hit effect's animator is on from
        // the start.
        Assert.False(look.GetRenderer(Role.ChargeEffect)!.Enabled);
        Assert.True(look.GetAnimator(Role.HitEffect)!.Enabled);
    }

    /// <summary>
    /// A helmet or a bow leaves both hands in the unarmed pose. A main-hand sword with a shield
    /// lowers the hand and switches the off-hand layer off.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string?> Equipment => new()
    {
        // helmet title, main hand type, shield type, hand state, off-hand state ("none": layer off)
        { "Iron Helm", null, null, "dwarf_hand_flexed", "dwarf_offhand_straight" },
        { "Blindfold of Fury", null, null, "dwarf_hand_flexed", "dwarf_offhand_straight" },
        { "", "Bow (2H)", null, "dwarf_hand_flexed", "dwarf_offhand_straight" },
        { "", "Sword (main-hand)", "Shield", "dwarf_hand_down", null },
    };

    [Theory]
    [MemberData(nameof(Equipment))]
    public void Helmets_hide_hair_unless_blindfolds_and_weapons_choose_the_hand_poses(string helmet, string? mainhand, string? shield,
        string? hand, string? offhand)
    {
        var dwarf = RedDwarf();
        // Spaces become underscores to form the icon's name: "Iron Helm" gives Iron_Helm, the
        // state expected below. "Blindfold_of_Fury" still contains the word that keeps the hair
        // visible.
        if (helmet.Length > 0)
            dwarf.items[SlotKey.Helmet] = Gear(helmet.Replace(' ', '_'), "Helmet");
        if (mainhand is not null)
            dwarf.items[SlotKey.WeaponMainhand] = Gear("weapon_icon", mainhand);
        if (shield is not null)
            dwarf.items[SlotKey.Shield] = Gear("shield_icon", shield);

        var look = Dress(dwarf);

        bool hairShows = helmet.Length == 0 || helmet.Contains("Blindfold", StringComparison.Ordinal);
        Assert.Equal(hairShows ? "dwarf_hair_red_2" : null, State(look, Role.Hair));
        // The renderer is checked as well, because a stopped animator alone would leave the last
        // hair sprite on screen.
        Assert.Equal(hairShows, look.GetRenderer(Role.Hair)!.Enabled);
        Assert.Equal(hand, State(look, Role.Hand));
        Assert.Equal(offhand, State(look, Role.Offhand));
        if (helmet.Length > 0)
            Assert.Equal(helmet.Replace(' ', '_'), State(look, Role.Helmet));
        if (mainhand is not null)
            Assert.Equal("weapon_icon", State(look, Role.WeaponMainhand));
    }

    [Fact]
    public void An_orc_plays_orc_states_in_its_drawing_layer_and_only_champions_shine()
    {
        // Type 149 sits just below the champions and 150 is one of them, so the two orcs test both
        // sides of the boundary.
        var orc = new Dwarf(9, 4, "Grak", []) { race = Race.Orc, typeID = 149 };
        var plain = TemplateUnit(new UnitSheet { isPlayer = false }, 0f);
        var plainLook = plain.GetComponent<DwarfOutfitter>()!;
        // The layer is chosen before the unit is dressed again from data, and the new look must
        // keep it: 5 becomes "Char 5".
        plainLook.SetDrawingLayer(5);
        plainLook.CreateDwarfFromData(orc);
        Assert.Equal("orc_body_1", State(plainLook, Role.Body));
        Assert.Equal("orc_face_4", State(plainLook, Role.Face));
        Assert.Equal("Char 5", plainLook.GetRenderer(Role.Body)!.SortingLayerName);
        // An ordinary orc has no shine object at all, so code that uses shinyPS must allow for
        // null.
        Assert.Null(plainLook.shinyPS);

        var champion = Dress(new Dwarf(10, 1, "Vorg", []) { race = Race.Orc, typeID = 150 }, isPlayer: false);
        Assert.True(champion.shinyPS!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hit_flash_brightens_every_layer_for_a_tenth_and_a_new_flash_restarts_it()
    {
        var look = Dress(RedDwarf());
        var body = look.GetRenderer(Role.Body)!;

        look.Flash(Color.White);
        Assert.True(body.TryGetDrawnColor(Material.ColorProperty, out var bright));
        // A white flash doubles the colour; the value is above 1, so it brightens the sprite and
        // does not merely tint it.
        Assert.Equal(2f, bright.R);
        StepSeconds(0.06);
        // The first flash would end at 0.1 s. Started again at 0.06 s, it lasts until 0.16 s:
        // still bright at 0.12 s, over at 0.22 s.
        look.Flash(Color.Red);
        StepSeconds(0.06);
        Assert.True(body.HasPropertyBlock, "the second flash keeps the unit bright");
        StepSeconds(0.1);
        // The end of a flash removes the property block altogether, which returns the renderer to
        // its material's own colour.
        Assert.False(body.HasPropertyBlock);
        Assert.All(look.GetFlashRenderers(), r => Assert.False(r.HasPropertyBlock));
    }

    [Fact]
    public void A_fade_in_starts_three_times_as_bright_and_ends_normal()
    {
        var look = Dress(RedDwarf());
        var body = look.GetRenderer(Role.Body)!;

        look.FlashFadeIn(0.5f);
        Assert.True(body.TryGetDrawnColor(Material.ColorProperty, out var start));
        Assert.Equal(3f, start.R, 3);
        // 0.6 s is just past the fade of 0.5 s, so the block must be gone by then.
        StepSeconds(0.6);
        Assert.False(body.HasPropertyBlock);
    }

    [Fact]
    public void A_fallen_unit_shows_only_its_helmet()
    {
        var dwarf = RedDwarf();
        dwarf.items[SlotKey.Helmet] = Gear("iron_helm", "Helmet");
        dwarf.items[SlotKey.WeaponMainhand] = Gear("axe", "Axe (2H)");
        var unit = TemplateUnit(new UnitSheet(), 0f, dwarf);
        var look = unit.GetComponent<DwarfOutfitter>()!;

        // 5000 damage kills the unit in one blow, and its look changes within that call, without a
        // step.
        unit.ReceiveDamage(Hit(Unit(false), 5000f));

        Assert.True(look.GetRenderer(Role.Helmet)!.Enabled);
        // The heal layer is left out because it is detached at death and checked on its own below.
        var onUnit = look.animatorPairs.Where(p => p.role != Role.HealEffect).ToList();
        Assert.All(onUnit.Where(p => p.role != Role.Helmet), p => Assert.False(p.spriteRenderer!.Enabled));
        // The animators stop even for the helmet: its renderer stays on and shows a still picture.
        Assert.All(onUnit, p => Assert.False(p.animator!.Enabled));
        // The heal layer leaves the unit and plays the death puff where it fell, for a second.
        var puff = look.GetHealEffectAnimator()!;
        Assert.Null(puff.Transform.Parent);
        Assert.Equal("death_animation", puff.CurrentStateName);
        // The puff has left the unit, so it has to destroy itself; 1.1 s is just past its one
        // second.
        StepSeconds(1.1);
        Assert.True(puff.IsDestroyed);
    }
}
