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

    /// <summary>Keys that a record must hold; the electricity and fuel keys may be missing and read as false and 0.</summary>
    private static readonly string[] RequiredKeys =
        ["id", "NBodyPosition", "NBodyVelocity", "NBodyRotation", "path", "positions", "rotations", "size"];

    /// <summary>
    /// Reads and checks a saved file's bytes before anything is built from them. False with the reason when
    /// the text is not a record this game can restore: too large, not JSON, a missing key, an id outside
    /// 1..99999, arrays of unequal or zero length, a non-finite number, a zero rotation or scale, or a path
    /// that is not the key of a part template. <paramref name="isPartTemplate"/> answers the last question;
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
        for (int i = 0; i < n; i++)
        {
            if (path[i] is null || !isPartTemplate(path[i])) return Fail("part " + i + " names no part template", out reason);
            if (!positions[i].IsFinite || !rotations[i].IsFinite || !size[i].IsFinite) return Fail("a number that is not finite", out reason);
            if (rotations[i].LengthSquared < 1e-12f) return Fail("a zero rotation", out reason);
            if (size[i].x == 0f || size[i].y == 0f || size[i].z == 0f) return Fail("a zero scale", out reason);
        }
        reason = string.Empty;
        return true;
    }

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
