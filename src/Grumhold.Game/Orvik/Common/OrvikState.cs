using System.Collections;
using Grumhold.Engine;

namespace Orvik.Common;

/// <summary>
/// Everything the maker's library keeps for one running game: the registry's entries and published
/// instances, the routine host's runs, the interactable-change listeners, the keyboard metrics and the
/// root-object list the scene helpers reuse. One object per engine, so two engines (parallel tests)
/// never share any of it; made on first use.
/// </summary>
internal sealed class OrvikState : IEngineSystem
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

    /// <summary>The state of the current engine, made on first use; fails loudly without an engine.</summary>
    public static OrvikState Require() => For(EngineCore.RequireCurrent());

    /// <summary>The state of the current engine when there is one and it was made; reads use this.</summary>
    public static OrvikState? Current => EngineCore.Current?.GetSystem<OrvikState>();

    public static OrvikState For(EngineCore core)
    {
        ArgumentNullException.ThrowIfNull(core);
        var state = core.GetSystem<OrvikState>();
        if (state is null)
        {
            state = new OrvikState();
            core.AddSystem(state);
        }
        return state;
    }
}
