/*
 * Checks which picture resources a unit uses for face, hair, body and hands, given its race, ids,
 * colour and gear. The first tests compare resource names alone and need no engine. The last two
 * start a headless engine, point its sprite loader at the shipped assets and check the sprites cut
 * from the sheets. Names and sprites follow the same rules, so a change to one rule usually
 * touches rows in both groups.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.Common;

public class DwarfLookTests
{
    [Fact]
    public void A_new_dwarf_has_a_brown_beard_and_no_hair()
    {
        // Face and hair names give the sheet, and the animator names add the index within it. Hair
        // id 0 means bald, so the sheet is still named while the animator name is none.
        var dwarf = NewDwarf(faceId: 2);
        Assert.Equal(
            ("dwarf_beard_brown", "dwarf_beard_brown_2", "dwarf_hair_brown", "none", "dwarf_body_1"),
            (dwarf.GetFaceName(), dwarf.GetFaceAnimatorName(), dwarf.GetHairName(), dwarf.GetHairAnimatorName(), dwarf.GetBodyName()));
        Assert.Equal(("dwarf_offhand_straight", "dwarf_hand_flexed"), (dwarf.GetOffhandName(), dwarf.GetMainhandName()));
    }

    /// <summary>
    /// Hair ids count from 1 because 0 means no hair, so id 3 asks for element 2 of the sheet. The
    /// blindfold is told apart from other helmets by its title.
    /// </summary>
    [Theory]
    [InlineData(null, "dwarf_hair_crimson_2")]
    [InlineData("Iron Helm", "none")]
    [InlineData("Blindfold of Fury", "dwarf_hair_crimson_2")]
    public void Helmets_hide_the_hair_except_a_blindfold(string? helmet, string hair)
    {
        var dwarf = NewDwarf();
        (dwarf.hairId, dwarf.dwarfColor) = (3, DwarfColor.crimson);
        if (helmet is not null)
            dwarf.GiveItem(Gear(helmet, "Helmet", Profession.All));
        Assert.Equal(hair, dwarf.GetHairAnimatorName());
    }

    /// <summary>
    /// The separate off hand shows beside a two-handed weapon and disappears with one-handed ones.
    /// The main hand's pose depends on the kind of weapon: bow and axe are flexed, cannon and
    /// dagger point down. A weapon held only in the off hand sets the pose too.
    /// </summary>
    [Theory]
    [InlineData("Bow (2H)", null, "dwarf_offhand_straight", "dwarf_hand_flexed")]
    [InlineData("Cannon (2H)", null, "dwarf_offhand_straight", "dwarf_hand_down")]
    [InlineData("Dagger (main-hand)", null, "none", "dwarf_hand_down")]
    [InlineData("Axe (main-hand)", "Axe (1H)", "none", "dwarf_hand_flexed")]
    [InlineData(null, "Dagger (off-hand)", "none", "dwarf_hand_down")]
    public void Hand_poses_follow_the_weapons(string? mainhand, string? offhand, string offhandName, string mainhandName)
    {
        var dwarf = NewDwarf();
        if (mainhand is not null)
            dwarf.items[SlotKey.WeaponMainhand] = Gear("Main", mainhand, Profession.Warrior);
        if (offhand is not null)
            dwarf.items[SlotKey.WeaponOffhand] = Gear("Off", offhand, Profession.Warrior);
        Assert.Equal((offhandName, mainhandName), (dwarf.GetOffhandName(), dwarf.GetMainhandName()));
    }

    [Fact]
    public void Orcs_and_trolls_use_their_own_resources()
    {
        var orc = NewDwarf(faceId: 5);
        (orc.race, orc.hairId, orc.bodyId) = (Race.Orc, 1, 2);
        // An orc's face name already contains its id. Hair id 1 has no effect: the hair name is
        // empty and its animator name repeats the face.
        Assert.Equal(("orc_face_5", "orc_face_5", "", "orc_face_5", "orc_body_2", "orc_offhand_straight", "orc_hand_flexed"),
            (orc.GetFaceName(), orc.GetFaceAnimatorName(), orc.GetHairName(), orc.GetHairAnimatorName(), orc.GetBodyName(),
             orc.GetOffhandName(), orc.GetMainhandName()));

        var troll = NewDwarf();
        troll.race = Race.Troll;
        // The selector changes the troll as it runs, and the collection expression runs it to the
        // end at once. The troll is therefore left with body 4, which the next check expects. Body
        // 4 also has no troll hand and falls back to the dwarf one.
        string[] hands = [.. new[] { 1, 2, 3, 4 }.Select(body => { troll.bodyId = body; return troll.GetMainhandName(); })];
        Assert.Equal(["troll_hand_down_1", "troll_hand_flexed_2", "troll_hand_flexed_3", "dwarf_hand_flexed"], hands);
        Assert.Equal(("troll_body_4", "dwarf_beard_brown"), (troll.GetBodyName(), troll.GetFaceName()));
    }

    // part, race, face, hair, worn (a helmet title or a weapon type), the sprite shown (null: none)
    [Theory]
    [InlineData("Face", Race.Dwarf, 2, 0, null, "dwarf_beard_red_2")]
    [InlineData("Face", Race.Dwarf, 5, 0, null, null)]
    [InlineData("Face", Race.Orc, 3, 0, null, "orc_face_3")]
    [InlineData("Face", Race.Orc, 99, 0, null, null)]
    [InlineData("Hair", Race.Dwarf, 2, 3, null, "dwarf_hair_red_2")]
    [InlineData("Hair", Race.Dwarf, 2, 0, null, null)]
    [InlineData("Hair", Race.Dwarf, 2, 5, null, null)]
    [InlineData("Hair", Race.Dwarf, 2, 3, "Iron Helm", null)]
    [InlineData("Hair", Race.Dwarf, 2, 3, "Blindfold of Fury", "dwarf_hair_red_2")]
    [InlineData("Hair", Race.Orc, 2, 1, null, null)]
    [InlineData("Body", Race.Dwarf, 2, 0, null, "dwarf_body_2")]
    [InlineData("Body", Race.Orc, 2, 0, null, "orc_body_2")]
    [InlineData("Offhand", Race.Dwarf, 2, 0, null, "dwarf_offhand_straight")]
    [InlineData("Offhand", Race.Dwarf, 2, 0, "Axe (main-hand)", null)]
    [InlineData("Mainhand", Race.Dwarf, 2, 0, "Sword (main-hand)", "dwarf_hand_down")]
    [InlineData("Helmet", Race.Dwarf, 2, 0, "Iron Helm", "helmet_copper")]
    [InlineData("Helmet", Race.Dwarf, 2, 0, null, null)]
    [InlineData("Passive", Race.Dwarf, 2, 0, null, null)]
    [InlineData("Portrait", Race.Dwarf, 2, 0, null, null)]
    public void The_look_sprites_come_from_the_sheets_and_vanish_where_the_unit_shows_none(
        string part, Race race, int faceId, int hairId, string? worn, string? shown)
    {
        using var engine = new HeadlessRunner(GameProjectSettings.Create());
        // Must be set before the first sprite lookup, since the sheets are loaded from this
        // folder.
        PresentationSystem.For(engine.Core).Sprites.AssetRoot = ShippedAssets.Root;
        var dwarf = NewDwarf(faceId: faceId);
        (dwarf.race, dwarf.hairId, dwarf.bodyId, dwarf.dwarfColor) = (race, hairId, 2, DwarfColor.red);
        // A bracket in the text marks a weapon type, such as "Axe (main-hand)"; other text is a
        // helmet title.
        if (worn is not null && worn.Contains('(', StringComparison.Ordinal))
            dwarf.items[SlotKey.WeaponMainhand] = Gear("Weapon", worn, Profession.Warrior);
        else if (worn is not null)
            dwarf.GiveItem(new Item(1, "helmet_copper", worn, "Helmet", 10));

        // A missing sprite becomes a null name. Rows expecting null cover an index past the end of
        // a sheet (face 5, or hair 5, which asks for element 4), hidden parts, empty slots and an
        // unknown part name.
        Assert.Equal(shown, dwarf.GetSpriteFromName(part)?.Name);
    }

    [Fact]
    public void A_sheet_element_is_the_same_sprite_the_battlefield_plays()
    {
        using var engine = new HeadlessRunner(GameProjectSettings.Create());
        PresentationSystem.For(engine.Core).Sprites.AssetRoot = ShippedAssets.Root;
        var dwarf = NewDwarf(faceId: 4);
        var face = dwarf.GetFaceSprite();
        Assert.NotNull(face);
        // Elements are 96 pixels square and lie side by side, so face 4 starts at x = 384.
        Assert.Equal((96, 96, 4 * 96), (face.Rect.Width, face.Rect.Height, face.Rect.X));
        Assert.Same(face, LookSheet.Element("Sprites/dwarf_beard_brown", 4));
    }
}
