using System.Numerics;

namespace Platform;

/// <summary>One point of a line or trail as the renderer draws it, worked out by <see cref="LineBase.Layout"/>.</summary>
public struct LinePoint
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>Unit direction of the line through the point; zero only when the whole line is one point.</summary>
    public Vector3 Tangent;

    /// <summary>Where the point lies along the line, 0 to 1 by length (by index when the line has no length).</summary>
    public float T;

    /// <summary>Width in scene units.</summary>
    public float Width;

    public Color Color;
}
