using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>An element that says when it gains and loses the selection, for looks that follow it.</summary>
public interface ISelectionSource
{
    /// <summary>Raised with the event data when the element is selected, with nothing when it stops being so.</summary>
    event Action<BaseEventData?>? OnSelectionChanged;

    bool IsSelected { get; }
}
