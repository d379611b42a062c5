using System.Globalization;
using System.Text;
using System.Text.Json;
using Platform;

namespace Game;

public sealed partial class SpaceObjectStruct
{
    /// <summary>Largest saved file read, bytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Ids run from 1 to this, inclusive.</summary>
    public const int MaxId = 99999;

    /// <summary>
    /// Farthest a saved craft may lie from Earth, scene units. The farthest body, Pluto, stands 2.2e6 out; a
    /// craft burning all the fuel it can carry (about 1.25 of speed per litre, some 6e4 at most) would need
    /// months of play to get this far, and squares of positions this large stay far inside single precision.
    /// </summary>
    public const float MaxDistance = 1e12f;

    /// <summary>
    /// Fastest a saved craft may fly, physics units: about fifteen times what a full load of fuel gives, and
    /// far above any fall into the sun (about 110).
    /// </summary>
    public const float MaxSpeed = 1e6f;

    /// <summary>
    /// Largest part scale (each axis, either sign): built parts are scaled 0.3 or less, and a part ten
    /// units across already dwarfs any craft.
    /// </summary>
    public const float MaxPartScale = 10f;

    /// <summary>Smallest part scale (each axis): a thousandth of a part is beyond anything built.</summary>
    public const float MinPartScale = 1e-3f;

    /// <summary>Farthest a part may stand from its craft's root, units; a stack of 6000 parts stays within 5000.</summary>
    public const float MaxPartOffset = 1e5f;

    /// <summary>Keys that a record must hold; the electricity and fuel keys may be missing and read as false and 0.</summary>
    private static readonly string[] RequiredKeys =
        ["id", "NBodyPosition", "NBodyVelocity", "NBodyRotation", "path", "positions", "rotations", "size"];

    /// <summary>
    /// Reads and checks a saved file's bytes before anything is built from them. False with the reason when
    /// the text is not a record this game can restore: too large, not JSON, a missing key, an id outside
    /// 1..99999, arrays of unequal or zero length, a non-finite number, a zero rotation or scale, a place,
    /// speed or part scale that no flight reaches, or a path that is not the key of a part template. <paramref name="isPartTemplate"/> answers the last question;
    /// paths never reach the file system.
    /// </summary>
    public static bool TryRead(byte[] bytes, Func<string, bool> isPartTemplate, out SpaceObjectStruct record, out string reason)
    {
        record = null!;
        if (bytes.Length > MaxFileBytes) return Fail("larger than 1 MB", out reason);
        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return Fail("not UTF-8 text", out reason);
        }
        if (!HasRequiredKeys(text, out reason)) return false;
        if (!JsonRecords.TryFromJson<SpaceObjectStruct>(text, out var read, out var error)) return Fail(error, out reason);
        if (!read.IsRestorable(isPartTemplate, out reason)) return false;
        record = read;
        return true;
    }

    /// <summary>The record could be written and read back as a craft; the same checks as a restore.</summary>
    public bool IsRestorable(Func<string, bool> isPartTemplate, out string reason)
    {
        if (id < 1 || id > MaxId) return Fail("id " + id + " is outside 1 to " + MaxId, out reason);
        path ??= [];
        positions ??= [];
        rotations ??= [];
        size ??= [];
        absorbed ??= [];
        int n = path.Length;
        if (n == 0) return Fail("no parts", out reason);
        if (positions.Length != n || rotations.Length != n || size.Length != n) return Fail("part arrays of unequal length", out reason);
        if (!NBodyPosition.IsFinite || !NBodyVelocity.IsFinite || !NBodyRotation.IsFinite ||
            !float.IsFinite(fuel_capacity) || !float.IsFinite(fuel_current))
        {
            return Fail("a number that is not finite", out reason);
        }
        if (NBodyRotation.LengthSquared < 1e-12f) return Fail("a zero rotation", out reason);
        // Finite is not enough: a craft no flight can reach would be lost in its first frames.
        if (Length(NBodyPosition) > MaxDistance) return Fail("a distance from Earth beyond " + MaxDistance.ToString("G3", CultureInfo.InvariantCulture), out reason);
        if (Length(NBodyVelocity) > MaxSpeed) return Fail("a speed beyond " + MaxSpeed.ToString("G3", CultureInfo.InvariantCulture), out reason);
        for (int i = 0; i < n; i++)
        {
            if (path[i] is null || !isPartTemplate(path[i])) return Fail("part " + i + " names no part template", out reason);
            if (!positions[i].IsFinite || !rotations[i].IsFinite || !size[i].IsFinite) return Fail("a number that is not finite", out reason);
            if (rotations[i].LengthSquared < 1e-12f) return Fail("a zero rotation", out reason);
            if (size[i].x == 0f || size[i].y == 0f || size[i].z == 0f) return Fail("a zero scale", out reason);
            if (!IsPartScale(size[i].x) || !IsPartScale(size[i].y) || !IsPartScale(size[i].z))
            {
                return Fail(string.Format(CultureInfo.InvariantCulture, "part {0} scaled outside {1} to {2}", i, MinPartScale, MaxPartScale), out reason);
            }
            if (Length(positions[i]) > MaxPartOffset) return Fail("part " + i + " farther than " + MaxPartOffset.ToString("G3", CultureInfo.InvariantCulture) + " from its craft", out reason);
        }
        reason = string.Empty;
        return true;
    }

    private static double Length(SerializableVector3 v) => Math.Sqrt((double)v.x * v.x + (double)v.y * v.y + (double)v.z * v.z);

    private static bool IsPartScale(float s) => Math.Abs(s) is >= MinPartScale and <= MaxPartScale;

    private static bool HasRequiredKeys(string text, out string reason)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return Fail("not a JSON object", out reason);
            foreach (var key in RequiredKeys)
            {
                if (!doc.RootElement.TryGetProperty(key, out _)) return Fail("the key '" + key + "' is missing", out reason);
            }
        }
        catch (JsonException ex)
        {
            return Fail("not JSON: " + ex.Message, out reason);
        }
        reason = string.Empty;
        return true;
    }

    private static bool Fail(string why, out string reason)
    {
        reason = why;
        return false;
    }
}
