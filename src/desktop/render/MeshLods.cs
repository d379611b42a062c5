using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;

namespace Desktop;

/// <summary>
/// Coarser versions of turned meshes (lathe bodies, spheres, discs), for meshes that cover few pixels: a
/// software rasteriser sets every triangle up on one thread, so a mesh a few dozen pixels across with the
/// triangles of a close-up is most of a frame's cost. A version is made once per mesh (and again after the
/// mesh changes and then stays unchanged for <see cref="SettleFrames"/> frames), shares the mesh's vertex
/// arrays and keeps every <c>k</c>-th column of each ring (see <see cref="RingLod"/>). A draw takes the
/// coarsest version whose silhouette stays within <see cref="PixelError"/> pixels (times the quality level's
/// LOD bias) of the full mesh's. Main thread.
/// </summary>
internal sealed class MeshLods
{
    /// <summary>Most the outline of a version may lie inside the full mesh's, in pixels at an LOD bias of 1.</summary>
    public const float PixelError = 0.5f;

    /// <summary>Frames a mesh must stay unchanged before its versions are made: meshes rewritten every frame never get any.</summary>
    public const int SettleFrames = 30;

    private readonly ConditionalWeakTable<Mesh, Chain> chains = new();
    private long frame;

    private sealed class Chain
    {
        public int Version;
        public long ChangedAt;
        public RingLod.Level[]? Levels;   // coarser versions, coarsest last; null until made
    }

    /// <summary>
    /// The version of <paramref name="mesh"/> to draw where one local unit of it covers
    /// <paramref name="unitsPerError"/> of the allowed error (pixels or texels per local unit, divided by the
    /// allowed error): the coarsest whose error times that stays at most 1.
    /// </summary>
    public Mesh Pick(Mesh mesh, float unitsPerError)
    {
        if (!chains.TryGetValue(mesh, out var chain))
        {
            chain = new Chain { Version = mesh.Version, ChangedAt = frame };
            chains.Add(mesh, chain);
            return mesh;
        }
        if (chain.Version != mesh.Version)
        {
            chain.Version = mesh.Version;
            chain.ChangedAt = frame;
            chain.Levels = null;
            return mesh;
        }
        if (chain.Levels is null)
        {
            if (frame - chain.ChangedAt < SettleFrames) return mesh;
            chain.Levels = RingLod.Build(mesh);
        }
        var levels = chain.Levels;
        for (int i = levels.Length - 1; i >= 0; i--)
        {
            if (levels[i].Error * unitsPerError <= 1f) return levels[i].Mesh;
        }
        return mesh;
    }

    /// <summary>
    /// Pixels per local unit of a mesh with local bounds <paramref name="local"/> drawn with
    /// <paramref name="localToWorld"/>, at the nearest point of the sphere about those bounds (so the figure
    /// errs on the fine side, and a mesh that turns in place keeps its version), divided by the allowed
    /// error for <paramref name="lodBias"/>.
    /// </summary>
    public static float ScreenScale(in CameraView view, in Matrix4x4 localToWorld, in Bounds local, float lodBias)
    {
        var cam = view.Camera;
        float scale = Scale(localToWorld);
        float perUnitAtOne = cam.Orthographic
            ? view.Viewport.W / (2f * MathF.Max(cam.OrthographicSize, 1e-6f))
            : view.Viewport.W / (2f * MathF.Tan(cam.FieldOfView * 0.5f * Rotations.Deg2Rad));
        float distance = cam.Orthographic ? 1f
            : MathF.Max(Vector3.Distance(Vector3.Transform(local.Center, localToWorld), view.Eye) - local.Extents.Length() * scale, cam.NearClip);
        return perUnitAtOne * scale / (distance * PixelError * MathF.Max(lodBias, 1e-3f));
    }

    /// <summary>The largest factor by which <paramref name="m"/> stretches a length.</summary>
    public static float Scale(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    /// <summary>Ends a frame.</summary>
    public void EndFrame() => frame++;
}
