using Grumhold.Engine;

namespace Orvik.Animation;

/// <summary>The animation objects one behaviour plays on one target object.</summary>
public sealed class AnimationBehaviourData
{
    /// <summary>The animated object; when not set, the behaviour's own object.</summary>
    public GameObject? AnimationTarget { get; set; }

    /// <summary>The shared assets, never changed at run time; a null slot is an empty entry.</summary>
    public List<AnimationObject?> AnimationObjects { get; set; } = [];

    /// <summary>The behaviour's own copies of the assets, at the same indices; made at initialization.</summary>
    public List<AnimationObject?>? AnimationObjectsRuntime { get; private set; }

    public bool Initialized { get; private set; }

    internal void Initialize(GameObject owner)
    {
        if (Initialized)
            return;
        if (!AnimationTarget.IsAlive())
            AnimationTarget = owner;
        var copies = new List<AnimationObject?>(AnimationObjects.Count);
        foreach (var asset in AnimationObjects)
            copies.Add(asset is { IsDestroyed: false } ? asset.Clone() : null);
        AnimationObjectsRuntime = copies;
        Initialized = true;
    }
}
