using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Links the active, interactable buttons directly under its object into one chain, a frame after it
/// first runs (once the screen has switched its buttons on), with optional wrap-around and fixed
/// targets shared by all of them. It runs once; later changes of the children are not followed.
/// </summary>
public sealed partial class FixButtonNavigation : Behaviour
{
    public EDirection Direction { get; set; } = EDirection.Down;
    public bool WrapAround { get; set; }
    public List<FixedDirectionEntry> FixedDirectionEntries { get; } = [];

    /// <summary>The chain once made, in order; empty before.</summary>
    public IReadOnlyList<Selectable> Linked { get; private set; } = [];

    protected override void Start() => StartCoroutine(LinkNextFrame());

    private IEnumerator LinkNextFrame()
    {
        yield return null;
        Fix();
    }

    /// <summary>Makes the chain now.</summary>
    public void Fix()
    {
        var gathered = new List<Selectable>();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<Selectable>() is { } selectable && selectable.IsInteractable())
                gathered.Add(selectable);
        }
        NavigationHelper.SetDirectionalNavigation(gathered, Direction);
        if (WrapAround && gathered.Count >= 2)
        {
            var first = gathered[0];
            var last = gathered[^1];
            if (Direction.HasFlag(EDirection.Down))
                NavigationHelper.Link(last, first, EDirection.Down);
            else if (Direction.HasFlag(EDirection.Up))
                NavigationHelper.Link(last, first, EDirection.Up);
            if (Direction.HasFlag(EDirection.Right))
                NavigationHelper.Link(last, first, EDirection.Right);
            else if (Direction.HasFlag(EDirection.Left))
                NavigationHelper.Link(last, first, EDirection.Left);
        }
        foreach (var entry in FixedDirectionEntries)
            NavigationHelper.SetNavigationTargetOfGroup(gathered, entry.Selectable, entry.Direction);
        Linked = gathered;
    }
}
