using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Watches the event system's selection and announces every new one: the navigation layers remember
/// their last selection through it, and tooltips follow <see cref="CurrentSelection"/>. A cleared
/// selection is not announced and does not forget the last one.
/// </summary>
public sealed class SelectableChangeManager : PersistentSingleton<SelectableChangeManager>
{
    private GameObject? _currentSelection;
    private GameObject? _previousSelection;

    /// <summary>Raised with the newly selected object, after it became <see cref="CurrentSelection"/>.</summary>
    public static event Action<GameObject>? OnSelectionChanged
    {
        add => Events.selectionChanged += value;
        remove => Events.selectionChanged -= value;
    }

    public GameObject? CurrentSelection => _currentSelection;

    public GameObject? PreviousSelection => _previousSelection;

    private static SelectionEvents Events => EngineState.Current.Get<SelectionEvents>();

    /// <summary>Selects the tracked object's selectable again (after tooltips were switched, say).</summary>
    public void ReselectSelectedObject()
    {
        if (_currentSelection is { IsDestroyed: false } current && current.GetComponent<Selectable>() is { } selectable)
            selectable.Select();
    }

    protected override void Update()
    {
        var selected = EventSystem.Current?.CurrentSelectedGameObject;
        if (selected is null || selected == _currentSelection)
            return;
        _previousSelection = _currentSelection;
        _currentSelection = selected;
        Events.selectionChanged?.Invoke(selected);
    }

    /// <summary>The static event's listeners, owned by the running engine.</summary>
    internal sealed class SelectionEvents
    {
        public Action<GameObject>? selectionChanged;
    }
}
