using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>A box in the object's own axes, scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    /// <summary>Centre of the box in the object's local units.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Edge lengths in the object's local units; each at least 1e-4.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = Vector3.Max(value, new Vector3(1e-4f));
            MarkShapeChanged();
        }
    }

    public override Bounds LocalBounds => new(center, size);

    internal override void BuildShapes(in Matrix4x4 toBody, bool wrap, List<ShapeInfo> into)
    {
        var offset = Vector3.Transform(center, toBody);
        var shape = new TransformedShape(new BoxShape(size.ToJ()), offset.ToJ(), JitterConvert.LinearPart(toBody));
        into.Add(new ShapeInfo(this, shape, -1, offset));
    }
}
