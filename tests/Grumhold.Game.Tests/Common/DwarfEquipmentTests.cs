/*
 * Checks how GiveItem chooses a slot, which worn items it takes off and in what order it returns
 * them, and then what the worn items decide: profession, ultimate, weapon type, element, main
 * attributes and maximum mana. The equipping rules are driven by the Cases table and the derived
 * values by the Derived table. Both theories write the starting items straight into the slot map,
 * so the setup itself triggers no equipping rule. Tests that call GiveItem during setup depend on
 * those rules to put the item in its slot.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.Common;

public class DwarfEquipmentTests
{
    /// <summary>One equipping case: what the unit wears, what it is given, what comes back (in order) and what it wears after.</summary>
    public sealed record GiveCase(
        string Name,
        (string Slot, Item Item)[] Worn,
        Item Given,
        string[] Displaced,
        (string Slot, string Title)[] WornAfter)
    {
        /// <summary>
        /// Returns the case name so that a failing row is identified by its rule instead of by a
        /// dump of the record's nested values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Two-handed and main-hand weapons go to the main hand, one-handed and off-hand ones to the
    /// off hand, and a main-hand claw to the shield slot. A weapon or shield with a profession then
    /// sheds worn gear of other professions; Profession.All is exempt on either side, and a
    /// knight's one-handed spear may stay beside a paladin's shield. The replaced item is returned
    /// before the shed ones, except that a claw returns the main hand first. A unique artifact
    /// replaces its namesake; otherwise an artifact takes a free slot, or the first slot when both
    /// are full.
    /// </summary>
    public static TheoryData<GiveCase> Cases => new()
    {
        new("two-handed sword sheds the thief's daggers, main hand first",
            [(SlotKey.WeaponMainhand, Gear("Dagger A", "Dagger (main-hand)", Profession.Thief)),
             (SlotKey.WeaponOffhand, Gear("Dagger B", "Dagger (off-hand)", Profession.Thief)),
             (SlotKey.Helmet, Gear("Cap", "Helmet", Profession.All))],
            Gear("Sword", "Sword (2H)", Profession.Warrior),
            ["Dagger A", "Dagger B"],
            [(SlotKey.WeaponMainhand, "Sword"), (SlotKey.Helmet, "Cap")]),

        new("main-hand claw goes to the shield slot and empties the main hand",
            [(SlotKey.WeaponMainhand, Gear("Mace", "Mace (main-hand)", Profession.Knight)),
             (SlotKey.WeaponOffhand, Gear("Claw B", "Claw (off-hand)", Profession.Beastmaster)),
             (SlotKey.Shield, Gear("Buckler", "Shield", Profession.Knight))],
            Gear("Claw A", "Claw (main-hand)", Profession.Beastmaster, "Feral Roar"),
            ["Mace", "Buckler"],
            [(SlotKey.WeaponOffhand, "Claw B"), (SlotKey.Shield, "Claw A")]),

        new("one-handed weapon replaces the off hand and sheds other professions",
            [(SlotKey.WeaponMainhand, Gear("Axe", "Axe (main-hand)", Profession.Warrior)),
             (SlotKey.WeaponOffhand, Gear("Old Hammer", "Hammer (1H)", Profession.Warrior)),
             (SlotKey.Shoulders, Gear("Mantle", "Shoulders", Profession.Mage))],
            Gear("Hammer", "Hammer (1H)", Profession.Warrior),
            ["Old Hammer", "Mantle"],
            [(SlotKey.WeaponMainhand, "Axe"), (SlotKey.WeaponOffhand, "Hammer")]),

        new("off-hand weapon replaces the off hand, then sheds the warrior's main hand",
            [(SlotKey.WeaponMainhand, Gear("Blade", "Sword (main-hand)", Profession.Warrior)),
             (SlotKey.WeaponOffhand, Gear("Old Dagger", "Dagger (off-hand)", Profession.Thief))],
            Gear("Dagger", "Dagger (off-hand)", Profession.Thief),
            ["Old Dagger", "Blade"],
            [(SlotKey.WeaponOffhand, "Dagger")]),

        new("holy shield replaces the shield and keeps the knight's one-handed spear",
            [(SlotKey.WeaponOffhand, Gear("Spear", "Spear (1H)", Profession.Knight)),
             (SlotKey.Shield, Gear("Buckler", "Shield", Profession.Knight))],
            Gear("Holy Shield", "Holy Shield", Profession.Paladin),
            ["Buckler"],
            [(SlotKey.WeaponOffhand, "Spear"), (SlotKey.Shield, "Holy Shield")]),

        new("knight's one-handed spear beside a paladin shield sheds nothing",
            [(SlotKey.Shield, Gear("Holy Shield", "Holy Shield", Profession.Paladin))],
            Gear("Spear", "Spear (1H)", Profession.Knight),
            [],
            [(SlotKey.WeaponOffhand, "Spear"), (SlotKey.Shield, "Holy Shield")]),

        new("knight's two-hander sheds the paladin shield but keeps the knight's spear",
            [(SlotKey.WeaponOffhand, Gear("Spear", "Spear (1H)", Profession.Knight)),
             (SlotKey.Shield, Gear("Holy Shield", "Holy Shield", Profession.Paladin))],
            Gear("Greatsword", "Sword (2H)", Profession.Knight),
            ["Holy Shield"],
            [(SlotKey.WeaponMainhand, "Greatsword"), (SlotKey.WeaponOffhand, "Spear")]),

        new("weapon of no profession sheds nothing",
            [(SlotKey.WeaponOffhand, Gear("Dagger", "Dagger (off-hand)", Profession.Thief))],
            Gear("Club", "Club (2H)", Profession.All),
            [],
            [(SlotKey.WeaponMainhand, "Club"), (SlotKey.WeaponOffhand, "Dagger")]),

        new("helmet replaces the helmet and runs no profession rule",
            [(SlotKey.WeaponMainhand, Gear("Axe", "Axe (2H)", Profession.Warrior)),
             (SlotKey.Helmet, Gear("Cap", "Helmet", Profession.Warrior))],
            Gear("Wizard Hat", "Helmet", Profession.Mage),
            ["Cap"],
            [(SlotKey.WeaponMainhand, "Axe"), (SlotKey.Helmet, "Wizard Hat")]),

        new("shoulders into an empty slot displace nothing",
            [],
            Gear("Pauldrons", "Shoulders", Profession.All),
            [],
            [(SlotKey.Shoulders, "Pauldrons")]),

        new("unique artifact replaces its namesake in the second slot",
            [(SlotKey.Artifact1, Artifact("Ring", unique: true)),
             (SlotKey.Artifact2, Artifact("Bacon", unique: true))],
            Artifact("Bacon", unique: true, "y"),
            ["Bacon"],
            [(SlotKey.Artifact1, "Ring"), (SlotKey.Artifact2, "Bacon")]),

        new("artifact fills the free second slot",
            [(SlotKey.Artifact1, Artifact("Ring", unique: true))],
            Artifact("Ring", unique: false),
            [],
            [(SlotKey.Artifact1, "Ring"), (SlotKey.Artifact2, "Ring")]),

        new("artifact with both slots full replaces the first",
            [(SlotKey.WeaponMainhand, Gear("Axe", "Axe (2H)", Profession.Warrior)),
             (SlotKey.Artifact1, Artifact("Ring", unique: false)),
             (SlotKey.Artifact2, Artifact("Bacon", unique: false))],
            Artifact("Egg", unique: false),
            ["Ring"],
            [(SlotKey.WeaponMainhand, "Axe"), (SlotKey.Artifact1, "Egg"), (SlotKey.Artifact2, "Bacon")]),

        new("a potion names no slot: it is handed straight back and nothing changes",
            [(SlotKey.Helmet, Gear("Cap", "Helmet", Profession.All))],
            new Item(3, "p", "Potion of Growth", "Consumable", 10),
            ["Potion of Growth"],
            [(SlotKey.Helmet, "Cap")]),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void GiveItem_equips_and_returns_what_it_displaced_in_order(GiveCase c)
    {
        var dwarf = NewDwarf();
        // Written directly because GiveItem would already shed or move items here, and some
        // starting outfits, such as a warrior's main hand beside a thief's off hand, could not be
        // built.
        foreach (var (slot, item) in c.Worn)
            dwarf.items[slot] = item;

        var displaced = dwarf.GiveItem(c.Given);

        // Compares in sequence, so returning the right items in the wrong order fails as well.
        Assert.Equal(c.Displaced, displaced.Select(i => i.title));
        // An emptied slot keeps its key with a null value; removing the key would break this check
        // and the slot order.
        Assert.Equal(SlotKey.Equipment, dwarf.items.Keys);
        // Builds the expected outfit for the whole slot list. A slot that WornAfter omits makes
        // FirstOrDefault return a default tuple with a null title, so the slot must be empty. A
        // case therefore also fails when an item is left behind somewhere it did not mention.
        var expected = SlotKey.Equipment.Select(slot => (slot, (string?)c.WornAfter.FirstOrDefault(w => w.Slot == slot).Title));
        Assert.Equal(expected, dwarf.items.Select(e => (e.Key, e.Value?.title)));
    }

    [Fact]
    public void Displaced_items_are_the_very_objects_that_were_worn()
    {
        var dwarf = NewDwarf();
        var old = Gear("Dagger", "Dagger (main-hand)", Profession.Thief);
        dwarf.GiveItem(old);
        var given = Gear("Sword", "Sword (2H)", Profession.Warrior);

        // Single both requires exactly one displaced item and returns it. The reference check
        // matters because the table above compares titles, which a copy of the item would also
        // satisfy.
        Assert.Same(old, Assert.Single(dwarf.GiveItem(given)));
        Assert.Same(given, dwarf.items[SlotKey.WeaponMainhand]);
    }

    /// <summary>
    /// Gives two weapons of different professions in turn, so the shedding rule runs twice while
    /// the trait sits in the same map as the gear.
    /// </summary>
    [Fact]
    public void The_trait_is_never_shed_by_the_profession_rule()
    {
        var dwarf = NewDwarf();
        var trait = Trait("Wise");
        dwarf.items[SlotKey.Passive] = trait;
        dwarf.GiveItem(Gear("Bow", "Bow (2H)", Profession.Archer));
        dwarf.GiveItem(Gear("Staff", "Staff (2H)", Profession.Mage));
        Assert.Same(trait, dwarf.items[SlotKey.Passive]);
    }

    /// <summary>
    /// Each derived value searches the slots in its own order. Profession prefers the shield to the
    /// off hand, while weapon type prefers the off hand to the shield, so one outfit can be a
    /// Paladin with a Spear (1H). The element is taken from the off hand before the main hand:
    /// Thunder beats Ice. An off-hand weapon alone lends no ultimate, which is why the dagger's
    /// Backstab yields None. With nothing in the three slots the unit counts as a Warrior fighting
    /// with Fists and Physical damage.
    /// </summary>
    public static TheoryData<string, Item?, Item?, Item?, Profession, string, string, DamageType> Derived => new()
    {
        // name, main hand, off hand, shield → profession, ultimate, weapon type, element
        { "unarmed", null, null, null, Profession.Warrior, "None", "Fists", DamageType.Physical },
        { "main hand decides",
            Gear("Staff", "Staff (2H)", Profession.Mage, "Meteor", DamageType.Fire), null, null,
            Profession.Mage, "Meteor", "Staff (2H)", DamageType.Fire },
        { "shield before off hand for profession, off hand before shield for weapon type",
            null, Gear("Spear", "Spear (1H)", Profession.Knight, "Lunge", DamageType.Holy),
            Gear("Holy Shield", "Holy Shield", Profession.Paladin, "Divine Light"),
            Profession.Paladin, "Divine Light", "Spear (1H)", DamageType.Holy },
        { "off hand alone",
            null, Gear("Dagger", "Dagger (off-hand)", Profession.Thief, "Backstab", DamageType.Poison), null,
            Profession.Thief, "None", "Dagger (off-hand)", DamageType.Poison },
        { "off-hand element wins over the main hand",
            Gear("Dagger A", "Dagger (main-hand)", Profession.Thief, "Backstab", DamageType.Ice),
            Gear("Dagger B", "Dagger (off-hand)", Profession.Thief, "None", DamageType.Thunder), null,
            Profession.Thief, "Backstab", "Dagger (main-hand)", DamageType.Thunder },
        { "claw in the shield slot",
            null, null, Gear("Claw", "Claw (main-hand)", Profession.Beastmaster, "Feral Roar"),
            Profession.Beastmaster, "Feral Roar", "Claw (main-hand)", DamageType.Physical },
    };

    [Theory]
    [MemberData(nameof(Derived))]
    public void Profession_ultimate_weapon_type_and_element_come_from_the_equipped_items(string name,
        Item? mainhand, Item? offhand, Item? shield, Profession profession, string ultimate, string weaponType, DamageType element)
    {
        // The name just labels the row; the discard marks the parameter as used.
        _ = name;
        var dwarf = NewDwarf();
        // Filling the slots directly keeps the combination exactly as the row states it, with no
        // weapon moved or shed on the way.
        dwarf.items[SlotKey.WeaponMainhand] = mainhand;
        dwarf.items[SlotKey.WeaponOffhand] = offhand;
        dwarf.items[SlotKey.Shield] = shield;

        Assert.Equal(profession, dwarf.GetProfession());
        Assert.Equal(ultimate, dwarf.getUltimate());
        Assert.Equal(weaponType, dwarf.GetWeaponType());
        // Being unarmed has to agree with the weapon type: it is true exactly in the row that
        // reports Fists.
        Assert.Equal(weaponType == "Fists", dwarf.IsUnarmed());
        Assert.Equal(element, dwarf.GetDamageTypeFromWeapon());
    }

    [Fact]
    public void A_beastmaster_claw_given_as_main_hand_makes_the_unit_a_beastmaster()
    {
        // The claw lands in the shield slot and pushes the warrior's sword out of the main hand.
        // Profession and ultimate must then be found through the shield slot, and the two
        // attributes are compared in order, Stamina first.
        var dwarf = NewDwarf();
        dwarf.GiveItem(Gear("Sword", "Sword (2H)", Profession.Warrior, "Whirlwind"));
        dwarf.GiveItem(Gear("Claw", "Claw (main-hand)", Profession.Beastmaster, "Feral Roar"));

        Assert.Equal((Profession.Beastmaster, "Feral Roar"), (dwarf.GetProfession(), dwarf.getUltimate()));
        Assert.Equal([MainStat.Stamina, MainStat.Strength], dwarf.GetMainAttributes());
    }

    [Fact]
    public void A_unit_whose_weapon_has_no_profession_grows_no_profession_attribute()
    {
        // A club of Profession.All gives an empty list, unlike bare hands, for which GetProfession
        // falls back to Warrior.
        var dwarf = NewDwarf();
        dwarf.GiveItem(Gear("Club", "Club (2H)", Profession.All));
        Assert.Empty(dwarf.GetMainAttributes());
    }

    /// <summary>
    /// The pool starts at the weapon's mana, or 100 without a weapon, and 120 shows that 100 is no
    /// ceiling. The Wise trait takes 20 percent and mythic mana cost its own percentage, and the
    /// two are added before they are applied: 80 less 30 percent is 56, whereas applying them one
    /// after the other would give 57.6. A cost of 150 percent stops at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0, 100)]
    [InlineData("Wise", null, 0, 80)]
    [InlineData(null, 80, 10, 72)]
    [InlineData("Wise", 80, 10, 56)]
    [InlineData(null, 120, 0, 120)]
    [InlineData(null, 80, 150, 0)]
    public void Max_mana_from_the_weapon_lowered_by_the_wise_trait_and_mythic_mana_cost(string? trait, int? weaponMana,
        int manaCost, int expected)
    {
        var dwarf = NewDwarf();
        if (trait is not null)
            dwarf.items[SlotKey.Passive] = Trait(trait);
        if (weaponMana is { } mana)
            dwarf.GiveItem(Gear("Staff", "Staff (2H)", Profession.Mage, mana: mana));
        if (manaCost != 0)
        {
            // The modifier sits on a helmet to show that mana cost counts from gear other than the
            // weapon.
            var helmet = Gear("Circlet", "Helmet", Profession.All);
            helmet.mythicModifiers["manaCost"] = manaCost;
            dwarf.GiveItem(helmet);
        }

        Assert.Equal(expected, dwarf.getMaxMana());
    }

    [Fact]
    public void Max_mana_reads_a_claw_in_the_shield_slot_and_an_empty_circle_changes_nothing()
    {
        // Here getMaxMana runs with a live engine and a RuneCircleManager component, which the
        // other mana tests do without. The result must still be the claw's own 60, read from the
        // shield slot. The using declaration shuts the engine down when the test ends.
        using var engine = new HeadlessRunner(GameProjectSettings.Create());
        new GameObject(nameof(RuneCircleManager)).AddComponent<RuneCircleManager>();
        var dwarf = NewDwarf();
        dwarf.GiveItem(Gear("Claw", "Claw (main-hand)", Profession.Beastmaster, mana: 60));
        Assert.Equal(60, dwarf.getMaxMana());
    }

    [Fact]
    public void Max_mana_of_a_weapon_record_that_lost_its_pool_is_the_default()
    {
        var dwarf = NewDwarf();
        var staff = Gear("Staff", "Staff (2H)", Profession.Mage);
        // Dropping the key imitates an incomplete record. The lookup must fall back to 100 instead
        // of throwing or giving the unit a pool of 0.
        staff.stats.Remove(MainStat.AttackMana);
        dwarf.GiveItem(staff);
        Assert.Equal(100, dwarf.getMaxMana());
    }
}
