using System.Numerics;
using Grumhold.Engine;

namespace Orvik.Extensions;

/// <summary>Transform helpers: poses set and reset in one call, paths of names, children destroyed. Rotations
/// are the engine's angle about z in degrees.</summary>
public static class TransformExtensions
{
    public static void SetPositionRotation(this Transform t, Transform source)
    {
        ArgumentNullException.ThrowIfNull(t);
        ArgumentNullException.ThrowIfNull(source);
        t.Position = source.Position;
        t.Rotation = source.Rotation;
    }

    public static void SetPositionRotationScale(this Transform t, Vector3 position, float rotation, Vector3 scale)
    {
        ArgumentNullException.ThrowIfNull(t);
        t.Position = position;
        t.Rotation = rotation;
        t.LocalScale = scale;
    }

    public static void SetLocalPositionRotation(this Transform t, Vector3 localPosition, float localRotation)
    {
        ArgumentNullException.ThrowIfNull(t);
        t.LocalPosition = localPosition;
        t.LocalRotation = localRotation;
    }

    public static void SetLocalPositionRotationScale(this Transform t, Vector3 localPosition, float localRotation, Vector3 localScale)
    {
        t.SetLocalPositionRotation(localPosition, localRotation);
        t.LocalScale = localScale;
    }

    public static void Reset(this Transform t)
    {
        t.ResetPositionRotation();
        t.LocalScale = Vector3.One;
    }

    public static void ResetPosition(this Transform t) => t.Position = Vector3.Zero;

    public static void ResetRotation(this Transform t) => t.Rotation = 0f;

    public static void ResetPositionRotation(this Transform t)
    {
        t.ResetPosition();
        t.ResetRotation();
    }

    public static void ResetLocal(this Transform t)
    {
        t.ResetLocalPositionRotation();
        t.ResetLocalScale();
    }

    public static void ResetLocalPosition(this Transform t) => t.LocalPosition = Vector3.Zero;

    public static void ResetLocalRotation(this Transform t) => t.LocalRotation = 0f;

    public static void ResetLocalPositionRotation(this Transform t)
    {
        t.ResetLocalPosition();
        t.ResetLocalRotation();
    }

    public static void ResetLocalScale(this Transform t) => t.LocalScale = Vector3.One;

    /// <summary>Local scale, world rotation (its turn about z) and world position from a matrix.</summary>
    public static void FromMatrix(this Transform transform, Matrix4x4 matrix)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.LocalScale = matrix.ExtractScale();
        var right = Vector3.Transform(Vector3.UnitX, matrix.ExtractRotation());
        transform.Rotation = MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
        transform.Position = matrix.ExtractPosition();
    }

    /// <summary>Deactivates every direct child at once and destroys it at the end of the frame.</summary>
    public static void DestroyChildren(this Transform? transform)
    {
        if (!transform.IsAlive())
            return;
        var children = new List<Transform>(transform.ChildCount);
        foreach (var child in transform.Children)
            children.Add(child);
        foreach (var child in children)
        {
            child.GameObject.SetActive(false);
            EngineObject.Destroy(child.GameObject);
        }
    }

    /// <summary>The names from the root down, each after a "/": /Canvas/Panel/Button.</summary>
    public static string FullPath(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var names = new Stack<string>();
        for (var t = transform; t is not null; t = t.Parent)
            names.Push(t.GameObject.Name);
        return "/" + string.Join('/', names);
    }

    /// <summary>The path below <paramref name="parent"/> (Panel/Button); empty for the parent itself; the full path
    /// when the transform is not below it.</summary>
    public static string GetPathRelativeTo(this Transform transform, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(parent);
        if (transform == parent)
            return "";
        string path = transform.FullPath();
        return transform.IsChildOf(parent) ? path[(parent.FullPath().Length + 1)..] : path;
    }

    /// <summary>The first <typeparamref name="T"/> on the ancestors, nearest first (on the transform itself too with <paramref name="includeSelf"/>).</summary>
    public static T? FindInParents<T>(this Transform transform, bool includeSelf)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(transform);
        for (var t = includeSelf ? transform : transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }
}
