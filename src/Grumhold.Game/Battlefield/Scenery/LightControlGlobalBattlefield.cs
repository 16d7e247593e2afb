/*
 * Sets a fixed intensity on the assigned light when it starts, chosen by the current biome; the
 * light must be assigned before then, as nothing here looks one up.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The battlefield's overall light by biome: dimmer under the forest's trees and in the cave.</summary>
public sealed class LightControlGlobalBattlefield : Behaviour
{
    public Light2D? _lightSource;

    protected override void Start()
    {
        if (_lightSource is null)
            return;
        // There is no default case, so a biome not named here leaves the light at the intensity it
        // already had.
        switch (MainManager.Require().currentBiome)
        {
            case MainManager.Biome.Forest:
                _lightSource.Intensity = 0.75f;
                break;
            case MainManager.Biome.MountainPass or MainManager.Biome.Ruins or MainManager.Biome.Glacier:
                _lightSource.Intensity = 1f;
                break;
            case MainManager.Biome.Cave:
                _lightSource.Intensity = 0.8f;
                break;
        }
    }
}
