using System.Numerics;

namespace Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        var o = new SceneObject("cam");
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o.AddComponent<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.FieldOfView = 50f;
            c.OrthographicSize = 40f;
            c.NearClip = 0.5f;
            c.FarClip = 1e6f;
            c.ViewportPosition = new Vector2(0.1f, 0.2f);
            c.ViewportSize = new Vector2(0.5f, 0.7f);
        });
    }

    public static TheoryData<bool, Vector3, Vector3> Points => new()
    {
        { false, new Vector3(3f, -2f, 25f), new Vector3(0f, 0f, 0f) },
        { false, new Vector3(-40f, 15f, 300f), new Vector3(20f, 135f, 10f) },
        { false, new Vector3(1200f, 900f, 5000f), new Vector3(-35f, 200f, 0f) },
        { true, new Vector3(7f, 3f, 12f), new Vector3(30f, -60f, 15f) },
        { true, new Vector3(-20f, -9f, 400f), new Vector3(90f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void ScreenRoundTripAndRayPassThroughThePoint(bool orthographic, Vector3 offset, Vector3 euler)
    {
        using var host = new HeadlessHost();
        var camPos = new Vector3(10f, 50f, -30f);
        var cam = MakeCamera(orthographic, camPos, euler);
        // A point in front of the turned camera: the offset is in the camera's own axes.
        var p = camPos + Rotations.Euler(euler).Rotate(offset);

        var s = cam.WorldToScreenPoint(p);
        Assert.Equal(offset.Z, s.Z, offset.Z * 1e-5f);
        var back = cam.ScreenToWorldPoint(s);
        float tol = 1e-5f * (p - camPos).Length() + 1e-4f;
        Assert.True(Vector3.Distance(back, p) < tol, $"{back} != {p}");

        var ray = cam.ScreenPointToRay(new Vector2(s.X, s.Y));
        var toP = p - ray.Origin;
        var miss = toP - ray.Direction * Vector3.Dot(toP, ray.Direction);
        Assert.True(miss.Length() < tol, $"ray misses by {miss.Length()}");
        Assert.True(Vector3.Dot(toP, ray.Direction) > 0f);

        var vp = cam.WorldToViewportPoint(p);
        Assert.True(Vector3.Distance(cam.ViewportToWorldPoint(vp), p) < tol);
    }

    [Fact]
    public void ScreenPointsAreInPixelsFromTheBottomLeftOfTheViewport()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        var centre = cam.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        // Viewport 0.1..0.6 across 1280 px and 0.2..0.9 up 720 px: its centre is at (448, 396).
        Assert.Equal(448f, centre.X, 0.01f);
        Assert.Equal(396f, centre.Y, 0.01f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1f, 1f, 10f)) is { X: > 448f, Y: > 396f });
    }

    [Fact]
    public void ProjectionMapsNearAndFarToTheClipRange()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        var vp = cam.ViewProjectionMatrix;
        var near = Vector4.Transform(new Vector4(0f, 0f, cam.NearClip, 1f), vp);
        var far = Vector4.Transform(new Vector4(0f, 0f, cam.FarClip, 1f), vp);
        Assert.Equal(-1f, near.Z / near.W, 1e-4f);
        Assert.Equal(1f, far.Z / far.W, 1e-3f);
        Assert.Equal(cam.FarClip, far.W, 1f);
    }

    [Fact]
    public void CullingHonoursFrustumLayerMaskAndLayerDistance()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        cam.LayerCullDistances[3] = 100f;
        cam.CullingMask = ~(1 << 4);
        var f = cam.CalculateFrustum();
        var box = new Vector3(2f);
        Assert.True(cam.IsVisible(f, new Bounds(new Vector3(0, 0, 50), box), 0));
        Assert.False(cam.IsVisible(f, new Bounds(new Vector3(0, 0, -50), box), 0)); // behind
        Assert.False(cam.IsVisible(f, new Bounds(new Vector3(500, 0, 50), box), 0)); // far to the side
        Assert.True(cam.IsVisible(f, new Bounds(new Vector3(0, 0, 5e5f), box), 0)); // within the far plane
        Assert.False(cam.IsVisible(f, new Bounds(new Vector3(0, 0, 150), box), 3)); // beyond its layer's distance
        Assert.False(cam.IsVisible(f, new Bounds(new Vector3(0, 0, 50), box), 4)); // layer not drawn
    }

    [Fact]
    public void MainIsTheEnabledTaggedCameraElseTheFirst()
    {
        using var host = new HeadlessHost();
        var a = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        var b = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        Assert.Same(a, Camera.Main);
        b.Tag = Camera.MainCameraTag;
        Assert.Same(b, Camera.Main);
        b.Enabled = false;
        Assert.Same(a, Camera.Main);
        SceneObject.DestroyImmediate(a.SceneObject);
        Assert.Null(Camera.Main);
    }
}
