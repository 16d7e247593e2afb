using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

/// <summary>The ability icon sheets by ability name; a name a sheet lacks leaves its icon clear.</summary>
public static class TooltipAbilityIcons
{
    public static UiSpriteRef? Basic(string? name) => Lookup(DwarfDatabase.BasicAttackSpriteIndex, SpriteSheets.AbilitiesBasic, name);

    public static UiSpriteRef? Ultimate(string? name) => Lookup(DwarfDatabase.UltimateSpriteIndex, SpriteSheets.AbilitiesUltimate, name);

    public static UiSpriteRef? Passive(string? name) => Lookup(DwarfDatabase.PassiveSpriteIndex, SpriteSheets.AbilitiesPassive, name);

    /// <summary>Shows a sprite in white, or makes the image fully clear without one.</summary>
    public static void Show(Image? image, UiSpriteRef? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        image.Color = sprite is null ? Color.Clear : Color.White;
    }

    private static UiSpriteRef? Lookup(IReadOnlyDictionary<string, int> indices, SpriteSheet sheet, string? name) =>
        name is not null && indices.TryGetValue(name, out int index) && index >= 0 && index < sheet.Count ? sheet.Entry(index) : null;
}
