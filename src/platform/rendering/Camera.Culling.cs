using System.Numerics;

namespace Platform;

public sealed partial class Camera
{
    /// <summary>The view volume as it stands now.</summary>
    public Frustum CalculateFrustum() => new(ViewProjectionMatrix);

    /// <summary>Whether a layer is in <see cref="CullingMask"/>.</summary>
    public bool SeesLayer(int layer) => (uint)layer < 32u && (CullingMask & (1 << layer)) != 0;

    /// <summary>The distance beyond which objects of <paramref name="layer"/> are not drawn.</summary>
    public float CullDistance(int layer)
    {
        float d = (uint)layer < (uint)LayerCullDistances.Length ? LayerCullDistances[layer] : 0f;
        return d > 0f ? MathF.Min(d, FarClip) : FarClip;
    }

    /// <summary>
    /// Whether a world box on <paramref name="layer"/> may be seen: its layer is drawn, its nearest point is
    /// within the layer's culling distance, and it reaches into <paramref name="frustum"/> (this camera's,
    /// computed once per frame with <see cref="CalculateFrustum"/>).
    /// </summary>
    public bool IsVisible(in Frustum frustum, Bounds bounds, int layer)
    {
        if (!SeesLayer(layer)) return false;
        float d = Vector3.Distance(bounds.ClosestPoint(Transform.Position), Transform.Position);
        return d <= CullDistance(layer) && frustum.Intersects(bounds);
    }

    /// <summary>Whether a renderer may be seen by this camera now (computes the frustum; for one-off tests).</summary>
    public bool IsVisible(Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var f = CalculateFrustum();
        return IsVisible(f, renderer.WorldBounds, renderer.Layer);
    }
}
