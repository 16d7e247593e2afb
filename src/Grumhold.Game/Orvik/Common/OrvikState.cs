using System.Collections;
using Grumhold.Engine;

namespace Orvik.Common;

/// <summary>
/// Everything the maker's library keeps for one running game: the registry's entries and published
/// instances, the routine host's runs, the interactable-change listeners, the keyboard metrics and the
/// root-object list the scene helpers reuse. It lives in the engine's home, so two engines (parallel
/// tests) never share any of it and it ends with its engine; made on first use.
/// </summary>
internal sealed class OrvikState
{
    /// <summary>The registry: the component published under each type argument.</summary>
    public Dictionary<Type, IComponentPublish?> Components { get; } = [];

    /// <summary>The static <c>Instance</c> of each closed publishing base, keyed by that closed base type.</summary>
    public Dictionary<Type, object> Instances { get; } = [];

    /// <summary>The routine host's runs, by routine object identity.</summary>
    public Dictionary<IEnumerator, Routine?> Coroutines { get; } = new(ReferenceEqualityComparer.Instance);

    public Action<bool>? InteractableChanged { get; set; }

    public Orvik.UI.IKeyboardMetrics Keyboard { get; set; } = Orvik.UI.NoSoftKeyboard.Instance;

    public List<GameObject> RootObjects { get; } = [];

    /// <summary>The state of the current engine, made on first use.</summary>
    public static OrvikState Require() => EngineState.Current.Get<OrvikState>();

    /// <summary>The state of the current engine when it was made; reads use this.</summary>
    public static OrvikState? Current => EngineState.Current.Find<OrvikState>();
}
