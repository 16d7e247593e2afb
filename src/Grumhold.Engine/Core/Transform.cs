using System.Numerics;

namespace Grumhold.Engine;

/// <summary>
/// Position, z rotation and scale of a game object, relative to its parent. World values are
/// derived through the parent chain on demand, so moving a parent moves its children.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private ITransformPlacement? placement;
    private EngineCore? core;
    // The world pose as last read, and the transform clock it was read at (-1: never).
    private long poseClock = -1;
    private Vector3 posePosition;
    private float poseRotation;
    private Vector3 poseScale;

    /// <summary>The engine's transform clock when the local pose, the placement or the parent last
    /// changed: a body's physics sync reads world poses only where something on its chain moved.</summary>
    internal long ChangeStamp;

    public Transform? Parent { get; private set; }

    /// <summary>The children in order; a view whose foreach allocates nothing.</summary>
    public TransformChildren Children => new(children);

    public int ChildCount => children.Count;

    public Vector3 LocalPosition
    {
        get => Placement is null ? localPosition : new Vector3(Placement.LocalXY, localPosition.Z);
        set
        {
            localPosition = value;
            if (Placement is not null)
                Placement.LocalXY = new Vector2(value.X, value.Y);
            Touch();
        }
    }

    /// <summary>An interface rectangle on this object: it owns x and y of the local position, which
    /// follow from its anchors in the parent's rectangle.</summary>
    internal ITransformPlacement? Placement
    {
        get => placement;
        set
        {
            placement = value;
            Touch();
        }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Touch();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + localRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale, ignoring any skew a rotated parent would add.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>The direction the object's x axis points in world space.</summary>
    public Vector3 Right
    {
        get
        {
            float radians = Rotation * (MathF.PI / 180f);
            return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
        }
    }

    public Transform Root => Parent is null ? this : Parent.Root;

    // One walk up the parents for the whole pose (the same arithmetic as Position, Rotation and
    // LossyScale each walking them): a point of a deep interface element costs its depth, not its square.
    public Vector3 TransformPoint(Vector3 local)
    {
        GetWorldPose(out var position, out float rotation, out var scale);
        return FromFrame(local, position, rotation, scale);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        GetWorldPose(out var position, out float rotation, out var scale);
        return IntoFrame(world, position, rotation, scale);
    }

    /// <summary>The world pose read once, to place many local points of this transform (a mesh's vertices).</summary>
    public WorldFrame GetWorldFrame()
    {
        GetWorldPose(out var position, out float rotation, out var scale);
        return new WorldFrame(position, rotation, scale);
    }

    /// <summary>A transform's world pose at one moment: <see cref="Apply"/> gives what TransformPoint gives, bit for bit,
    /// and two equal frames place every point alike.</summary>
    public readonly record struct WorldFrame(Vector3 Position, float Rotation, Vector3 Scale)
    {
        public Vector3 Apply(Vector3 local) => FromFrame(local, Position, Rotation, Scale);
    }

    /// <summary>Position, Rotation and LossyScale from one walk up the parents, with the same
    /// arithmetic as those getters (which walk the parents once each, at every level).</summary>
    /// <remarks>The pose is kept until the engine's transform clock moves (any transform or interface
    /// rectangle changed anywhere): a frame's drawing reads every element's pose and its parents' many
    /// times over, and nothing moves while it draws.</remarks>
    internal void GetWorldPose(out Vector3 position, out float rotation, out Vector3 scale)
    {
        long clock = Core.TransformStamp;
        if (poseClock == clock)
        {
            position = posePosition;
            rotation = poseRotation;
            scale = poseScale;
            return;
        }
        if (Parent is null)
        {
            position = LocalPosition;
            rotation = localRotation;
            scale = localScale;
        }
        else
        {
            Parent.GetWorldPose(out var parentPosition, out float parentRotation, out var parentScale);
            position = FromFrame(LocalPosition, parentPosition, parentRotation, parentScale);
            rotation = parentRotation + localRotation;
            scale = parentScale * localScale;
        }
        (posePosition, poseRotation, poseScale, poseClock) = (position, rotation, scale, clock);
    }

    /// <summary>Sets the world x and y, keeping the world z, and returns the world position the
    /// transform ends at (the parents' scale and rotation round it), walking the parents once.</summary>
    internal Vector3 MoveWorldXY(float x, float y)
    {
        if (Parent is null)
        {
            LocalPosition = new Vector3(x, y, LocalPosition.Z);
            return LocalPosition;
        }
        Parent.GetWorldPose(out var parentPosition, out float parentRotation, out var parentScale);
        return MoveWorldXY(x, y, parentPosition, parentRotation, parentScale);
    }

    /// <summary>As <see cref="MoveWorldXY(float, float)"/>, under a parent whose world pose the caller
    /// already read (many bodies share one parent).</summary>
    internal Vector3 MoveWorldXY(float x, float y, Vector3 parentPosition, float parentRotation, Vector3 parentScale)
    {
        if (placement is null && parentRotation == 0f && parentScale == Vector3.One)
        {
            // The plain offset the frame arithmetic below comes to in an unturned, unscaled parent, written out.
            var local = new Vector3(x, y, parentPosition.Z + localPosition.Z) - parentPosition;
            localPosition = local;
            Touch();
            return parentPosition + local;
        }
        float z = FromFrame(LocalPosition, parentPosition, parentRotation, parentScale).Z;
        LocalPosition = IntoFrame(new Vector3(x, y, z), parentPosition, parentRotation, parentScale);
        return FromFrame(LocalPosition, parentPosition, parentRotation, parentScale);
    }

    /// <summary>True when neither this transform nor a parent changed after <paramref name="stamp"/>
    /// (0: never synced). An interface rectangle places its object on its own, so one on the chain
    /// always counts as changed.</summary>
    internal bool UnchangedSince(long stamp)
    {
        if (stamp == 0)
            return false;
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t.ChangeStamp > stamp || t.placement is not null)
                return false;
        }
        return true;
    }

    /// <summary>The newest change stamp on this transform and its parents, or <see cref="long.MaxValue"/>
    /// where an interface rectangle is on the chain: <see cref="UnchangedSince(long)"/> is then the
    /// same as a non-zero stamp at or above it, for as long as nothing moves.</summary>
    internal long ChainStamp()
    {
        long newest = 0;
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t.placement is not null)
                return long.MaxValue;
            if (t.ChangeStamp > newest)
                newest = t.ChangeStamp;
        }
        return newest;
    }

    /// <summary>As <see cref="UnchangedSince(long)"/>, with the parent's <see cref="ChainStamp"/> read
    /// beforehand (0 without a parent): many transforms share a parent.</summary>
    internal bool UnchangedSince(long stamp, long parentChainStamp) =>
        stamp != 0 && ChangeStamp <= stamp && placement is null && parentChainStamp <= stamp;

    /// <summary>The engine's transform clock now: later changes stamp above it.</summary>
    internal long StampNow => Core.TransformStamp;

    /// <summary>Stamps a change of this transform's pose on the engine's transform clock (an interface
    /// rectangle's anchors, size or position included), which every kept pose and size is checked against.</summary>
    internal void Touch() => ChangeStamp = Core.NextTransformStamp();

    /// <summary>The engine's transform clock, as <see cref="StampNow"/>: a value kept at this reading
    /// stays right for as long as it reads the same.</summary>
    internal long Clock => Core.TransformStamp;

    // Kept here: every move stamps the clock, and the physics sync moves many transforms whose
    // objects it never otherwise reads.
    private EngineCore Core => core ??= GameObject.Core;

    // An unturned, unscaled frame is a plain offset: x * 1 and x / 1 are x exactly, so the short
    // way gives the same bits as the long one.
    private static Vector3 FromFrame(Vector3 local, Vector3 position, float rotation, Vector3 scale) =>
        rotation == 0f && scale == Vector3.One ? position + local : position + Rotate(local * scale, rotation);

    private static Vector3 IntoFrame(Vector3 world, Vector3 position, float rotation, Vector3 scale)
    {
        if (rotation == 0f && scale == Vector3.One)
            return world - position;
        var offset = Rotate(world - position, -rotation);
        return new Vector3(
            scale.X == 0f ? 0f : offset.X / scale.X,
            scale.Y == 0f ? 0f : offset.Y / scale.Y,
            scale.Z == 0f ? 0f : offset.Z / scale.Z);
    }

    /// <summary>Re-parents this transform. With <paramref name="worldPositionStays"/> the object keeps
    /// its world position, rotation and (as far as possible) scale.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own child.");
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        var oldParent = Parent;

        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Touch();
        Core.HierarchyChanged();
        GameObject.OnParentChanged(wasActive);
        Placement?.ParentChanged(oldParent);

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                parentScale.X == 0f ? 0f : worldScale.X / parentScale.X,
                parentScale.Y == 0f ? 0f : worldScale.Y / parentScale.Y,
                parentScale.Z == 0f ? 0f : worldScale.Z / parentScale.Z);
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Core.HierarchyChanged();
        Placement?.ParentChanged(Parent);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == other)
                return true;
        }
        return false;
    }

    internal void DetachChild(Transform child)
    {
        children.Remove(child);
        Core.HierarchyChanged();
    }

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0f)
            return v;
        float radians = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector3(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos, v.Z);
    }
}
