using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;

namespace Grumhold.Game.Battlefield;

// Stand-in for the parts of the battle's pool that the projectiles and ranged attacks use: the arrow
// and raven lists per side and the landed-arrow stay time. Effects are not served yet (callers skip
// them, as they do with effects off). Replaced by the object pools (ObjectPoolingManager owner).
public partial class ObjectPoolingManager : SingleInstance<ObjectPoolingManager>
{
    /// <summary>The ground tile landed arrows are parented to.</summary>
    public Transform? groundTileTransform;
    public List<GameObject> pooledArrowsPlayer = [];
    public List<GameObject> pooledArrowsEnemy = [];
    public List<GameObject> pooledRavensPlayer = [];
    public List<GameObject> pooledRavensEnemy = [];

    public GameObject? GetPooledSpecialEffect(SpecialEffect specialEffect, bool isPlayer, float duration) => null;

    /// <summary>An idle arrow of the side, activated, or a new one from the arrow template.</summary>
    public GameObject? GetPooledArrow(bool isPlayer)
    {
        var list = isPlayer ? pooledArrowsPlayer : pooledArrowsEnemy;
        foreach (var arrow in list)
        {
            if (!arrow.IsDestroyed && !arrow.ActiveInHierarchy)
            {
                arrow.SetActive(true);
                return arrow;
            }
        }
        var created = EngineCore.RequireCurrent().Templates.TryInstantiate(ProjectileTemplates.Arrow);
        if (created is null)
            return null;
        created.GetComponent<ArrowBehaviour>()?.Init(isPlayer, groundTileTransform);
        list.Add(created);
        return created;
    }

    /// <summary>An idle raven of the side, activated, or a new one.</summary>
    public GameObject? GetPooledRaven(bool isPlayer)
    {
        var list = isPlayer ? pooledRavensPlayer : pooledRavensEnemy;
        foreach (var raven in list)
        {
            if (!raven.IsDestroyed && !raven.ActiveInHierarchy)
            {
                raven.SetActive(true);
                return raven;
            }
        }
        var created = EngineCore.RequireCurrent().Templates.TryInstantiate(ProjectileTemplates.Raven);
        if (created is null)
            return null;
        if (!isPlayer)
        {
            created.Layer = LayerMask.ArrowEnemy;
            if (created.GetComponent<SpriteRenderer>() is { } sprite)
                sprite.FlipX = true;
        }
        list.Add(created);
        return created;
    }

    /// <summary>Seconds a landed arrow lies: fewer the more arrows the pools hold.</summary>
    public float getArrowDestroyDelay()
    {
        int n = pooledArrowsPlayer.Count + pooledArrowsEnemy.Count;
        return n > 500 ? 1f : n > 200 ? 2f : n <= 100 ? 6f : 4f;
    }
}
