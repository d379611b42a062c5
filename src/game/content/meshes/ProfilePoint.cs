using Platform;

namespace Game;

/// <summary>
/// One point of a lathe profile: <see cref="Radius"/> from the axis and <see cref="Y"/> along it (build units).
/// The segment that starts here takes <see cref="Color"/>. A <see cref="Sharp"/> point is a crease: the
/// segments on each side keep their own normals there; elsewhere normals are smoothed across the point.
/// </summary>
public readonly record struct ProfilePoint(float Radius, float Y, Color Color, bool Sharp = false)
{
    public ProfilePoint(float radius, float y, bool sharp = false)
        : this(radius, y, Color.White, sharp)
    {
    }
}
