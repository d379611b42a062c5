/*
 * Checks planes through signed distance, closest point and ray casts, and rectangles through
 * containment and overlap. The rules at the edges matter most: degenerate points, rays that miss,
 * borders that touch and negative sizes. Each test builds its own values, so none depends on
 * another.
 */
using System.Numerics;

namespace Platform.Tests.Geometry;

public class PlaneAndRectTests
{
    [Fact]
    public void PlaneFromNormalAndPointGivesSignedDistancesAndClosestPoints()
    {
        // The normal is normalized, so this is the plane y = 3 and y = 7 lies 4 above it; with the
        // raw length of 2 the distance would come out as 8.
        var plane = Planes.FromNormalAndPoint(new Vector3(0, 2, 0), new Vector3(5, 3, -1));
        Assert.Equal(4f, plane.SignedDistance(new Vector3(9, 7, 9)), 5);
        Assert.Equal(-3f, plane.SignedDistance(new Vector3(0, 0, 0)), 5);
        Assert.Equal(new Vector3(1, 3, 2), plane.ClosestPoint(new Vector3(1, -8, 2)));
        Assert.Equal(3f, plane.Flipped().SignedDistance(Vector3.Zero), 5);
        Assert.True(plane.IsOnPositiveSide(new Vector3(0, 3.5f, 0)));
    }

    [Fact]
    public void PlaneFromThreePointsContainsThemAndFacesAlongTheirCross()
    {
        var a = new Vector3(1, 0, 0);
        var b = new Vector3(0, 1, 0);
        var c = new Vector3(0, 0, 1);
        var plane = Planes.FromPoints(a, b, c);
        foreach (var p in new[] { a, b, c }) Assert.Equal(0f, plane.SignedDistance(p), 5);
        // The cross product of b - a and c - a is (1, 1, 1), so the order of the points decides
        // which side is positive. The origin is then at about -0.577.
        Assert.Equal(Vector3.Normalize(Vector3.One), plane.Normal);
        Assert.True(plane.SignedDistance(Vector3.Zero) < 0f);
        // Three points on one line have a zero cross product and so no normal; straight up is used
        // instead.
        var degenerate = Planes.FromPoints(a, a * 2, a * 3);
        Assert.Equal(Vector3.UnitY, degenerate.Normal);
    }

    /// <summary>
    /// The distance is in world units whatever the direction's length: (0, -1, 1) from height 10
    /// travels 10 * √2. A plane behind the ray is no hit but still reports -10, and a parallel ray
    /// reports 0, so callers must look at the returned bool first.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 0, -1, 0, true, 10)] // straight down onto y = 0
    [InlineData(0, 10, 0, 0, -1, 1, true, 14.1421f)]
    [InlineData(0, 10, 0, 0, 1, 0, false, -10)] // plane behind
    [InlineData(0, 10, 0, 1, 0, 0, false, 0)] // parallel
    public void RayMeetsPlaneAheadOnly(float ox, float oy, float oz, float dx, float dy, float dz, bool hits, float distance)
    {
        var plane = Planes.FromNormalAndPoint(Vector3.UnitY, Vector3.Zero);
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        Assert.Equal(hits, plane.Raycast(ray, out float d));
        Assert.Equal(distance, d, 3);
        // The point at the reported distance must lie on the plane, which has meaning only for a
        // hit.
        if (hits) Assert.Equal(0f, plane.SignedDistance(ray.GetPoint(d)), 3);
    }

    /// <summary>
    /// The rectangle spans x from 10 to 110 and y from 20 to 70. With the maximum left out, a point
    /// on a shared border belongs to just one of two neighbours.
    /// </summary>
    [Theory]
    [InlineData(10, 20, true)]
    [InlineData(109.9f, 69.9f, true)]
    [InlineData(110, 40, false)] // maximum edge is outside
    [InlineData(9.9f, 40, false)]
    [InlineData(50, 70, false)]
    public void RectContainsFromMinimumUpToButNotIncludingMaximum(float x, float y, bool inside)
    {
        var r = new Rect(10, 20, 100, 50);
        Assert.Equal(inside, r.Contains(new Vector2(x, y)));
        Assert.Equal(new Vector2(10, 20), r.Min);
        Assert.Equal(new Vector2(110, 70), r.Max);
        Assert.Equal(new Vector2(60, 45), r.Center);
    }

    [Theory]
    [InlineData(50, 50, 10, 10, true)]
    [InlineData(110, 20, 10, 10, false)] // touching edges share no area
    [InlineData(-10, -10, 500, 500, true)] // contains the other
    [InlineData(0, 0, 5, 5, false)]
    public void RectsOverlapWhenTheyShareArea(float x, float y, float w, float h, bool overlaps)
    {
        var r = new Rect(10, 20, 100, 50);
        var o = new Rect(x, y, w, h);
        // Asked both ways round, because a rectangle that contains the other has to give the same
        // answer as the one inside it.
        Assert.Equal(overlaps, r.Overlaps(o));
        Assert.Equal(overlaps, o.Overlaps(r));
    }

    [Fact]
    public void RectWithNegativeSizeIsTakenByItsCorners()
    {
        // The corners are (10, 10) and (6, 4), so the minimum is the corner reached by adding the
        // negative size.
        var r = new Rect(10, 10, -4, -6);
        Assert.Equal(new Vector2(6, 4), r.Min);
        Assert.True(r.Contains(new Vector2(7, 5)));
        Assert.Equal(Rect.FromMinMax(new Vector2(6, 4), new Vector2(10, 10)).Max, r.Max);
    }
}
