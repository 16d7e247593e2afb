/*
 * Answers circle and rectangle overlap queries against the physics simulation. Circle and Area
 * store the query's shape and filter in fields, then hand the broad phase a bounding box; it calls
 * Report with candidate fixtures, Report tests them against those fields, and Sort orders what was
 * gathered. Queries share these fields and one result list, so an answer must be used or copied
 * before the next query, and two queries must not overlap in time.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Complex = nkast.Aether.Physics2D.Common.Complex;

namespace Grumhold.Engine;

/// <summary>
/// Overlap queries against the simulation's shapes: the broad phase finds candidates, an exact test
/// keeps those whose shape really overlaps, and the result is sorted by creation order so that the
/// same world always answers the same way (the broad phase's own order depends on its tree).
/// </summary>
internal sealed class OverlapQueries
{
    private readonly World world;
    private readonly List<Collider2D> found = [];
    /// <summary>
    /// Kept in a field so that a query does not allocate a new delegate.
    /// </summary>
    private readonly QueryReportFixtureDelegate report;
    private ContactFilter2D filter;
    /// <summary>
    /// Picks the fields that describe the current query: center and radius when true, min and max
    /// when false. The other pair may hold values of an earlier query.
    /// </summary>
    private bool isCircle;
    private Vector2 center;
    private float radius;
    private Vector2 min;
    private Vector2 max;

    /// <summary>Queries answered since the world was made: the tests pin how many a steady frame asks.</summary>
    public long Count { get; private set; }

    public OverlapQueries(World world)
    {
        this.world = world;
        report = Report;
    }

    /// <summary>Colliders overlapping the circle, in creation order. The list is reused by the next query.</summary>
    public List<Collider2D> Circle(Vector2 point, float r, in ContactFilter2D contactFilter)
    {
        Count++;
        found.Clear();
        // Written as !(r >= 0f) so that NaN is refused along with negatives. A radius of 0 passes
        // and asks about a single point. Refused queries return the empty list but are still
        // counted.
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !(r >= 0f) || !float.IsFinite(r))
            return found;
        isCircle = true;
        center = point;
        radius = r;
        filter = contactFilter;
        var aabb = new AABB(new AVector2(point.X - r, point.Y - r), new AVector2(point.X + r, point.Y + r));
        world.QueryAABB(report, ref aabb);
        Sort();
        return found;
    }

    /// <summary>Colliders overlapping the unrotated rectangle between two corners, in creation order.</summary>
    public List<Collider2D> Area(Vector2 cornerA, Vector2 cornerB, in ContactFilter2D contactFilter)
    {
        Count++;
        found.Clear();
        if (!float.IsFinite(cornerA.X) || !float.IsFinite(cornerA.Y) || !float.IsFinite(cornerB.X) || !float.IsFinite(cornerB.Y))
            return found;
        isCircle = false;
        // The corners may come in any order: (3, 1) and (0, 4) give min (0, 1) and max (3, 4).
        min = Vector2.Min(cornerA, cornerB);
        max = Vector2.Max(cornerA, cornerB);
        filter = contactFilter;
        var aabb = new AABB(new AVector2(min.X, min.Y), new AVector2(max.X, max.Y));
        world.QueryAABB(report, ref aabb);
        Sort();
        return found;
    }

    private void Sort()
    {
        if (found.Count > 1)
            found.Sort(static (a, b) => a.Sequence.CompareTo(b.Sequence));
    }

    private bool Report(Fixture fixture)
    {
        // The cheap tag and filter checks run before the exact test, and Contains keeps a collider
        // from being listed twice.
        if (fixture.Tag is Collider2D collider && filter.Accepts(collider) && Overlaps(fixture) && !found.Contains(collider))
            found.Add(collider);
        // True asks the broad phase to go on; false would end the query at this candidate.
        return true;
    }

    private bool Overlaps(Fixture fixture)
    {
        fixture.Body.GetTransform(out ATransform xf);
        switch (fixture.Shape)
        {
            case CircleShape circle:
            {
                var c = ATransform.Multiply(circle.Position, ref xf);
                var at = new Vector2(c.X, c.Y);
                float r = circle.Radius;
                // Touching counts as overlap: radii 1 and 2 with centres 3 apart give 9 <= 9.
                if (isCircle)
                    return Vector2.DistanceSquared(at, center) <= (r + radius) * (r + radius);
                // The box's point closest to the circle's centre; a centre inside the box clamps
                // to itself, so the distance is 0.
                var nearest = Vector2.Clamp(at, min, max);
                return Vector2.DistanceSquared(at, nearest) <= r * r;
            }
            case PolygonShape polygon:
            {
                int n = polygon.Vertices.Count;
                Span<Vector2> vertices = stackalloc Vector2[n];
                Span<Vector2> normals = stackalloc Vector2[n];
                for (int i = 0; i < n; i++)
                {
                    var v = ATransform.Multiply(polygon.Vertices[i], ref xf);
                    vertices[i] = new Vector2(v.X, v.Y);
                    // Normals are directions: they take the body's rotation but not its position.
                    var nl = Complex.Multiply(polygon.Normals[i], ref xf.q);
                    normals[i] = new Vector2(nl.X, nl.Y);
                }
                return isCircle ? PolygonTouchesCircle(vertices, normals, center, radius) : PolygonTouchesBox(vertices, normals, min, max);
            }
            default:
                // Other shapes get no exact test, so being a broad phase candidate is enough.
                return true;
        }
    }

    private static bool PolygonTouchesCircle(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> normals, Vector2 c, float r)
    {
        bool inside = true;
        for (int i = 0; i < vertices.Length; i++)
        {
            // Signed distance from the edge's line, positive outside, which relies on outward unit
            // normals.
            float s = Vector2.Dot(normals[i], c - vertices[i]);
            if (s > r)
                return false;
            if (s > 0f)
                inside = false;
        }
        if (inside)
            return true;
        // Near a corner the edge lines alone do not decide. For the square (0, 0) to (1, 1) and a
        // circle of radius 1 at (1.9, 1.9), each s is at most 0.9, yet the squared distance to the
        // corner is 1.62, so they do not touch.
        float best = float.MaxValue;
        for (int i = 0; i < vertices.Length; i++)
        {
            var a = vertices[i];
            var b = vertices[(i + 1) % vertices.Length];
            var ab = b - a;
            // The lower bound avoids dividing by zero on an edge of no length; the clamp keeps the
            // closest point on the segment.
            float t = Math.Clamp(Vector2.Dot(c - a, ab) / Math.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            best = Math.Min(best, Vector2.DistanceSquared(c, a + ab * t));
        }
        return best <= r * r;
    }

    private static bool PolygonTouchesBox(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> normals, Vector2 lo, Vector2 hi)
    {
        // Separating axes: the box's two and the polygon's edge normals.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var v in vertices)
        {
            minX = Math.Min(minX, v.X);
            maxX = Math.Max(maxX, v.X);
            minY = Math.Min(minY, v.Y);
            maxY = Math.Max(maxY, v.Y);
        }
        if (maxX < lo.X || minX > hi.X || maxY < lo.Y || minY > hi.Y)
            return false;
        Span<Vector2> corners = [lo, new Vector2(hi.X, lo.Y), hi, new Vector2(lo.X, hi.Y)];
        for (int i = 0; i < vertices.Length; i++)
        {
            var n = normals[i];
            float edge = Vector2.Dot(n, vertices[i]);
            float nearest = float.MaxValue;
            foreach (var corner in corners)
                nearest = Math.Min(nearest, Vector2.Dot(n, corner));
            // Even the box corner lying furthest inward is beyond this edge, so the edge separates
            // the shapes.
            if (nearest > edge)
                return false;
        }
        return true;
    }
}
