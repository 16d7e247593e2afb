using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>Shapes custom graphics build their meshes from.</summary>
public static class UiMeshShapes
{
    /// <summary>
    /// A ring segment around <paramref name="centre"/> between two radii, starting at
    /// <paramref name="startDegrees"/> (counter-clockwise from +x) and turning <paramref name="sweepDegrees"/>
    /// (negative turns clockwise), in <paramref name="steps"/> pieces. Texture coordinates run along the
    /// segment in u and from inside to outside in v. An inner radius of 0 gives a pie slice.
    /// </summary>
    public static void AddRingSegment(UiMesh mesh, Vector2 centre, float innerRadius, float outerRadius, float startDegrees, float sweepDegrees, Color color, int steps = 48)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (outerRadius <= 0f || sweepDegrees == 0f)
            return;
        innerRadius = Math.Clamp(innerRadius, 0f, outerRadius);
        steps = Math.Max(1, steps);
        int first = mesh.Vertices.Count;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float r = (startDegrees + sweepDegrees * t) * (MathF.PI / 180f);
            var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
            mesh.AddVertex(centre + d * innerRadius, color, new Vector2(t, 0f));
            mesh.AddVertex(centre + d * outerRadius, color, new Vector2(t, 1f));
        }
        for (int i = 0; i < steps; i++)
        {
            int a = first + i * 2;
            mesh.AddTriangle(a, a + 1, a + 3);
            mesh.AddTriangle(a + 3, a + 2, a);
        }
    }
}
