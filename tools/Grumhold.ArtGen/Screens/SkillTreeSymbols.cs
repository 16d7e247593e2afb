/*
 * Paints one picture per skill and writes it as a PNG under the assets folder, also offering it to
 * the "screens" sample sheet. A table pairs each skill with a glyph painter and a hex colour, and
 * WriteAll walks the skill enum, not the table, to look each pair up. Size and file path come from
 * the game's SkillTreeArt, so generator and game share one definition of both.
 */
using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Common;
using Grumhold.Game.SkillsScene;
using static Grumhold.Game.Common.SkillTree.SkillName;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The skill tree's 28 symbols: a bare glyph in the skill's colour, so the screen's dark tint of an
/// unlearned skill leaves a readable silhouette on its plate.
/// </summary>
public static class SkillTreeSymbols
{
    /// <summary>
    /// Glyphs repeat, so the pair of glyph and colour must stay unique: Paladin and Block are both
    /// shields, told apart by #e8b830 and #b8884a.
    /// </summary>
    private static readonly Dictionary<SkillTree.SkillName, (Glyphs.Painter Glyph, string Colour)> Symbols = new()
    {
        [KnightsDevotion] = (Glyphs.Shield, "#c8ccd8"),
        [PriestsKnowledge] = (Glyphs.Cross, "#f0e6a0"),
        [WarriorsVigor] = (Glyphs.Sword, "#e05040"),
        [MagesWrath] = (Glyphs.Star, "#9a60e0"),
        [ThiefsGreed] = (Glyphs.Gem, "#e8b830"),
        [ArchersAim] = (Glyphs.Arrow, "#60c050"),
        [Block] = (Glyphs.Shield, "#b8884a"),
        [BlessingOfProtection] = (Glyphs.Ring, "#f0e6a0"),
        [ScentOfBlood] = (Glyphs.Drop, "#d04050"),
        [Elementalist] = (Glyphs.Star, "#40b0c0"),
        [Focus] = (Glyphs.Ring, "#e0a030"),
        [Duality] = (Glyphs.Arrow, "#a0e070"),
        [StoneSkin] = (Glyphs.Shield, "#8a8e98"),
        [Hope] = (Glyphs.Cross, "#70e090"),
        [MagicResistance] = (Glyphs.Ring, "#4a78e0"),
        [Plea] = (Glyphs.Shield, "#fff0a0"),
        [BloodThirst] = (Glyphs.Drop, "#901828"),
        [Frostbringer] = (Glyphs.Star, "#b0e4ff"),
        [EternalFlame] = (Glyphs.Flame, "#ff7a20"),
        [Overcharged] = (Glyphs.Bolt, "#ffe040"),
        [Havoc] = (Glyphs.Skull, "#e05040"),
        [HeavyFire] = (Glyphs.Flame, "#e0a030"),
        [AdvancedWarfare] = (Glyphs.Arrow, "#d060a0"),
        [Paladin] = (Glyphs.Shield, "#e8b830"),
        [Warpriest] = (Glyphs.Cross, "#e8b830"),
        [Reaper] = (Glyphs.Skull, "#b0e4ff"),
        [Warlock] = (Glyphs.Bolt, "#9a60e0"),
        [Cannoneer] = (Glyphs.Ring, "#aab2c0"),
    };

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        foreach (var skill in Enum.GetValues<SkillTree.SkillName>())
        {
            // A skill added to the enum without a table entry throws KeyNotFoundException here,
            // after the symbols before it are already written.
            var (glyph, colour) = Symbols[skill];
            var art = Glyphs.Bare(SkillTreeArt.SymbolTexels / Png.Scale, glyph, Rgba.Hex(colour));
            // SymbolPath gives no extension, so it is added here.
            Png.Write(art, Path.Combine(assets, SkillTreeArt.SymbolPath(skill) + ".png"));
            sheet.Offer("screens", art);
        }
    }
}
