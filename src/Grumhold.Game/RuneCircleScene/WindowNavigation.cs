using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// Keeps the moves of a window's plain buttons inside the window. Those buttons search the whole screen
/// for a neighbour, and a screen opened over the title has the title's buttons behind it, which no layer
/// greys: up from a window's foot would land on them. Each time the window's layer is selected its plain
/// buttons are linked to their neighbours among the window's own shown elements; nothing beyond an edge.
/// </summary>
public sealed class WindowNavigation : Behaviour
{
    private static readonly Vector2[] Ways = [-Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX, Vector2.UnitY];

    private readonly HashSet<Selectable> _linked = [];
    private NavigationLayer? _layer;

    protected override void Awake()
    {
        _layer = GameObject.GetComponent<NavigationLayer>();
        if (_layer is not null)
            _layer.OnLayerSelected += Link;
    }

    protected override void OnDestroy()
    {
        if (_layer is not null)
            _layer.OnLayerSelected -= Link;
    }

    /// <summary>Links the window's plain buttons anew (the shown elements may have changed since the last time).</summary>
    public void Link()
    {
        var own = GameObject.GetComponentsInChildren<Selectable>().Where(s => s.Navigation.Mode != NavigationMode.None).ToArray();
        foreach (var button in own)
        {
            // Elements that search their layer themselves, and links a builder set, stay as they are.
            if (button is RewiredSelectable || (button.Navigation.Mode == NavigationMode.Explicit && !_linked.Contains(button)))
                continue;
            var found = Ways.Select(way => SelectableHelper.FindSelectableOfList(button, way, own, null)).ToArray();
            button.Navigation = new Navigation
            {
                Mode = NavigationMode.Explicit,
                SelectOnDown = found[0],
                SelectOnLeft = found[1],
                SelectOnRight = found[2],
                SelectOnUp = found[3],
            };
            _linked.Add(button);
        }
    }
}
