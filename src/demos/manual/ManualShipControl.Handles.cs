using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public sealed partial class ManualShipControl
{
    /// <summary>The three unit axes of <see cref="velocityFrame"/>; ORBIT without a centre acts as WORLD.</summary>
    public void SetAxes()
    {
        if (velocityFrame == AxisFrame.ORBIT && orbitCenter is not null && shipNbody is not null && ov is not null)
        {
            var a0 = Unit(ScenePosition() - orbitCenter.Transform.Position);
            var v = ov.GetVelocity(shipNbody) - ov.GetVelocity(orbitCenter);
            var a2 = Unit(Vector3.Cross(a0, v));
            (axes[0], axes[1], axes[2]) = (a0, Unit(Vector3.Cross(a0, a2)), a2);
            return;
        }
        (axes[0], axes[1], axes[2]) = (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        if (velocityFrame != AxisFrame.BODY) return;
        for (int k = 0; k < 3; k++) axes[k] = Transform.Rotation.Rotate(axes[k]);
    }

    /// <summary>The ship's scene position, from its physics position while it is registered (its object may lag while paused).</summary>
    private Vector3 ScenePosition() =>
        shipNbody?.engineRef is not null && ov is not null ? ov.MapPhyPosToWorld(ov.GetPositionDoubleV3(shipNbody).ToVector3()) : Transform.Position;

    private static Vector3 Unit(Vector3 v) => v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>Handle 2k at p + offset × axis k, 2k + 1 at p − offset × axis k, each turned to its direction; the unit end points beside them.</summary>
    private void SetAxisTransforms()
    {
        var p = ScenePosition();
        for (int k = 0; k < 3; k++)
        {
            Place(axisEndObjects[2 * k], p + axisOffset * axes[k], axes[k]);
            Place(axisEndObjects[2 * k + 1], p - axisOffset * axes[k], -axes[k]);
            axisEndPoints[2 * k] = p + axes[k];
            axisEndPoints[2 * k + 1] = p - axes[k];
        }
    }

    private static void Place(SceneObject? handle, Vector3 position, Vector3 direction)
    {
        if (handle is null) return;
        handle.Transform.Position = position;
        if (direction != Vector3.Zero) handle.Transform.Rotation = Rotations.FromTo(DEFAULT_DIRECTION, direction);
    }

    /// <summary>Makes the six handles on first use (children named "AxisEnd0" … "AxisEnd5"), places them and shows them.</summary>
    private void ShowAxisEndPoints()
    {
        if (axisEndTemplate is null) return;
        for (int i = 0; i < axisEndObjects.Length; i++)
        {
            if (axisEndObjects[i] is not null) continue;
            var o = Copy("AxisEnd" + i, axisEndMaterials[i]);
            axisEndObjects[i] = o;
        }
        SetAxes();
        SetAxisTransforms();
        foreach (var o in axisEndObjects) o?.SetActive(true);
    }

    /// <summary>A copy of the handle template under this object, scaled by <see cref="axisEndScale"/>.</summary>
    private SceneObject Copy(string name, Material? material)
    {
        var o = SceneObject.Instantiate(axisEndTemplate!);
        o.Name = name;
        o.Transform.SetParent(Transform, false);
        o.Transform.LocalScale *= axisEndScale;
        if (material is not null)
        {
            foreach (var r in o.GetComponentsInChildren<MeshRenderer>(true)) r.Material = material;
        }
        o.SetActive(true);
        return o;
    }

    private void DestroyAxisEndPoints()
    {
        for (int i = 0; i < axisEndObjects.Length; i++)
        {
            if (axisEndObjects[i] is { } o) SceneObject.Destroy(o);
            axisEndObjects[i] = null;
        }
    }

    /// <summary>The line and its arrow tip, made once per edit.</summary>
    private void InitLines()
    {
        if (!showVelocity || velocityLine is not null) return;
        var o = new SceneObject("velocityLine");
        o.Transform.SetParent(Transform, false);
        velocityLine = o.AddComponent<Polyline>(l =>
        {
            l.UseWorldSpace = true;
            l.WidthMultiplier = velocityWidth;
            l.Material = velocityMaterial ?? Kit.LineMaterial(Widgets.Accent);
            l.PositionCount = 2;
        });
        if (axisEndTemplate is not null) vectorEnd = Copy("vectorEnd", velocityMaterial);
        UpdateScreenLines();
    }

    private void DestroyLines()
    {
        if (!showVelocity) return;
        if (velocityLine is not null) SceneObject.Destroy(velocityLine.SceneObject);
        if (vectorEnd is not null) SceneObject.Destroy(vectorEnd);
        velocityLine = null;
        vectorEnd = null;
    }

    /// <summary>The line from the ship along the edited change (times <see cref="velocityZoom"/>), the tip at its end.</summary>
    private void UpdateScreenLines()
    {
        if (!showVelocity || velocityLine is null) return;
        var p = ScenePosition();
        var change = velocityZoom * EditedChange;
        velocityLine.SetPosition(0, p);
        velocityLine.SetPosition(1, p + change);
        if (vectorEnd is null) return;
        vectorEnd.SetActive(change.Length() > 1e-5f);
        Place(vectorEnd, p + change, Unit(change));
    }
}
