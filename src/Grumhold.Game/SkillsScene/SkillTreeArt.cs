using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.SkillsScene;

/// <summary>Where the skill tree's pictures lie: one symbol per skill, drawn by the art tool.</summary>
public static class SkillTreeArt
{
    public const string Folder = "Sprites/SkillTree/";

    /// <summary>A symbol's size in texels (16 art pixels).</summary>
    public const int SymbolTexels = 48;

    public static string SymbolPath(SkillTree.SkillName skill) => Folder + "skill_" + skill;

    public static UiSpriteRef Symbol(SkillTree.SkillName skill) => new(SymbolPath(skill), SymbolTexels, SymbolTexels);
}
