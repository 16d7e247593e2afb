/*
 * Supplies the rows from which the ItemDatabase constructor makes its equipment templates.
 * BuildDatabase runs once, when Instance is first read, and sends each row through a builder:
 * Weapon and Shield look their type text up in WeaponKinds, Armour scales a style and prices it by
 * tier, and Given passes hand-set cost and stats on unchanged. The constructor splits the
 * resulting pairs into two lists with matching positions, so a row's id must equal its place in
 * the table for DesignTiers to be read by id. Titles must differ too, because GetItemBase returns
 * the first match and a repeated title would hide the later row.
 */
using static Grumhold.Game.Common.ItemStats;
using D = Grumhold.Game.Common.DamageType;
using P = Grumhold.Game.Common.Profession;

namespace Grumhold.Game.Common;

/// <summary>The equipment table, in id order.</summary>
public sealed partial class ItemDatabase
{
    /// <summary>
    /// Type text that Armour and Given pass unchanged into the template, so altering it alters the
    /// type of every helmet here, the hand-set recruit, veteran and bucket rows included. It is no
    /// key of WeaponKinds: a helmet row written with Weapon would compile, but its lookup would
    /// throw while the table is built. Lazy keeps an exception thrown by its factory, so every
    /// later read of Instance would throw it again, starting with GameContent.EnsureCreated if that
    /// is the first reader.
    /// </summary>
    private const string Helmet = "Helmet";
    /// <summary>
    /// Type text of whatever fills the shoulder place: quivers, capes, cloaks, wings and wraps take
    /// it as well as plain pauldrons, so the title does not tell the type. Like helmets, these rows
    /// get "None" as their ultimate, set inside Armour or written out in the Given rows. What sets
    /// a quiver apart is its profession and its special: the Quiver of Blight is for archers only
    /// and carries Poison Arrows 35, while the Dark Quiver is open to all and has no special.
    /// </summary>
    private const string Shoulders = "Shoulders";

    /// <summary>Tier-1 values of each weapon kind and of the plain shield, by type text.</summary>
    private static readonly OrderedDictionary<string, EquipmentProfile> WeaponKinds = new(StringComparer.Ordinal)
    {
        ["Axe (2H)"] = new(16, 0, 0, 12, 4, 6, 200) { Attack = (3, 10, 125), Price = 110 },
        ["Hammer (2H)"] = new(20, 0, 0, 14, 0, 4, 250) { Attack = (5, 9, 90), Price = 120 },
        ["Holy Hammer (2H)"] = new(16, 8, 0, 12, 0, 4, 220) { Attack = (5, 9, 95), Price = 130 },
        ["Sword (2H)"] = new(12, 0, 0, 12, 6, 6, 150) { Attack = (4, 9, 110), Price = 110 },
        ["Scythe (2H)"] = new(10, 0, 8, 10, 0, 5, 120) { Attack = (3, 10, 100), Price = 130 },
        ["Bow (2H)"] = new(4, 0, 0, 0, 8, 4, 20) { Attack = (4, 8, 75), Price = 70 },
        ["Crossbow (2H)"] = new(6, 0, 0, 2, 8, 2, 60) { Attack = (6, 10, 70), Price = 90 },
        ["Cannon (2H)"] = new(8, 0, 0, 0, 10, 0, 150) { Attack = (8, 14, 40), Price = 130 },
        ["Banner (2H)"] = new(10, 8, 0, 0, 0, 4, 80) { Attack = (2, 5, 80), Price = 100 },
        ["Fire Staff (2H)"] = new(0, 6, 6, 0, 0, 2, 30) { Attack = (2, 4, 50), Mana = 120, Price = 105 },
        ["Ember Staff (2H)"] = new(0, 4, 8, 0, 0, 2, 30) { Attack = (3, 5, 60), Mana = 120, Price = 110 },
        ["Ice Staff (2H)"] = new(2, 6, 6, 0, 0, 2, 30) { Attack = (2, 5, 55), Mana = 120, Price = 105 },
        ["Thunder Staff (2H)"] = new(0, 4, 8, 0, 2, 2, 30) { Attack = (1, 6, 55), Mana = 120, Price = 105 },
        ["Holy Staff (2H)"] = new(4, 8, 4, 0, 0, 2, 40) { Attack = (2, 4, 60), Mana = 120, Price = 100 },
        ["Dark Staff (2H)"] = new(2, 4, 8, 0, 2, 2, 30) { Attack = (2, 5, 50), Mana = 120, Price = 120 },
        ["Dagger (main-hand)"] = new(4, 0, 0, 2, 8, 6, 20) { Attack = (3, 5, 200), Price = 90 },
        ["Twinblade (main-hand)"] = new(4, 0, 0, 3, 8, 5, 30) { Attack = (3, 6, 160), Price = 100 },
        ["Claw (main-hand)"] = new(8, 2, 0, 8, 4, 4, 80) { Attack = (5, 8, 110), Price = 110 },
        ["Dagger (off-hand)"] = new(4, 0, 0, 2, 8, 6, 20) { Attack = (3, 5, 200), Price = 80 },
        ["Twinblade (off-hand)"] = new(4, 0, 0, 3, 8, 5, 30) { Attack = (3, 6, 160), Price = 90 },
        ["Hammer (1H)"] = new(8, 2, 0, 6, 0, 2, 80) { Attack = (4, 6, 120), Price = 90 },
        ["Spear (1H)"] = new(4, 1, 0, 8, 4, 5, 60) { Attack = (5, 7, 175), Price = 120 },
        ["Mace (1H)"] = new(8, 0, 0, 6, 0, 2, 90) { Attack = (4, 7, 110), Price = 100 },
        ["Flail (1H)"] = new(6, 0, 2, 6, 2, 2, 70) { Attack = (3, 8, 100), Price = 110 },
        ["Shield"] = new(10, 0, 0, 2, 0, 1, 90) { Price = 80 },
    };

    // Tier-1 attributes of the helmet and shoulder styles; a style is shared by a piece and its pair.
    private static readonly EquipmentProfile Plate = new(8, 0, 0, 4, 0, 0, 50);
    /// <summary>
    /// The numbers stand in the same order as the arguments of Attributes: the Battle Axe row
    /// repeats the "Axe (2H)" profile number for number. A change here reaches each row that names
    /// the style, at its own tier, but leaves prices alone, since ArmourPrice looks only at the
    /// tier: the Steel Helmet at tier 1 costs 355 + 15 = 370, the Centurion Mantle at tier 13 costs
    /// 355 + 195 = 550. The Dwarven Cloak uses Mail while the Dwarven Helmet uses Plate, so an edit
    /// here moves only one half of that set.
    /// </summary>
    private static readonly EquipmentProfile Mail = new(6, 1, 0, 2, 2, 1, 35);
    /// <summary>
    /// Covers the leather, copper and elite sets, and so the lowest tier of the ladder. At tier 0
    /// ArmourPrice gives 355 + 0 = 355 for the leather pieces, at tier 1 it gives 370 for copper,
    /// and at tier 8 it gives 475 for elite. Unlike weapons, whose price at tier 0 falls to half of
    /// the tier-1 price (the Wooden Spear: 120 * 1 / 2 = 60), armour hardly gets cheaper there.
    /// Both halves of each of these sets share one tier, so they share cost and scaled stats too.
    /// </summary>
    private static readonly EquipmentProfile Light = new(4, 0, 0, 1, 4, 2, 15);
    /// <summary>
    /// Used from the Wizard Hat at tier 1 up to the dragon set at tier 17, so a small change here
    /// is felt over nearly the whole ladder. The zeros matter: growth is a share of the tier-1
    /// value, so an attribute that is 0 here stays 0 at every tier, and raising it to 1 would bring
    /// a new attribute to all of these pieces. Dragon Wings adds its Call of Fire 10 through the
    /// special argument, outside the scaled stats. A piece that needs other attributes takes
    /// another style or a Given row.
    /// </summary>
    private static readonly EquipmentProfile Cloth = new(2, 4, 5, 0, 0, 1, 5);
    /// <summary>
    /// Shared by the divine, shamanic, djinn and druid sets. Style and tier together fix stats and
    /// cost, so two pieces of the same style and tier differ only in id, icon, title, type,
    /// profession and special: the Djinn Shoulderwraps and the Druid Cowl are both tier 8, cost 355
    /// + 120 = 475 and have equal stats, but the first is open to all and the second only to
    /// priests. To make one of them stronger, change its tier or its style, not these numbers.
    /// </summary>
    private static readonly EquipmentProfile Vestment = new(5, 5, 2, 0, 0, 1, 20);
    /// <summary>
    /// Serves the archers' hoods and the quivers, whose effects come from the row and not from the
    /// style. Row matches the special with a pattern that fails on null, so the Dark Quiver gets
    /// the constructor without specials, while the Moonlight Quiver gets Ice Arrows 20 through
    /// ItemStats.Special. The Explosive Quiver is a Given row and does not follow changes here; its
    /// cost of 400 still equals ArmourPrice(3) = 355 + 45, so keep the two in step when the price
    /// ladder moves.
    /// </summary>
    private static readonly EquipmentProfile Ranger = new(6, 0, 0, 0, 5, 2, 30);
    /// <summary>
    /// A set's halves may sit at different tiers, and each is scaled and priced on its own. The
    /// White Reavers Hood is tier 12 and costs 355 + 180 = 535, while its cape is tier 11 and costs
    /// 520; in the assassin, crescent and demon hunter sets the shoulders are the higher half. The
    /// Crescent Shoulders and the Demon Hunter Blindfold meet at tier 15, so they have the same
    /// stats and the same cost of 580 in different places on the body.
    /// </summary>
    private static readonly EquipmentProfile Shadow = new(3, 0, 2, 1, 5, 3, 10);
    /// <summary>
    /// Named only by the Holy Crown at tier 15 and the Holy Mantle at tier 16, which cost 580 and
    /// 595. The bare name is this profile, while P.Paladin is the profession; the P alias keeps the
    /// two apart, and those rows pass both. The Sentry of Heaven and Justice do not follow this
    /// style: the shield is set by hand and the hammer scales from "Hammer (1H)".
    /// </summary>
    private static readonly EquipmentProfile Paladin = new(8, 4, 0, 2, 0, 0, 50);
    /// <summary>
    /// Used by the Holy Casque and the Holy Spaulders, which also pass P.Warpriest; the style
    /// itself restricts nobody, as the profession is a separate argument. Both are first made at
    /// tiers 15 and 16, so these tier-1 numbers are never what a player sees: the template holds
    /// what StatsAt returns for the row's tier.
    /// </summary>
    private static readonly EquipmentProfile Warpriest = new(6, 5, 0, 4, 0, 0, 45);
    /// <summary>
    /// Used by the Crimson Visage at tier 15 and the Crimson Shoulderguards at tier 16. The
    /// matching scythe is priced on the steeper weapon rule: 130 * 16 / 2 = 1040, against 355 + 225
    /// = 580 for the helmet of the same tier. Moving the set to another tier therefore shifts the
    /// weapon's cost by about 65 a tier and each armour piece's by 15.
    /// </summary>
    private static readonly EquipmentProfile Reaper = new(5, 0, 4, 4, 0, 1, 30);
    /// <summary>
    /// Used by the Night Hood and the Night Shoulders. Armour hands Row DamageType.Physical for
    /// each piece, so these two stay physical although the Nightstaff between them in the table
    /// states D.Dark; an armour piece with an element would need a Given row, which does take one.
    /// </summary>
    private static readonly EquipmentProfile Warlock = new(3, 2, 5, 0, 3, 2, 10);
    /// <summary>
    /// Reaches the Bone Dome alone. Its partner, the Tailpipe Shoulders, is a Given row with its
    /// own attributes and a cost of 600, where ArmourPrice(16) would give 355 + 240 = 595. Retuning
    /// the cannoneer's armour thus takes two edits, one here and one in that row.
    /// </summary>
    private static readonly EquipmentProfile Engineer = new(5, 2, 0, 0, 6, 1, 30);
    /// <summary>
    /// Used by the Helmet and the Shoulders of the Boar. The beastmaster's claws come from
    /// elsewhere: Bearclaw scales from "Claw (main-hand)", while "Claw (off-hand)" is no key of
    /// WeaponKinds, so the Eagle Talon has to be a Given row with all its stats written out.
    /// </summary>
    private static readonly EquipmentProfile Wild = new(7, 2, 0, 5, 2, 1, 40);

    // Design rule. A row is made for the shop tier it is offered at: its tier pool; the minimum shop
    // tier of a rare item; 15 for the advanced professions' helmets and weapons, 16 for their shoulders;
    // a forge recipe's result one above its highest ingredient; orc gear at the stage orcs start to
    // carry it (plain wood and leather 0, shaman, cleaver and pike 2, war gear 4, mage, dark archer,
    // banner and hammer orcs 5, elite orcs 8); the golden set's aegis 12; the bosses' champion sets 17.
    // Attributes and damage are the kind's tier-1 values plus a twelfth of them per tier; weight,
    // attack speed and the staffs' mana pool of 120 belong to the kind (other weapons and the shields
    // take the default 100). Weapons and shields cost their kind's tier-1 price times (tier + 1) / 2;
    // helmets and shoulders 355 + 15 per tier. The hand-set rows keep their own values; the kinds'
    // values and prices were taken from them, so they sit on the ladder (the tailpipe 5 above it).
    // The starting gear and the bucket have fixed values outside the ladder.
    private static IEnumerable<(Item Template, int Tier)> BuildDatabase() =>
    [
        Given(0, "weapon_axe", "Battle Axe", "Axe (2H)", "Execute", P.Warrior, 1, 110, Attributes(16, 0, 0, 12, 4, 6, 200).Attack(3, 10, 125)),
        Weapon(1, "weapon_hammer", "Warhammer", "Hammer (2H)", "Shatter", P.Warrior, 4),
        Weapon(2, "bow_wrath", "Bow of Wrath", "Bow (2H)", "Arrowgance", P.Archer, 2),
        Armour(3, "helmet_wrath", "Helmet of Wrath", Helmet, Plate, P.All, 3),
        Armour(4, "shoulders_wrath", "Shoulders of Wrath", Shoulders, Plate, P.All, 4),
        Armour(5, "helmet_copper", "Copper Helmet", Helmet, Light, P.All, 1),
        Armour(6, "helmet_knight", "Knight Helmet", Helmet, Plate, P.All, 1),
        Armour(7, "helmet_knight_gold", "Golden Knight Helmet", Helmet, Plate, P.All, 6),
        Armour(8, "helmet_steel", "Steel Helmet", Helmet, Mail, P.All, 1),
        Armour(9, "helmet_wizard", "Wizard Hat", Helmet, Cloth, P.All, 1),
        Given(10, "shield_gold", "Golden Shield", "Shield", "None", P.Knight, 1, 80, Attributes(10, 0, 0, 0, 0, 0, 80), special: ("blockChance", 5)),
        Shield(11, "shield_bulwark", "Bulwark", "Shieldwall", P.Knight, 6, blockChance: 10),
        Armour(12, "shoulders_copper", "Copper Shoulders", Shoulders, Light, P.All, 1),
        Armour(13, "shoulders_knight", "Knight Shoulders", Shoulders, Plate, P.All, 1),
        Armour(14, "shoulders_red_steel", "Red Steel Shoulders", Shoulders, Mail, P.All, 1),
        Armour(15, "shoulders_cloth", "Cloth Shoulders", Shoulders, Cloth, P.All, 1),
        Given(16, "staff_mage", "Wizard Staff", "Fire Staff (2H)", "Phoenix", P.Mage, 1, 105, Attributes(0, 6, 6, 0, 0, 2, 30).Attack(2, 4, 50).Mana(120), D.Fire),
        Weapon(17, "banner_war", "Banner of War", "Banner (2H)", "Inspire", P.Supporter, 3, D.Holy),
        Weapon(18, "weapon_offhand_hammer_wrath", "Hammer of Wrath", "Hammer (1H)", "None", P.Knight, 1, special: ("Retribution", 20)),
        Given(19, "weapon_offhand_spear_gold", "Golden Spear", "Spear (1H)", "None", P.Knight, 6, 420, Attributes(6, 2, 0, 12, 6, 8, 60).Attack(8, 10, 175), special: ("Bleeding Blade", 30)),
        Weapon(20, "weapon_sword", "Warblade", "Sword (2H)", "Blade Dance", P.Warrior, 1),
        Given(21, "bow_wood", "Wooden Bow", "Bow (2H)", "None", P.Archer, 0, 35, Attributes(0, 0, 0, 0, 2, 1, 10).Attack(4, 8, 75)),
        Armour(22, "helmet_leather", "Leather Helmet", Helmet, Light, P.All, 0),
        Shield(23, "shield_wood", "Wooden Shield", "None", P.Knight, 0, blockChance: 5),
        Armour(24, "shoulders_leather", "Leather Shoulders", Shoulders, Light, P.All, 0),
        Weapon(25, "weapon_axe_cleaver", "Cleaver", "Axe (2H)", "Execute", P.Warrior, 2),
        Weapon(26, "weapon_offhand_spear_wood", "Wooden Spear", "Spear (1H)", "None", P.Knight, 0),
        Weapon(27, "weapon_dagger_assassin", "Assassins Blade", "Dagger (main-hand)", "Dancing Dagger", P.Thief, 1),
        Armour(28, "helmet_assassin", "Assassins Mask", Helmet, Shadow, P.All, 5),
        Armour(29, "shoulders_assassin", "Assassins Shoulders", Shoulders, Shadow, P.All, 6),
        Weapon(30, "staff_water", "Staff of Water", "Holy Staff (2H)", "Healing Rain", P.Priest, 2, D.Ice),
        Weapon(31, "staff_divine", "Divine Staff", "Holy Staff (2H)", "Stossgebet", P.Priest, 1, D.Holy),
        Armour(32, "helmet_divine", "Divine Crown", Helmet, Vestment, P.All, 1),
        Armour(33, "shoulders_divine", "Divine Shoulders", Shoulders, Vestment, P.All, 2),
        Given(34, "helmet_iron", "Recruit Helmet", Helmet, "None", P.All, FixedRowTier, 30, NoAttributes()),
        Given(35, "weapon_offhand_spear_iron", "Recruit Spear", "Spear (1H)", "None", P.Knight, FixedRowTier, 30, NoAttributes().Attack(4, 6, 100)),
        Shield(36, "shield_bastion", "Bastion", "Barrier", P.Knight, 3, blockChance: 10),
        Armour(37, "helmet_shaman", "Shamanic Mask", Helmet, Vestment, P.All, 2),
        Armour(38, "helmet_war", "Helmet of War", Helmet, Plate, P.All, 4),
        Armour(39, "shoulders_shaman", "Shamanic Shoulders", Shoulders, Vestment, P.All, 2),
        Armour(40, "shoulders_war", "Shoulders of War", Shoulders, Plate, P.All, 4),
        Weapon(41, "weapon_offhand_pike", "Pike", "Spear (1H)", "None", P.Knight, 2),
        Weapon(42, "staff_shaman", "Shamanic Staff", "Holy Staff (2H)", "Stossgebet", P.Priest, 2, D.Holy),
        Shield(43, "shield_reinforced", "Reinforced Shield", "Shieldwall", P.Knight, 4, blockChance: 10),
        Weapon(44, "bow_dark", "Dark Bow", "Bow (2H)", "Arrowgance", P.Archer, 5),
        Armour(45, "helmet_dark", "Dark Helmet", Helmet, Ranger, P.All, 5),
        Armour(46, "shoulders_dark_quiver", "Dark Quiver", Shoulders, Ranger, P.All, 5),
        Weapon(47, "bow_sun_archer", "Bow of the Sun Archer", "Bow (2H)", "Piercing Arrow", P.Archer, 4),
        Armour(48, "helmet_sun_archer", "Helmet of the Sun Archer", Helmet, Ranger, P.All, 8),
        Armour(49, "quiver_sun_archer", "Quiver of the Sun Archer", Shoulders, Ranger, P.Archer, 8, ("Fire Arrows", 35)),
        Weapon(50, "weapon_axe_dwarven", "Dwarven Dual Axe", "Axe (2H)", "Axe Throw", P.Warrior, 2),
        Armour(51, "helmet_dwarven", "Dwarven Helmet", Helmet, Plate, P.All, 3),
        Armour(52, "shoulders_dwarven_cloak", "Dwarven Cloak", Shoulders, Mail, P.All, 4),
        Weapon(53, "staff_electric", "Electric Staff", "Thunder Staff (2H)", "Thunderstorm", P.Mage, 1, D.Thunder),
        Weapon(54, "staff_thunder", "Staff of Thunder", "Thunder Staff (2H)", "Tornado", P.Mage, 7, D.Thunder),
        Weapon(55, "staff_thunder_orc", "Orcish Staff of Thunder", "Thunder Staff (2H)", "Thunderstorm", P.Mage, 5, D.Thunder),
        Weapon(56, "staff_fire", "Staff of Fire", "Fire Staff (2H)", "Eruption", P.Mage, 5, D.Fire),
        Weapon(57, "staff_fire_orc", "Orcish Staff of Fire", "Fire Staff (2H)", "Phoenix", P.Mage, 5, D.Fire),
        Armour(58, "helmet_black_mage", "Black Mage Hood", Helmet, Cloth, P.All, 5),
        Armour(59, "shoulders_black_mage", "Black Mage Shoulders", Shoulders, Cloth, P.All, 5),
        Weapon(60, "staff_benediction", "Benediction", "Holy Staff (2H)", "Last Prayer", P.Priest, 9, D.Holy),
        Weapon(61, "weapon_dagger_white_death", "White Death", "Dagger (main-hand)", "Bloodseeker", P.Thief, 6),
        Armour(62, "helmet_white_reaver", "White Reavers Hood", Helmet, Shadow, P.All, 12),
        Armour(63, "shoulders_white_reaver", "White Reavers Cape", Shoulders, Shadow, P.All, 11),
        Weapon(64, "weapon_hammer_worldbreaker", "Worldbreaker", "Hammer (2H)", "Earthquake", P.Warrior, 8),
        Armour(65, "helmet_titan", "Titan Faceguard", Helmet, Plate, P.All, 13),
        Armour(66, "shoulders_titan", "Titan Shoulderguards", Shoulders, Plate, P.All, 14),
        Weapon(67, "staff_frostsinger", "Frostsinger", "Ice Staff (2H)", "Avalanche", P.Mage, 1, D.Ice),
        Weapon(68, "banner_death", "Banner of Death", "Banner (2H)", "Inspire", P.Supporter, 5, D.Holy),
        Weapon(69, "weapon_hammer_orc", "Orchammer", "Hammer (2H)", "Shatter", P.Warrior, 5),
        Weapon(70, "weapon_dagger_elite", "Elite Dagger", "Dagger (main-hand)", "Bloodseeker", P.Thief, 8),
        Armour(71, "helmet_elite", "Elite Helmet", Helmet, Light, P.All, 8),
        Armour(72, "shoulders_elite", "Elite Shoulders", Shoulders, Light, P.All, 8),
        Armour(73, "helmet_djinn", "Djinn Headcover", Helmet, Vestment, P.All, 6),
        Weapon(74, "staff_djinn", "Djinn Staff", "Holy Staff (2H)", "Guardian", P.Priest, 5, D.Holy),
        Armour(75, "shoulders_djinn", "Djinn Shoulderwraps", Shoulders, Vestment, P.All, 8),
        Weapon(76, "staff_serpent", "Serpent Staff", "Ember Staff (2H)", "Pyromaniac", P.Mage, 8, D.Fire),
        Weapon(77, "staff_dragon", "Dragon Staff", "Fire Staff (2H)", "Avatar of Fire", P.Mage, 17, D.Fire),
        Armour(78, "quiver_blight", "Quiver of Blight", Shoulders, Ranger, P.Archer, 5, ("Poison Arrows", 35)),
        Armour(79, "shoulders_golden", "Golden Pauldrons", Shoulders, Plate, P.Knight, 11),
        Weapon(80, "bow_moonlight", "Moonlight Bow", "Bow (2H)", "Staggering Shot", P.Archer, 5),
        Armour(81, "helmet_moonlight", "Moonlight Hood", Helmet, Ranger, P.All, 11),
        Armour(82, "quiver_moonlight", "Moonlight Quiver", Shoulders, Ranger, P.Archer, 7, ("Ice Arrows", 20)),
        Weapon(83, "weapon_offhand_dagger_assassin", "Assassins Razor", "Dagger (off-hand)", "None", P.Thief, 1, special: ("Poison Blade", 30)),
        Weapon(84, "weapon_offhand_dagger_white_demise", "White Demise", "Dagger (off-hand)", "None", P.Thief, 10, special: ("Bleeding Blade", 30)),
        Weapon(85, "weapon_offhand_dagger_elite", "Elite Dirk", "Dagger (off-hand)", "None", P.Thief, 8, special: ("Bleeding Blade", 30)),
        Weapon(86, "scythe_crimson", "Crimson Scythe", "Scythe (2H)", "Harvest", P.Reaper, 15, D.Dark),
        Armour(87, "helmet_crimson", "Crimson Visage", Helmet, Reaper, P.Reaper, 15),
        Armour(88, "shoulders_crimson", "Crimson Shoulderguards", Shoulders, Reaper, P.Reaper, 16),
        Weapon(89, "weapon_hammer_oathkeeper", "Oathkeeper", "Holy Hammer (2H)", "Deliverance", P.Warpriest, 15, D.Holy),
        Armour(90, "helmet_holy_crown", "Holy Crown", Helmet, Paladin, P.Paladin, 15),
        Armour(91, "shoulders_holy_mantle", "Holy Mantle", Shoulders, Paladin, P.Paladin, 16),
        Armour(92, "helmet_night", "Night Hood", Helmet, Warlock, P.Warlock, 15),
        Weapon(93, "staff_night", "Nightstaff", "Dark Staff (2H)", "Nightmare", P.Warlock, 15, D.Dark),
        Armour(94, "shoulders_night", "Night Shoulders", Shoulders, Warlock, P.Warlock, 16),
        Given(95, "helmet_bucket", "Bucket", Helmet, "None", P.All, FixedRowTier, 0, NoAttributes()),
        Given(96, "shield_holy", "Sentry of Heaven", "Holy Shield", "Leap of Faith", P.Paladin, 15, 1000, Attributes(25, 5, 10, 10, 5, 2, 100).Mana(75), special: ("blockChance", 15)),
        Weapon(97, "weapon_offhand_hammer_justice", "Justice", "Hammer (1H)", "None", P.Paladin, 15, D.Holy, ("Epiphany", 10)),
        Armour(98, "helmet_holy_casque", "Holy Casque", Helmet, Warpriest, P.Warpriest, 15),
        Armour(99, "shoulders_holy_spaulders", "Holy Spaulders", Shoulders, Warpriest, P.Warpriest, 16),
        Weapon(100, "cannon_bronze", "Bronze Boomstick", "Cannon (2H)", "Gas Grenade", P.Cannoneer, 15),
        Armour(101, "helmet_bone_dome", "Bone Dome", Helmet, Engineer, P.Cannoneer, 15),
        Given(102, "shoulders_cannoneer", "Tailpipe Shoulders", Shoulders, "None", P.Cannoneer, 16, 600, Attributes(8, 3, 0, 0, 12, 2, 30), special: ("Random Passive Cannoneer", 1)),
        Given(103, "helmet_veteran", "Veteran Helmet", Helmet, "None", P.All, FixedRowTier, 300, NoAttributes()),
        Given(104, "weapon_offhand_hammer_veteran", "Veteran Hammer", "Hammer (1H)", "None", P.Knight, FixedRowTier, 300, NoAttributes().Attack(8, 12, 120)),
        Weapon(105, "banner_courage", "Banner of Courage", "Banner (2H)", "Encouragement", P.Supporter, 9, D.Holy),
        Weapon(106, "banner_hope", "Banner of Hope", "Banner (2H)", "Last Stand", P.Supporter, 7, D.Holy),
        Weapon(107, "weapon_dagger_emberstrike", "Emberstrike", "Dagger (main-hand)", "Meteor Strike", P.Thief, 12, D.Fire),
        Weapon(108, "weapon_offhand_dagger_flamefang", "Flamefang", "Dagger (off-hand)", "None", P.Thief, 14, D.Fire, ("Burning Blade", 30)),
        Weapon(109, "weapon_sword_void", "Void Sword", "Sword (2H)", "Void Slash", P.Warrior, 11, D.Dark),
        Weapon(110, "banner_scarecrow", "Scarecrow", "Banner (2H)", "Terrify", P.Supporter, 12, D.Dark),
        Weapon(111, "staff_kakapo", "Spirit of the Kakapo", "Holy Staff (2H)", "Call of the Rimu", P.Priest, 4, D.Holy),
        Weapon(112, "staff_winter", "Winter", "Ice Staff (2H)", "Blizzard", P.Mage, 12, D.Ice),
        Shield(113, "shield_savior", "Savior", "Sacrifice", P.Knight, 11, blockChance: 20),
        Weapon(114, "weapon_twinblade_solstice", "Solstice", "Twinblade (main-hand)", "Chakram Throw", P.Thief, 10),
        Weapon(115, "weapon_offhand_twinblade_equinox", "Equinox", "Twinblade (off-hand)", "None", P.Thief, 9, special: ("Mana Blade", 20)),
        Weapon(116, "staff_stormforge", "Stormforge", "Thunder Staff (2H)", "Kugelblitz", P.Mage, 7, D.Thunder),
        Weapon(117, "weapon_offhand_mace_iron", "Iron Mace", "Mace (1H)", "None", P.Knight, 12, special: ("Thorns", 10)),
        Given(118, "quiver_explosive", "Explosive Quiver", Shoulders, "None", P.Archer, 3, 400, Attributes(8, 0, 0, 0, 6, 2, 40), special: ("Explosive Arrows", 1)),
        Shield(119, "shield_golden_aegis", "Golden Aegis", "Vanguard", P.Knight, 12, blockChance: 18),
        Armour(120, "helmet_druid", "Druid Cowl", Helmet, Vestment, P.Priest, 8),
        Weapon(121, "staff_oakenrod", "Oakenrod", "Holy Staff (2H)", "Chain Heal", P.Priest, 7, D.Holy),
        Armour(122, "shoulders_druid", "Druid Shoulderpads", Shoulders, Vestment, P.Priest, 9),
        Armour(123, "helmet_storm", "Storm Cowl", Helmet, Cloth, P.All, 9),
        Armour(124, "shoulders_storm", "Storm Shoulders", Shoulders, Cloth, P.All, 10),
        Armour(125, "helmet_glacial", "Glacial Crown", Helmet, Cloth, P.Mage, 13),
        Armour(126, "shoulders_glacial", "Glacial Pauldrons", Shoulders, Cloth, P.Mage, 14),
        Weapon(127, "weapon_fist_bearclaw", "Bearclaw", "Claw (main-hand)", "Summon Boar", P.Beastmaster, 15),
        Given(128, "weapon_offhand_fist_eagle_talon", "Eagle Talon", "Claw (off-hand)", "None", P.Beastmaster, 15, 600, Attributes(12, 4, 0, 12, 5, 5, 100).Attack(20, 30, 100), special: ("Random Passive Beastmaster", 1)),
        Armour(129, "helmet_boar", "Helmet of the Boar", Helmet, Wild, P.Beastmaster, 15),
        Armour(130, "shoulders_boar", "Shoulders of the Boar", Shoulders, Wild, P.Beastmaster, 16),
        Armour(131, "helmet_dragon", "Dragon Gaze", Helmet, Cloth, P.All, 17),
        Armour(132, "shoulders_dragon_wings", "Dragon Wings", Shoulders, Cloth, P.All, 17, ("Call of Fire", 10)),
        Weapon(133, "crossbow_skybreaker", "Skybreaker", "Crossbow (2H)", "Iron Storm", P.Archer, 17),
        Armour(134, "helmet_sky", "Sky Visor", Helmet, Ranger, P.All, 17),
        Armour(135, "shoulders_sky_wings", "Sky Wings", Shoulders, Ranger, P.All, 17, ("Call of Thunder", 35)),
        Armour(136, "helmet_umbra", "Umbra Visor", Helmet, Plate, P.All, 17),
        Armour(137, "shoulders_umbra_wings", "Umbra Wings", Shoulders, Plate, P.All, 17, ("Call of Darkness", 10)),
        Shield(138, "shield_umbra", "Umbra Sentinel", "Black Hole", P.Knight, 17, blockChance: 20),
        Weapon(139, "weapon_offhand_flail_umbra", "Umbra Flail", "Flail (1H)", "None", P.Knight, 17, D.Dark, ("Retaliation", 100)),
        Weapon(140, "banner_centurion", "Centurion Banner", "Banner (2H)", "Command: Charge", P.Supporter, 5, D.Thunder),
        Armour(141, "helmet_centurion", "Centurion Helmet", Helmet, Mail, P.All, 10),
        Armour(142, "shoulders_centurion", "Centurion Mantle", Shoulders, Mail, P.All, 13),
        Weapon(143, "weapon_twinblade_lunar", "Lunar Crescent", "Twinblade (main-hand)", "Nightfall", P.Thief, 13, D.Ice),
        Weapon(144, "weapon_offhand_twinblade_glacial", "Glacial Crescent", "Twinblade (off-hand)", "None", P.Thief, 13, D.Ice, ("Frost Blade", 15)),
        Weapon(145, "weapon_dagger_starshard", "Starshard", "Dagger (main-hand)", "Thundering Shuriken", P.Thief, 8, D.Thunder),
        Weapon(146, "weapon_offhand_dagger_stormshard", "Stormshard", "Dagger (off-hand)", "None", P.Thief, 11, D.Thunder, ("Static Blade", 20)),
        Weapon(147, "weapon_sword_storm", "Stormblade", "Sword (2H)", "Thunderwave", P.Warrior, 12, D.Thunder),
        Armour(148, "helmet_executioner", "Executioner Mask", Helmet, Plate, P.All, 2),
        Armour(149, "shoulders_executioner", "Executioner Shoulders", Shoulders, Plate, P.All, 2),
        Armour(150, "helmet_crescent", "Crescent Blindfold", Helmet, Shadow, P.All, 14),
        Armour(151, "shoulders_crescent", "Crescent Shoulders", Shoulders, Shadow, P.All, 15),
        Armour(152, "helmet_serpent", "Hat of the Serpent", Helmet, Cloth, P.All, 10),
        Armour(153, "shoulders_serpent", "Gown of the Serpent", Shoulders, Cloth, P.All, 11),
        Armour(154, "helmet_demon_hunter", "Demon Hunter Blindfold", Helmet, Shadow, P.Thief, 15),
        Armour(155, "shoulders_demon_hunter", "Demon Hunter Shoulders", Shoulders, Shadow, P.Thief, 16),
    ];
}
