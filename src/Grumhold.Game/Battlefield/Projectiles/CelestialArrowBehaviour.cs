using System.Collections;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The flash of one "Celestial Arrows" arrow; the battlerune deals the damage itself. The glow burns
/// very bright and fades to black, then the object goes away.
/// </summary>
public class CelestialArrowBehaviour : Behaviour
{
    private static readonly Color GlowStart = new(16f, 16f, 16f, 16f);
    private static readonly Color GlowEnd = new(0f, 0f, 0f, 1f);

    public Material? glowMaterialBase;
    internal Material? _glowMaterial;

    protected override void Awake()
    {
        _glowMaterial = glowMaterialBase is null ? new Material("Glow") : new Material(glowMaterialBase);
        _glowMaterial.SetColor(Material.ColorProperty, Color.White);
    }

    protected override void Start()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Material = _glowMaterial!;
        StartCoroutine(Flash());
    }

    private IEnumerator Flash()
    {
        yield return BattleWaits.Seconds(0.1f);
        for (float t = 0f; t < 0.5f; t += Time.DeltaTime)
        {
            _glowMaterial!.SetColor(Material.ColorProperty, Color.Lerp(GlowStart, GlowEnd, t / 0.5f));
            yield return BattleWaits.OneStep();
        }
        _glowMaterial!.SetColor(Material.ColorProperty, GlowEnd);
        yield return BattleWaits.Seconds(0.6f);
        Destroy(GameObject);
    }

}
