using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The grass, rocks or rubble drawn in front of the units: the biome's foreground sprite, or none.</summary>
public sealed class ForegroundLoader : Behaviour
{
    /// <summary>Which variant of the foreground sprite; above 1 the name gets "_" and the number.</summary>
    public int bgSpriteNumber = 1;

    protected override void Start()
    {
        string? name = MainManager.Require().currentBiome switch
        {
            MainManager.Biome.Forest => "foreground_forest",
            MainManager.Biome.Cave => "foreground_cave",
            MainManager.Biome.Ruins or MainManager.Biome.Basic => "foreground",
            _ => null,
        };
        if (name is null || GameObject.GetComponent<SpriteRenderer>() is not { } renderer)
            return;
        if (bgSpriteNumber > 1)
            name += "_" + bgSpriteNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        renderer.Sprite = Resources.Load<Sprite>("Sprites/" + name);
    }
}
