using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>The triangles a graphic draws, built on the CPU and drawn by the host as they are.</summary>
public sealed class UiMesh
{
    public List<UiVertex> Vertices { get; } = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public List<int> Indices { get; } = [];

    public int TriangleCount => Indices.Count / 3;

    /// <summary>Moves whenever the mesh is cleared or added to: a drawing made from it is still right while it stays.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        Version++;
        Vertices.Clear();
        Indices.Clear();
    }

    public int AddVertex(UiVertex vertex)
    {
        Version++;
        Vertices.Add(vertex);
        return Vertices.Count - 1;
    }

    public int AddVertex(Vector2 position, Color color, Vector2 uv) => AddVertex(new UiVertex(position, color, uv));

    public void AddTriangle(int a, int b, int c)
    {
        Version++;
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>An axis-aligned quad with its texture fractions.</summary>
    public void AddQuad(UiRect area, UiRect uv, Color color)
    {
        int i = AddVertex(new Vector2(area.XMin, area.YMin), color, new Vector2(uv.XMin, uv.YMin));
        AddVertex(new Vector2(area.XMin, area.YMax), color, new Vector2(uv.XMin, uv.YMax));
        AddVertex(new Vector2(area.XMax, area.YMax), color, new Vector2(uv.XMax, uv.YMax));
        AddVertex(new Vector2(area.XMax, area.YMin), color, new Vector2(uv.XMax, uv.YMin));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i + 2, i + 3, i);
    }

    /// <summary>The area the triangles cover (their vertex box); empty without vertices.</summary>
    public UiRect Bounds()
    {
        if (Vertices.Count == 0)
            return default;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return UiRect.FromMinMax(min, max);
    }

    /// <summary>The covered area: the sum of the triangles' areas.</summary>
    public float Area()
    {
        float sum = 0f;
        for (int i = 0; i + 2 < Indices.Count; i += 3)
        {
            var a = Vertices[Indices[i]].Position;
            var b = Vertices[Indices[i + 1]].Position;
            var c = Vertices[Indices[i + 2]].Position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return sum;
    }
}
