using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// One background light by biome: wider and dimmer shafts under the forest's trees, none in the
/// open biomes. Its strength, a small shift along the row and its width are drawn from the looks'
/// own sequence, so the lights never change what a battle's rules draw.
/// </summary>
public sealed class LightControlBattlefieldBackground : Behaviour
{
    public float intensityMin = 0.35f;
    public float intensityMax = 0.6f;
    public float outerSpotAngleMin = 40f;
    public float outerSpotAngleMax = 70f;

    public Light2D? _lightSource;

    protected override void Start()
    {
        _lightSource ??= GameObject.GetComponent<Light2D>();
        float factor = 1f;
        switch (MainManager.Require().currentBiome)
        {
            case MainManager.Biome.Forest:
                intensityMin *= 0.7f;
                intensityMax *= 0.7f;
                factor = 1.5f;
                break;
            case MainManager.Biome.MountainPass or MainManager.Biome.Ruins or MainManager.Biome.Glacier:
                // Off, yet the draws below still happen: every biome draws as many looks.
                _lightSource?.GameObject.SetActive(false);
                break;
        }
        float intensity = LookRandom.Range(intensityMin, intensityMax);
        float shift = LookRandom.Range(-1f, 1f);
        float angle = factor * LookRandom.Range(outerSpotAngleMin, outerSpotAngleMax);
        if (_lightSource is null)
            return;
        _lightSource.Intensity = intensity;
        var at = _lightSource.Transform.LocalPosition;
        _lightSource.Transform.LocalPosition = at with { X = at.X + shift };
        _lightSource.OuterSpotAngle = angle;
        _lightSource.InnerSpotAngle = angle * 0.5f;
    }
}
