using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>A sphere in the object's own axes, scaled with the object (an ellipsoid under uneven scale).</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    /// <summary>Centre in the object's local units.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Radius in the object's local units; at least 1e-4.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Max(value, 1e-4f);
            MarkShapeChanged();
        }
    }

    public override Bounds LocalBounds => new(center, new Vector3(radius * 2f));

    internal override void BuildShapes(in Matrix4x4 toBody, bool wrap, List<ShapeInfo> into)
    {
        var offset = Vector3.Transform(center, toBody);
        var shape = new TransformedShape(new SphereShape(radius), offset.ToJ(), JitterConvert.LinearPart(toBody));
        into.Add(new ShapeInfo(this, shape, -1, offset));
    }
}
