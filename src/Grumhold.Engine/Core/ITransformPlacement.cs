using System.Numerics;

namespace Grumhold.Engine;

/// <summary>What a transform asks of the interface rectangle on its object.</summary>
internal interface ITransformPlacement
{
    /// <summary>x and y of the local position, worked out from the anchors.</summary>
    Vector2 LocalXY { get; set; }

    /// <summary>After a re-parent or a sibling move: layouts of the old and new parent change.</summary>
    void ParentChanged(Transform? oldParent);
}
