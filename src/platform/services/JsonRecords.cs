using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform;

/// <summary>
/// JSON text for plain records: public fields (and settable properties) in declaration order, compact, numbers in
/// the invariant form, floats written so that they read back bit for bit, NaN and infinities as the
/// literals "NaN", "Infinity" and "-Infinity". Get-only properties are computed from the fields, not data,
/// and are never written. Reading ignores unknown keys, leaves missing ones at their defaults, and accepts
/// comments and trailing commas. Thread-safe.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        IgnoreReadOnlyProperties = true,
    };

    /// <summary>The record as one line of JSON; null gives "null".</summary>
    public static string ToJson(object? record) =>
        record is null ? "null" : JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Reads a record; throws <see cref="JsonRecordException"/> when the text is not one.</summary>
    public static T FromJson<T>(string json)
    {
        if (TryFromJson<T>(json, out var value, out var error)) return value;
        throw new JsonRecordException($"Not a {typeof(T).Name} record: {error}");
    }

    /// <summary>Reads a record; false with the reason in <paramref name="error"/> when the text is not one
    /// (including the text "null").</summary>
    public static bool TryFromJson<T>(string? json, [MaybeNullWhen(false)] out T value, out string error)
    {
        value = default;
        if (json is null)
        {
            error = "no text";
            return false;
        }
        try
        {
            var read = JsonSerializer.Deserialize<T>(json, Options);
            if (read is null)
            {
                error = "the text is null";
                return false;
            }
            value = read;
            error = string.Empty;
            return true;
        }
        catch (JsonException ex)
        {
            error = ex.LineNumber is { } line
                ? string.Format(CultureInfo.InvariantCulture, "{0} (line {1}, position {2})", FirstSentence(ex.Message), line + 1, ex.BytePositionInLine)
                : FirstSentence(ex.Message);
            return false;
        }
        catch (NotSupportedException ex)
        {
            error = ex.Message;
            return false;
        }
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}

/// <summary>JSON text that does not hold the record asked for.</summary>
public sealed class JsonRecordException : Exception
{
    public JsonRecordException(string message) : base(message) { }

    public JsonRecordException(string message, Exception inner) : base(message, inner) { }

    public JsonRecordException() { }
}
