using System.Numerics;

namespace Platform;

/// <summary>The current runtime's <see cref="RandomSource"/>, for components; main thread only.</summary>
public static class Rand
{
    private static RandomSource Source => Runtime.Require().Random;

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Source.Value;

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <inheritdoc cref="RandomSource.InsideUnitSphere"/>
    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere;

    /// <inheritdoc cref="RandomSource.OnUnitSphere"/>
    public static Vector3 OnUnitSphere => Source.OnUnitSphere;

    /// <inheritdoc cref="RandomSource.InsideUnitCircle"/>
    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;

    /// <inheritdoc cref="RandomSource.Seed"/>
    public static void Seed(int seed) => Source.Seed(seed);
}
