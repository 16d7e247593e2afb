/*
 * Gathers sprite names from the catalogues and from Dwarf's own name methods, then checks them
 * against the PNG files under the shipped assets. Each test only builds a list of resource paths
 * without extension; AssertAllExist does the filtering and the file lookup. The look arrays and
 * the battlefield names are written out here, so a new look or biome has to be added by hand to be
 * covered.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;

namespace Grumhold.Game.Tests.Common.Content;

/// <summary>
/// Every sprite the catalogues and the unit looks name is a PNG in the assets, so a renamed icon or a
/// look variant without art fails here, naming the path, rather than drawing nothing in a battle.
/// </summary>
public class ArtPathsTests
{
    // The look ranges the unit builders roll: faces 0 to 4 (recruits) and 0 to 2 (veterans), hair 0
    // to 4, dwarf bodies 1 and 2, orc faces and bodies 1 and 2, troll bodies 1 to 3.
    private static readonly int[] DwarfFaces = [0, 1, 2, 3, 4];
    private static readonly int[] DwarfHairs = [1, 2, 3, 4];
    private static readonly int[] DwarfBodies = [1, 2];
    private static readonly int[] OrcLooks = [1, 2];
    private static readonly int[] TrollBodies = [1, 2, 3];

    /// <summary>
    /// Six catalogues in one sequence: equipment, orc gear, artifacts, consumables, traits and
    /// champion passives.
    /// </summary>
    private static IEnumerable<Item> EveryRow() =>
        Equipment.items.Concat(Orc.items).Concat(Artifacts.artifacts).Concat(Artifacts.consumables)
            .Concat(Traits.items).Concat(Traits.championPassives);

    /// <summary>
    /// Helmets and shoulders are worn, weapons and shields held; other rows have no layer sprite to
    /// check.
    /// </summary>
    private static bool IsGear(Item item) => IsWeapon(item) || IsShield(item) || item.type is "Helmet" or "Shoulders";

    [Fact]
    public void Every_catalogue_row_has_its_icon()
    {
        AssertAllExist(EveryRow().Select(item => item.IconResourcePath));
    }

    [Fact]
    public void Every_piece_of_gear_has_its_held_or_worn_sprite_under_its_icon_name()
    {
        // The look plays an item's icon name as the state of its layer; the held picture lives apart from the icon.
        AssertAllExist(EveryRow().Where(IsGear).Select(item => Dwarf.SPRITE_PATH + "Equipment/" + item.iconName));
    }

    [Fact]
    public void Every_look_name_of_every_colour_face_hair_and_body_resolves()
    {
        var paths = new List<string>();
        // Every combination is tried because a name may depend on several of the values at once:
        // five faces by four hairs make 20 dwarfs for each colour.
        foreach (var colour in Enum.GetValues<DwarfColor>())
            foreach (int face in DwarfFaces)
                foreach (int hair in DwarfHairs)
                {
                    var dwarf = new Dwarf(1, face, "Look", []) { dwarfColor = colour, hairId = hair };
                    paths.AddRange([dwarf.GetFaceName(), dwarf.GetFaceAnimatorName(), dwarf.GetHairName(), dwarf.GetHairAnimatorName()]);
                }
        foreach (int body in DwarfBodies)
            paths.Add(new Dwarf(1, 0, "Look", []) { bodyId = body }.GetBodyName());
        // The same number serves as face and body, so orc looks are tried in pairs and not in
        // every combination.
        foreach (int look in OrcLooks)
        {
            var orc = new Dwarf(1, look, "Look", []) { race = Race.Orc, bodyId = look, hairId = 1 };
            paths.AddRange([orc.GetFaceName(), orc.GetFaceAnimatorName(), orc.GetBodyName(), orc.GetHairAnimatorName()]);
        }
        foreach (int body in TrollBodies)
        {
            var troll = new Dwarf(0, 1, "Look", []) { race = Race.Troll, bodyId = body };
            paths.AddRange([troll.GetBodyName(), troll.GetMainhandName()]);
        }
        AssertAllExist(paths.Select(name => Dwarf.SPRITE_PATH + name));
    }

    [Fact]
    public void Every_hand_pose_the_gear_asks_for_resolves_for_dwarfs_and_orcs()
    {
        var paths = new List<string>();
        foreach (var race in new[] { Race.Dwarf, Race.Orc })
        {
            // Empty hands have poses of their own, so they are checked before any item is given.
            var bare = new Dwarf(1, 1, "Look", []) { race = race };
            paths.AddRange([bare.GetMainhandName(), bare.GetOffhandName()]);
            foreach (var item in EveryRow().Where(item => IsWeapon(item) || IsShield(item)))
            {
                // A fresh fighter for each item, so that a weapon given earlier cannot affect the
                // pose of the next. Both hands are asked, as one item may change either.
                var armed = new Dwarf(1, 1, "Look", []) { race = race };
                armed.GiveItem(new Item(item));
                paths.AddRange([armed.GetMainhandName(), armed.GetOffhandName()]);
            }
        }
        AssertAllExist(paths.Distinct().Select(name => Dwarf.SPRITE_PATH + name));
    }

    [Fact]
    public void Every_boar_colour_and_battlefield_layer_of_every_biome_resolves()
    {
        var paths = Enum.GetValues<DwarfColor>().Select(colour => "boar_" + colour).ToList();
        // The empty suffix stands for the layer's plain name. Five layers by five suffixes, each
        // with and without "_2", make 50 names, to which the three foregrounds are added.
        string[] suffixes = ["", "_mountain_pass", "_cave", "_ruins", "_glacier"];
        foreach (string layer in new[] { "bg_far_colors", "bg_far", "bg_near", "bg_close", "tile" })
            foreach (string suffix in suffixes)
                paths.AddRange([layer + suffix, layer + suffix + "_2"]);
        paths.AddRange(["foreground_forest", "foreground_cave", "foreground"]);
        AssertAllExist(paths.Select(name => Dwarf.SPRITE_PATH + name));
    }

    [Fact]
    public void The_sprites_carry_their_licence()
    {
        Assert.True(File.Exists(Path.Combine(ShippedAssets.Root, "Sprites", "LICENSE.md")));
    }

    private static void AssertAllExist(IEnumerable<string> resourcePaths)
    {
        string root = ShippedAssets.Root;
        // An empty path or one ending in "/none" means that nothing is drawn there, so no file is
        // expected.
        var missing = resourcePaths.Where(path => path.Length > 0 && !path.EndsWith("/none", StringComparison.Ordinal))
            .Distinct(StringComparer.Ordinal)
            .Where(path => !File.Exists(Path.Combine(root, path + ".png")))
            .ToList();
        // Reports every missing path at once, so one run shows all the art that is lacking.
        Assert.True(missing.Count == 0, "Missing sprites:\n" + string.Join("\n", missing));
    }
}
