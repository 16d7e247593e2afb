using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>One corner of a graphic's mesh: a point in the graphic's local space, a colour, texture
/// coordinates as fractions of the sprite (from its lower-left corner) and four spare values a custom
/// graphic may pass along.</summary>
public record struct UiVertex(Vector2 Position, Color Color, Vector2 Uv, Vector4 Uv1 = default);
