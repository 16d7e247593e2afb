using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// A sprite effect that plays one named animation and puts itself away when its time is up. So far
/// its timing and alpha; drifting, fading and the pools come with the pooled effects.
/// </summary>
public partial class SpecialEffectBehavior : Behaviour
{
    /// <summary>The animation state the effect plays.</summary>
    public string specialEffectName = "";
    /// <summary>Seconds of game time the effect stays each time it is activated.</summary>
    public float aliveTime;
    /// <summary>Game time at which the effect deactivates itself.</summary>
    private float _aliveTimer;
    /// <summary>Alpha of the sprite, for the look to draw.</summary>
    public float alpha = 1f;

    /// <summary>Names the animation and activates the effect.</summary>
    public void Init(string effName)
    {
        specialEffectName = effName;
        GameObject.SetActive(true);
        Restart();
    }

    /// <summary>Keeps an effect on a unit for another while; an idle one is attached to the parent and shown again.</summary>
    public void ExtendDuration(float duration, GameObject parent, float newAlpha)
    {
        if (newAlpha < 1f)
            SetAlpha(newAlpha);
        if (!GameObject.ActiveSelf)
        {
            Transform.SetParent(parent.Transform, false);
            GameObject.SetActive(true);
            Restart();
            return;
        }
        _aliveTimer = Time.GameTime + duration;
    }

    public void SetAlpha(float value)
    {
        alpha = value;
        if (GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Color = sprite.Color.WithAlpha(value);
    }

    protected override void OnEnable() => Restart();

    protected override void Update()
    {
        if (Time.GameTime > _aliveTimer)
        {
            Transform.SetParent(null);
            GameObject.SetActive(false);
        }
    }

    private void Restart() => _aliveTimer = Time.GameTime + aliveTime;
}
