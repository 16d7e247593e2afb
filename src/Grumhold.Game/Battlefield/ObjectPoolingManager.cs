using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battle's one pool of short-lived objects: sprite effects per side and kind, arrows, ravens and
/// frostbolts per side, floating numbers and texts for both. It hands out the first idle object of a
/// list and creates one only when none is idle; it destroys nothing during a battle.
/// </summary>
public partial class ObjectPoolingManager : SingleInstance<ObjectPoolingManager>
{
    public const string RavenPath = "Combat/Prefabs/Raven";
    public const string FrostboltPath = "Combat/Prefabs/Frostbolt";
    public const string ArrowPath = "Combat/Prefabs/Arrow";
    public const string PopupNumberPath = "Prefabs/NumberPopupLeft";
    public const string PopupTextPath = "Prefabs/TextPopup";
    public const string SpecialEffectPath = "Prefabs/SpecialEffect";

    // The effect template's clip table, read by static callers: it belongs to the running engine.
    private static ClipStatics Statics => EngineState.Current.Get<ClipStatics>();

    /// <summary>The ground tile, handed to every new arrow.</summary>
    public Transform? groundTileTransform;
    /// <summary>The path of the one template of every special effect.</summary>
    public string specialEffectPrefab = SpecialEffectPath;

    public readonly Dictionary<SpecialEffect, List<GameObject>> pooledSpecialEffectsPlayer = [];
    public readonly Dictionary<SpecialEffect, List<GameObject>> pooledSpecialEffectsEnemy = [];
    public readonly List<GameObject> pooledRavensPlayer = [];
    public readonly List<GameObject> pooledRavensEnemy = [];
    public readonly List<GameObject> pooledArrowsPlayer = [];
    public readonly List<GameObject> pooledArrowsEnemy = [];
    public readonly List<GameObject> pooledFrostboltsPlayer = [];
    public readonly List<GameObject> pooledFrostboltsEnemy = [];
    private readonly List<GameObject> _pooledPopupNumber = [];
    private readonly List<GameObject> _pooledPopupText = [];

    private string _specialEffectSetting = "high";
    private bool _showEffects = true;

    protected override void OnAwake()
    {
        _specialEffectSetting = SaveDataManager.Require().playerSettings.effectDetails;
        _showEffects = _specialEffectSetting != "low";
        BuildClipLookup();
    }

    /// <summary>An active effect of the kind for the side, or none while effects are off.</summary>
    public GameObject? GetPooledSpecialEffect(SpecialEffect specialEffect, bool isPlayer, float duration)
    {
        if (!_showEffects)
            return null;
        var pools = isPlayer ? pooledSpecialEffectsPlayer : pooledSpecialEffectsEnemy;
        if (!pools.TryGetValue(specialEffect, out var list))
            pools[specialEffect] = list = [];
        if (FirstIdle(list) is { } idle)
        {
            if (duration > 0f && idle.GetComponent<SpecialEffectBehavior>() is { } effect)
                effect.aliveTime = duration;
            Activate(idle);
            return idle;
        }
        var created = CreateNewSpecialEffectInstance(specialEffect, isPlayer, duration);
        if (created is not null)
            list.Add(created);
        return created;
    }

    /// <summary>A new, active effect that belongs to no pool.</summary>
    public GameObject? CreateNewSpecialEffectInstance(SpecialEffect specialEffect, bool isPlayer, float duration)
    {
        var go = EngineCore.RequireCurrent().Templates.TryInstantiate(specialEffectPrefab);
        if (go?.GetComponent<SpecialEffectBehavior>() is not { } effect)
            return go;
        var look = SpecialEffectLooks.Of(specialEffect);
        effect.fadeTime = look.FadeTime;
        effect.movement = look.Drift;
        if (look.Alpha is { } alpha)
            effect.SetAlpha(alpha);
        if (look.FadeFrom is { } from)
        {
            effect.fadeFromColor = from;
            effect.fadeFromColorTime = look.FadeFromTime;
        }
        if (look.RandomStart)
            effect.startFrame = LookRandom.Next();
        effect.aliveTime = duration > 0f ? duration : GetClipLength(look.Clip);
        effect.Init(look.Clip);
        if (!isPlayer)
        {
            effect.movement = effect.movement with { X = -effect.movement.X };
            if (go.GetComponent<SpriteRenderer>() is { } sprite)
                sprite.FlipX = true;
        }
        return go;
    }

    public GameObject? GetPooledRaven(bool isPlayer) =>
        GetOrCreate(isPlayer ? pooledRavensPlayer : pooledRavensEnemy, RavenPath, isPlayer);

    public GameObject? GetPooledArrow(bool isPlayer) =>
        GetOrCreate(isPlayer ? pooledArrowsPlayer : pooledArrowsEnemy, ArrowPath, isPlayer);

    public GameObject? GetPooledFrostbolt(bool isPlayer) =>
        GetOrCreate(isPlayer ? pooledFrostboltsPlayer : pooledFrostboltsEnemy, FrostboltPath, isPlayer);

    public GameObject? GetPooledPopupNumber() => GetOrCreate(_pooledPopupNumber, PopupNumberPath, true);

    public GameObject? GetPooledPopupText() => GetOrCreate(_pooledPopupText, PopupTextPath, true);

    /// <summary>How long a landed arrow stays: shorter the more arrows the pools hold.</summary>
    public float getArrowDestroyDelay()
    {
        int n = pooledArrowsPlayer.Count + pooledArrowsEnemy.Count;
        return n > 500 ? 1f : n > 200 ? 2f : n <= 100 ? 6f : 4f;
    }

    /// <summary>The length of an effect clip in seconds; 0 for a name the effect template does not hold.</summary>
    public static float GetClipLength(string clipName) =>
        Statics._clipLookup?.TryGetValue(clipName, out var clip) == true ? clip.Length : 0f;

    private GameObject? GetOrCreate(List<GameObject> list, string path, bool isPlayer)
    {
        if (FirstIdle(list) is { } idle)
        {
            Activate(idle);
            return idle;
        }
        var created = EngineCore.RequireCurrent().Templates.TryInstantiate(path);
        if (created is null)
            return null;
        // Enemy projectiles fly on their own layer and face the other way.
        if (!isPlayer && path != PopupNumberPath && path != PopupTextPath)
        {
            created.Layer = GameLayers.ArrowEnemy;
            if (created.GetComponent<SpriteRenderer>() is { } sprite)
                sprite.FlipX = true;
        }
        created.SetActive(true);
        // A new arrow learns its side here: arming it later restores that layer, so an arrow that
        // never heard its side would fly on the player's layer and strike its own shooter's side.
        if (path == ArrowPath)
            created.GetComponent<ArrowBehaviour>()?.Init(isPlayer, groundTileTransform);
        else if (path == RavenPath)
            created.GetComponent<RavenProjectileBehaviour>()?.Init();
        else if (path == FrostboltPath)
            created.GetComponent<FrostboltBehaviour>()?.Init();
        list.Add(created);
        return created;
    }

    /// <summary>
    /// The first object of the list not active in the scene. An object destroyed with whatever it was
    /// attached to (a fallen unit's effect) leaves the list instead of being handed out.
    /// </summary>
    private static GameObject? FirstIdle(List<GameObject> list)
    {
        // Destroyed entries are rare: the list is only rebuilt when one is there.
        GameObject? idle = null;
        bool anyDestroyed = false;
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (go.IsDestroyed)
                anyDestroyed = true;
            else if (idle is null && !go.ActiveInHierarchy)
                idle = go;
        }
        if (anyDestroyed)
            list.RemoveAll(static go => go.IsDestroyed);
        return idle;
    }

    private static void Activate(GameObject go)
    {
        go.SetActive(true);
        // Below an inactive parent it would stay hidden: it comes back to the scene root.
        if (!go.ActiveInHierarchy)
            go.Transform.SetParent(null, true);
    }

    private void BuildClipLookup()
    {
        var lookup = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        var template = EngineCore.RequireCurrent().Templates.TryInstantiate(specialEffectPrefab);
        if (template?.GetComponent<Animator>()?.Controller is { } controller)
        {
            foreach (var clip in controller.AnimationClips)
                lookup.TryAdd(clip.Name, clip);
        }
        if (template is not null)
            DestroyImmediate(template);
        Statics._clipLookup = lookup;
    }

    private sealed class ClipStatics
    {
        public Dictionary<string, AnimationClip>? _clipLookup;
    }
}
