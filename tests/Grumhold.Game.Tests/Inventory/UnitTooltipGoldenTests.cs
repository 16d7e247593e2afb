/*
 * Compares the dwarf and enemy tooltips with complete expected strings, markup included, so a
 * changed tag or line break fails as surely as a wrong number. The text builders are called
 * directly for layouts, comparisons and titles, while the last two tests go through the tooltip
 * objects and count their builds. Helpers put the expected battle body together from a shared
 * head, the changing comparison columns and the hint for the details key. The mouse scheme is
 * passed to each build, and holding the details key removes the hint.
 */
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Findable;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>The dwarf and enemy tooltips' recipes over fixed tables: layouts, the hand's comparison, titles and the details key.</summary>
public sealed class UnitTooltipGoldenTests : TooltipTextFixture
{
    private const string Hold = "\n<size=80%><align=left><color=#fadd8cff>Hold <color=#faa68cff>LeftAlt</color></color></size>";
    private const string Head = "<color=#add8e6ff>Warrior - STR\nType: Phys</color>\nLvl: 1";

    /// <summary>
    /// The sample weapon supplies the 3 - 6 damage and 1.00 speed in the expected bodies; stamina
    /// and strength come from the unit itself.
    /// </summary>
    private static Dwarf Fighter() => Wearing(Unit(1, stamina: 10, strength: 4), Weapon(Profession.Warrior));

    private static Item Cap()
    {
        var cap = Piece("Iron Cap", "Helmet");
        cap.stats[MainStat.Stamina] = 3;
        return cap;
    }

    /// <summary>
    /// The stat arguments carry their own closing tags, because a comparison nests a second indent
    /// inside the first. Without one the caller passes a single closing tag; with one it passes the
    /// inner column and both closings.
    /// </summary>
    private static string Battle(string dmgChange, string staChange, string strChange) =>
        Head + "<line-height=135%>\n</line-height><line-height=85%><align=left>Dmg:<indent=140>3 - 6<indent=220>" + dmgChange + "</indent></indent>\n</line-height>"
        + "<line-height=120%>Spd:<indent=140>1.00<indent=220></indent></indent>\n</line-height><line-height=85%>"
        + "Sta:<indent=140>10" + staChange + "\nStr:<indent=140>4" + strChange + "\n</line-height>" + Hold;

    private static readonly string Plain = Battle("", "</indent>", "</indent>");

    public sealed record DwarfCase(string Name, Func<Item?> Held, string Body)
    {
        /// <summary>
        /// Gives the test runner the readable case name in place of the record's full list of
        /// properties.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Each case holds a function instead of an item, since member data is gathered before the test
    /// instance exists. The item is thus made only when the running test calls Held.
    /// </summary>
    public static TheoryData<DwarfCase> BattleLayouts() =>
    [
        new("nothing in the hand: the short body, no comparison", () => null, Plain),
        // The damage range stays, and still reads +0 - +0 in green.
        new("a held helmet", Cap, Battle("<color=green>+0 - </color><color=green>+0</color>",
            "<indent=220><color=green>+3</color></indent></indent>", "<indent=220></indent></indent>")),
        new("a held artifact changes nothing", () => new Item(9, "icon", "Lucky Coin", "Artifact", 10), Plain),
        new("a held potion changes nothing", () => new Item(9, "icon", "Ale", "Consumable", 10), Plain),
    ];

    [Theory]
    [MemberData(nameof(BattleLayouts))]
    public void The_battle_layout_compares_the_item_in_the_hand(DwarfCase c) =>
        Assert.Equal(c.Body, new DwarfTooltipText().Build(Fighter(), false, c.Held(), Mouse()));

    /// <summary>
    /// Differences are held minus worn: 1 - 3 gives -2 for the minimum and 2 - 6 gives -4 for the
    /// maximum.
    /// </summary>
    [Fact]
    public void A_weaker_weapon_in_the_hand_reads_red()
    {
        var blunt = Piece("Blunt", "Axe (2H)", Profession.Warrior, attackMin: 1, attackMax: 2, attackSpeed: 100);
        string body = new DwarfTooltipText().Build(Fighter(), false, blunt, Mouse());
        Assert.Contains("Dmg:<indent=140>3 - 6<indent=220><color=red>-2 - </color><color=red>-4</color></indent></indent>", body, StringComparison.Ordinal);
    }

    [Fact]
    public void The_tavern_layout_shows_growth_and_the_origin_of_each_attribute()
    {
        var dwarf = Fighter();
        // Two of the ten stamina points are grown, so the origin row reads 8 with +2 beside it,
        // while strength 4 has no growth and shows no bracket.
        dwarf.statsGrowth[MainStat.Stamina] = 2;
        const string Origins = "Sta:<indent=27%>8 (<color=#80d8ff>+2</color>)</indent>\nWis:<indent=27%>0</indent>\nInt:<indent=27%>0</indent>\n"
            + "Str:<indent=27%>4</indent>\nDex:<indent=27%>0</indent>\nSpe:<indent=27%>0</indent>\nWgt:<indent=27%>0</indent>\n";
        var text = new DwarfTooltipText();
        Assert.Equal(Head + "<line-height=135%>\n</line-height><align=left>\nPer level:\n<color=#80d8ff><indent=20>Str: +1</color></indent>\n\n" + Origins,
            text.BuildTavern(dwarf));

        // With this artifact in the slot the growth per level is no longer told: the same dwarf
        // that showed Str: +1 above now shows question marks.
        dwarf.items[SlotKey.Artifact2] = new Item(11, "icon", "Dice of Fate", "Artifact", 10);
        Assert.Equal("Per level:\n<color=#80d8ff><indent=20>???</color></indent>\n", text.GenerateGrowthText(dwarf));
        // A dwarf created with an empty list yields an empty text, not a column of zero rows.
        Assert.Equal("", DwarfTooltipText.GenerateStatDetailsText(new Dwarf(2, 0, "Empty", [])));
    }

    /// <summary>
    /// The bounty has to be above zero, as the enemy tooltip refuses a unit without one. The name
    /// set here appears as it stands only in the cyan title; red titles read Warlord of Ash.
    /// </summary>
    private static Dwarf Orc(int id, string ultimate)
    {
        var orc = Wearing(Unit(id, stamina: 10, race: Race.Orc), Weapon(Profession.Warrior, ultimate: ultimate));
        orc.name = "Ash Warlord";
        orc.bounty = 5;
        return orc;
    }

    private const string EnemyTail = "<align=left>Dmg:<indent=140>3 - 6</indent>";
    private const string EnemyStats = "Spd:<indent=140>1.00</indent>\n</line-height>Sta:<indent=140>10</indent>\n\n<color=yellow><align=right>Bounty: 5</color>";

    /// <summary>
    /// The first case has both the id and the ultimate that make a title cyan. The second changes
    /// only the id and the third only the ultimate, and either change alone turns it red. Having no
    /// ultimate also drops the Ult line and changes the line break before the damage.
    /// </summary>
    [Theory]
    [InlineData(160, "Blizzard", "<b><color=#00ffffff>Ash Warlord</color></b>",
        "<color=#00ffffff>Warrior\nType: Phys</color>\nLv: 1\n<color=#ff00ffff>Ult: Blizzard (100)</color>\n" + EnemyTail + "\n<line-height=135%>" + EnemyStats)]
    [InlineData(120, "Blizzard", "<b><color=red>Warlord of Ash</color></b>",
        "<color=red>Warrior\nType: Phys</color>\nLv: 1\n<color=#ff00ffff>Ult: Blizzard (100)</color>\n" + EnemyTail + "\n<line-height=135%>" + EnemyStats)]
    [InlineData(160, "None", "<b><color=red>Warlord of Ash</color></b>",
        "<color=red>Warrior\nType: Phys</color>\nLv: 1<line-height=135%>\n</line-height>" + EnemyTail + "\n<line-height=135%>" + EnemyStats)]
    public void Enemy_titles_are_cyan_only_for_rare_units_with_an_ultimate(int id, string ultimate, string title, string body)
    {
        var (builtTitle, builtBody) = new EnemyTooltipText().Build(Orc(id, ultimate), Mouse());
        Assert.Equal(title, builtTitle);
        Assert.Equal(body + Hold, builtBody);
    }

    [Fact]
    public void The_enemy_tooltip_rebuilds_once_per_change_of_the_details_key_and_refuses_a_unit_without_bounty()
    {
        var tooltip = TooltipObjects.Enemy(new Engine.GameObject("Canvas").Transform);
        tooltip.GenerateTooltip(Orc(160, "None"), Mouse());
        Assert.True(tooltip.GameObject.ActiveSelf);
        Assert.Same(tooltip, FindableManager.Singleton.GetFindable<TooltipEnemy>());
        string shown = tooltip.Text;
        Assert.Equal(1, tooltip.BuildCount);
        // A unit with zero bounty leaves the earlier text and the build count untouched, so the
        // refusal comes before anything is written.
        var broke = Orc(90, "None");
        broke.bounty = 0;
        tooltip.GenerateTooltip(broke, Mouse());
        Assert.Equal(1, tooltip.BuildCount);
        Assert.Equal(shown, tooltip.Text);

        // The first build was made with the key up. Of the six calls only the first, the fourth
        // and the last change its state, which takes the count from 1 to 4.
        foreach (bool key in (bool[])[true, true, true, false, false, true])
            tooltip.CheckDetailsKey(key, Mouse(details: key));
        Assert.Equal(4, tooltip.BuildCount);
        Assert.DoesNotContain("Hold", tooltip.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_dwarf_tooltip_rebuilds_its_last_dwarf_when_the_details_key_changes()
    {
        var tooltip = TooltipObjects.Dwarf(new Engine.GameObject("Canvas").Transform);
        tooltip.GenerateTooltip(Fighter(), false, true, Mouse());
        Assert.Equal("<color=#add8e6ff><b>Unit 1</b></color>", tooltip.Title);
        Assert.Equal(Plain, tooltip.Text);
        // The key going down rebuilds the remembered dwarf; the second call finds it still down
        // and adds no build, so the count stays at 2.
        tooltip.CheckDetailsKey(true, Mouse(details: true));
        tooltip.CheckDetailsKey(true, Mouse(details: true));
        Assert.Equal(2, tooltip.BuildCount);
        Assert.DoesNotContain("Hold", tooltip.Text, StringComparison.Ordinal);
    }
}
