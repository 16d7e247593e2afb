namespace Grumhold.Engine.Input;

/// <summary>
/// The controller configuration of the one player: the actions and, per action, its bindings in the
/// order they were added (the first enabled binding on a device is the one a button picture shows).
/// </summary>
public sealed class InputMap
{
    private static readonly List<ActionBinding> NoBindings = [];
    private readonly Dictionary<int, InputAction> actions = [];
    private readonly Dictionary<int, List<ActionBinding>> bindings = [];

    public InputMap(IEnumerable<InputAction> actions)
    {
        foreach (var action in actions)
        {
            if (!this.actions.TryAdd(action.Id, action))
                throw new ArgumentException($"Input action id {action.Id} is defined twice.", nameof(actions));
            bindings[action.Id] = [];
        }
    }

    // The concrete collection, so the per-frame walk over the actions needs no boxed enumerator.
    public Dictionary<int, InputAction>.ValueCollection Actions => actions.Values;

    public bool TryGetAction(int actionId, out InputAction action) => actions.TryGetValue(actionId, out action!);

    public IReadOnlyList<ActionBinding> GetBindings(int actionId) => BindingsOf(actionId);

    /// <summary>The bindings as the list itself, for the per-frame evaluation (no boxed enumerator).</summary>
    internal List<ActionBinding> BindingsOf(int actionId) =>
        bindings.TryGetValue(actionId, out var list) ? list : NoBindings;

    public InputMap Bind(ActionBinding binding)
    {
        if (!bindings.TryGetValue(binding.ActionId, out var list))
            throw new ArgumentException($"Input action id {binding.ActionId} is not defined.", nameof(binding));
        list.Add(binding);
        return this;
    }

    public InputMap Bind(params ReadOnlySpan<ActionBinding> many)
    {
        foreach (var binding in many)
            Bind(binding);
        return this;
    }

    /// <summary>Removes every binding of the action (for rebinding it from scratch).</summary>
    public void ClearBindings(int actionId)
    {
        if (bindings.TryGetValue(actionId, out var list))
            list.Clear();
    }
}
