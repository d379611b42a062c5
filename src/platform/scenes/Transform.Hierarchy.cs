using System.Numerics;

namespace Platform;

public sealed partial class Transform
{
    /// <summary>
    /// Makes this transform a child of <paramref name="parent"/> (or a root for null), appended as the last
    /// child. With <paramref name="keepWorldPose"/> the world position, rotation and scale stay as they were.
    /// An object put under an object of another scene (or a kept-alive object under a scene's object) belongs
    /// to that scene from then on.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"Cannot make {Name} a child of its own descendant");
        }
        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (keepWorldPose)
        {
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPose)
        {
            if (parent is null)
            {
                localPosition = pos;
                localRotation = rot;
                localScale = scale;
            }
            else
            {
                localPosition = parent.InverseTransformPoint(pos);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
                var ps = parent.LossyScale;
                localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
            }
        }
        MarkDirty();
        SceneObject.Runtime.Objects.OnParentChanged(SceneObject);
    }

    private static float SafeDiv(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Index among the parent's children (or 0 for a root).</summary>
    public int GetSiblingIndex() => Parent is null ? 0 : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by name, or a path of names separated by '/'; null when there is none.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.Name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    /// <summary>Makes every child a root, keeping its world pose.</summary>
    public void DetachChildren()
    {
        foreach (var c in children.ToArray()) c.SetParent(null);
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);

    /// <summary>Rotates a direction into world space (no scale).</summary>
    public Vector3 TransformDirection(Vector3 d) => Rotation.Rotate(d);

    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(Rotation).Rotate(d);

    /// <summary>Transforms a vector into world space with rotation and scale, no translation.</summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, WorldToLocal);

    /// <summary>Moves by <paramref name="delta"/> in world space, or in own axes when <paramref name="inOwnAxes"/>.</summary>
    public void Translate(Vector3 delta, bool inOwnAxes = false) =>
        Position += inOwnAxes ? TransformDirection(delta) : delta;

    /// <summary>Turns by Euler angles in degrees, about own axes by default, else world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, bool inOwnAxes = true)
    {
        var q = Rotations.Euler(eulerDegrees);
        if (inOwnAxes) LocalRotation = Quaternion.Normalize(localRotation * q);
        else Rotation = Quaternion.Normalize(q * Rotation);
    }

    /// <summary>Turns by <paramref name="degrees"/> about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Rotations.AngleAxis(degrees, axis);
        Position = point + q.Rotate(Position - point);
        Rotation = Quaternion.Normalize(q * Rotation);
    }

    /// <summary>Turns so that +z points at <paramref name="target"/>, +y as near <paramref name="up"/> as possible.</summary>
    public void LookAt(Vector3 target, Vector3 up) => Rotation = Rotations.LookRotation(target - Position, up);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Unhooks a destroyed object from its parent without any callbacks.</summary>
    internal void SetParentForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }
}
