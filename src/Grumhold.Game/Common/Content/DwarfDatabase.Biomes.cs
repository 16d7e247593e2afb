using Grumhold.Engine;

namespace Grumhold.Game.Common;

public static partial class DwarfDatabase
{
    /// <summary>Colour of each biome's headings in tooltips and item lists, written as a rich-text colour tag.</summary>
    public static readonly IReadOnlyDictionary<MainManager.Biome, Color> BiomeColors =
        Table(new OrderedDictionary<MainManager.Biome, Color>
        {
            [MainManager.Biome.Forest] = new(0f, 1f, 0f, 1f),
            [MainManager.Biome.MountainPass] = new(1f, 0f, 0f, 1f),
            [MainManager.Biome.Cave] = new(0.5f, 0f, 1f, 1f),
            [MainManager.Biome.Ruins] = new(1f, 0.5f, 0f, 1f),
            [MainManager.Biome.Glacier] = new(0.43137255f, 0.62352943f, 0.7294118f, 1f),
            [MainManager.Biome.Basic] = new(1f, 1f, 1f, 1f),
        });
}
