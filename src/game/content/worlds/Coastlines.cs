using System.Globalization;
using System.Numerics;

namespace Game;

/// <summary>
/// Earth's land outlines from the embedded coastline data, as closed rings of (longitude, latitude) in degrees.
/// Rings that cross the antimeridian are unwrapped so that their longitudes run on without a jump (and may
/// pass ±180); a ring that goes once round a pole (Antarctica) is closed along that pole. Read once; thread-safe.
/// </summary>
public static class Coastlines
{
    private static readonly Lazy<IReadOnlyList<Vector2[]>> Loaded = new(Load);

    /// <summary>The unwrapped rings, each closed (last point equals first).</summary>
    public static IReadOnlyList<Vector2[]> Rings => Loaded.Value;

    private static IReadOnlyList<Vector2[]> Load()
    {
        using var stream = typeof(Coastlines).Assembly.GetManifestResourceStream("Game.coastlines.txt")
            ?? throw new InvalidOperationException("The coastline data is not embedded");
        using var reader = new StreamReader(stream);
        var rings = new List<Vector2[]>();
        string? line;
        while ((line = reader.ReadLine()) is not null)
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            rings.Add(Unwrap(Parse(line)));
        }
        return rings;
    }

    private static List<Vector2> Parse(string line)
    {
        var points = new List<Vector2>();
        foreach (var pair in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int comma = pair.IndexOf(',');
            points.Add(new Vector2(
                float.Parse(pair.AsSpan(0, comma), CultureInfo.InvariantCulture),
                float.Parse(pair.AsSpan(comma + 1), CultureInfo.InvariantCulture)));
        }
        return points;
    }

    /// <summary>Removes ±360° jumps; a ring whose unwrapped ends differ by a full turn circles a pole and is
    /// closed by running along that pole's latitude.</summary>
    private static Vector2[] Unwrap(List<Vector2> ring)
    {
        var outp = new List<Vector2>(ring.Count + 3) { ring[0] };
        float shift = 0f;
        for (int i = 1; i < ring.Count; i++)
        {
            float d = ring[i].X + shift - outp[^1].X;
            if (d > 180f) shift -= 360f;
            else if (d < -180f) shift += 360f;
            outp.Add(ring[i] with { X = ring[i].X + shift });
        }
        float turn = outp[^1].X - outp[0].X;
        if (MathF.Abs(turn) > 180f)
        {
            float pole = outp.Average(p => p.Y) < 0 ? -90f : 90f;
            outp.Add(new Vector2(outp[^1].X, pole));
            outp.Add(new Vector2(outp[0].X, pole));
            outp.Add(outp[0]);
        }
        return outp.ToArray();
    }
}
