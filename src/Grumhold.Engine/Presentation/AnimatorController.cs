namespace Grumhold.Engine;

/// <summary>The states of an animator by name, and its clips with their lengths. The first state is the default.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorControllerState> states = new(StringComparer.Ordinal);
    private readonly List<AnimationClip> clips = [];

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }

    public AnimatorControllerState? DefaultState { get; private set; }

    public IReadOnlyCollection<AnimatorControllerState> States => states.Values;

    /// <summary>The clip list: every clip once, in the order they were added.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips => clips;

    /// <summary>Adds a state playing the clip; the state takes the clip's name unless given one.</summary>
    public AnimatorController Add(AnimationClip clip, string? stateName = null, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var state = new AnimatorControllerState(stateName ?? clip.Name, clip, float.IsFinite(speed) ? speed : 1f);
        states[state.Name] = state;
        DefaultState ??= state;
        if (!clips.Contains(clip))
            clips.Add(clip);
        return this;
    }

    public bool TryGetState(string name, out AnimatorControllerState state) => states.TryGetValue(name, out state!);

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>The length of the named clip, or 0 when there is none.</summary>
    public float GetClipLength(string clipName) => clips.FirstOrDefault(c => c.Name == clipName)?.Length ?? 0f;
}
