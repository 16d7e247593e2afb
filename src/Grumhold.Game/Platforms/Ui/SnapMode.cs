namespace Grumhold.Game.Platforms.Ui;

/// <summary>Where an element brought into a list's view ends up.</summary>
public enum SnapMode
{
    ClosestEdge = 0,
    BottomWhenBelow_TopWhenAbove = 1,
    AlwaysBottom = 2,
    AlwaysTop = 3,
}
