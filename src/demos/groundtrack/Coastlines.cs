using System.Globalization;
using System.Numerics;

namespace Demos;

/// <summary>
/// The outlines of the Earth's land, read once from the embedded <c>coastlines.txt</c>: one closed ring a line,
/// as space-separated "longitude,latitude" pairs in degrees. Thread-safe (built once, read-only).
/// </summary>
public static class Coastlines
{
    private static readonly Lazy<Vector2[][]> rings = new(Read);

    /// <summary>Every ring as (longitude, latitude) points in degrees.</summary>
    public static IReadOnlyList<Vector2[]> Rings => rings.Value;

    /// <summary>
    /// The unit vector of longitude <paramref name="lonDeg"/> and latitude <paramref name="latDeg"/> for a globe whose
    /// z axis points to the geographic south, as a left-handed scene needs for the globe to turn eastward.
    /// </summary>
    public static Vector3 SouthAxisPoint(float lonDeg, float latDeg)
    {
        float lon = lonDeg * (MathF.PI / 180f), lat = latDeg * (MathF.PI / 180f);
        return new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Cos(lat) * MathF.Sin(lon), -MathF.Sin(lat));
    }

    private static Vector2[][] Read()
    {
        using var stream = typeof(Coastlines).Assembly.GetManifestResourceStream("Demos.coastlines.txt")
            ?? throw new InvalidOperationException("coastlines.txt is not embedded");
        using var reader = new StreamReader(stream);
        var result = new List<Vector2[]>();
        while (reader.ReadLine() is { } line)
        {
            var pairs = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (pairs.Length < 2) continue;
            var ring = new Vector2[pairs.Length];
            for (int i = 0; i < pairs.Length; i++)
            {
                int comma = pairs[i].IndexOf(',');
                ring[i] = new Vector2(
                    float.Parse(pairs[i].AsSpan(0, comma), CultureInfo.InvariantCulture),
                    float.Parse(pairs[i].AsSpan(comma + 1), CultureInfo.InvariantCulture));
            }
            result.Add(ring);
        }
        return result.ToArray();
    }
}
