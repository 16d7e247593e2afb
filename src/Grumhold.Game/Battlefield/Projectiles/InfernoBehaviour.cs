/*
 * Shows a glow that fades over 0.5 s on a material copied in Awake, so changing the base material
 * later has no effect. Start puts the copy on the sprite, runs Glow and schedules the object's
 * removal.
 */
using System.Collections;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>The flash of the "Inferno" battlerune: a bright glow that dies down; the battlerune deals the damage.</summary>
public class InfernoBehaviour : Behaviour
{
    public Material glowMaterialBase = new("Glow");
    private Material? _glowMaterial;
    private SpriteRenderer? _spriteRenderer;

    protected override void Awake()
    {
        _glowMaterial = new Material(glowMaterialBase) { Color = new Color(1f, 1f, 1f, 1f) };
        _spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void Start()
    {
        if (_spriteRenderer is not null && _glowMaterial is not null)
            _spriteRenderer.Material = _glowMaterial;
        StartCoroutine(Glow());
        Destroy(GameObject, 1.3f);
    }

    private IEnumerator Glow()
    {
        for (float t = 0f; t < 0.5f; t += Time.DeltaTime)
        {
            float k = 1f - t / 0.5f;
            // Halfway, at t = 0.25, k is 0.5 and the colour is (8, 8, 8, 8.5).
            _glowMaterial?.SetColor(Material.ColorProperty, new Color(16f * k, 16f * k, 16f * k, 1f + 15f * k));
            yield return null;
        }
        // The loop can stop before k reaches 0, so the final black is set outright.
        _glowMaterial?.SetColor(Material.ColorProperty, new Color(0f, 0f, 0f, 1f));
    }
}
