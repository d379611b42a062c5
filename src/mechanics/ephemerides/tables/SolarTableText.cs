using System.Globalization;
using System.Reflection;

namespace Mechanics;

/// <summary>
/// The fixed-column element rows packaged with the library, and the reading of their number fields, which is
/// the same in every system language ('.' as the decimal point).
/// </summary>
internal static class SolarTableText
{
    /// <summary>The lines of a packaged table, without the empty piece after the final line feed.</summary>
    public static string[] LoadRows(string fileName)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Mechanics.ephemerides." + fileName)
            ?? throw new InvalidOperationException("Missing packaged table " + fileName);
        using var reader = new StreamReader(stream);
        var lines = reader.ReadToEnd().Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        return lines.Length > 0 && lines[^1].Length == 0 ? lines[..^1] : lines;
    }

    /// <summary>Characters <paramref name="start"/> to <paramref name="end"/> (inclusive) trimmed, or null when the line is too short.</summary>
    public static string? Field(string line, int start, int end) =>
        line.Length > end ? line.Substring(start, end - start + 1).Trim() : null;

    /// <summary>The blank-separated tokens from character <paramref name="start"/> on; empty when the line is shorter.</summary>
    public static string[] Tokens(string line, int start) =>
        line.Length > start ? line[start..].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) : [];

    /// <summary>Token <paramref name="index"/> as a finite number; throws <see cref="FormatException"/> when it is missing or unreadable.</summary>
    public static double Number(string[] tokens, int index)
    {
        if (index >= tokens.Length) throw new FormatException("missing field " + index);
        if (!double.TryParse(tokens[index], NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || !double.IsFinite(value))
            throw new FormatException("unreadable field " + index);
        return value;
    }

    /// <summary>Token <paramref name="index"/> as a finite single-precision number; as <see cref="Number"/> otherwise.</summary>
    public static float Single(string[] tokens, int index)
    {
        if (index >= tokens.Length) throw new FormatException("missing field " + index);
        if (!float.TryParse(tokens[index], NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
            throw new FormatException("unreadable field " + index);
        return value;
    }
}
