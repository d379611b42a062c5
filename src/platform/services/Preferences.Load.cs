using System.Text.Json;

namespace Platform;

public sealed partial class Preferences
{
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Reads the file key by key: a value of the wrong kind or out of range (an integer "twelve", 1.5 or 1e12)
    /// is dropped with a warning and the others are kept. A file that cannot be read or parsed at all gives no
    /// keys. Either way the file is marked damaged, so that the next save keeps it aside.
    /// </summary>
    private void Load()
    {
        if (folder.KindOf(FileName) == FileKind.Missing) return;
        string text;
        try
        {
            // A FIFO or device in its place is refused unopened, so the start never hangs on it.
            text = folder.ReadAllText(FileName, MaxFileBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Damaged($"could not be read ({ex.Message}); starting with defaults");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(text, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Damaged("is damaged (not a JSON object); starting with defaults");
                return;
            }
            foreach (var kind in doc.RootElement.EnumerateObject())
            {
                switch (kind.Name)
                {
                    case "ints":
                        LoadKind(kind, "an integer", ReadInt, ints);
                        break;
                    case "floats":
                        LoadKind(kind, "a float", ReadFloat, floats);
                        break;
                    case "strings":
                        LoadKind(kind, "a string", ReadString, strings);
                        break;
                }
            }
        }
        catch (JsonException ex)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            Damaged($"is damaged ({ex.Message}); starting with defaults");
        }
    }

    private delegate bool Reader<T>(JsonElement value, out T result);

    private void LoadKind<T>(JsonProperty kind, string what, Reader<T> read, Dictionary<string, T> into)
    {
        if (kind.Value.ValueKind != JsonValueKind.Object)
        {
            Damaged($"holds no object under \"{kind.Name}\"; those keys are dropped");
            return;
        }
        foreach (var entry in kind.Value.EnumerateObject())
        {
            if (read(entry.Value, out var value)) into[entry.Name] = value;
            else Damaged($"holds {entry.Value.GetRawText()} under \"{entry.Name}\", not {what}; that key is dropped");
        }
    }

    private static bool ReadInt(JsonElement value, out int result)
    {
        result = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out result);
    }

    /// <summary>A number within float range, or "NaN", "Infinity" or "-Infinity" as the writer puts them.</summary>
    private static bool ReadFloat(JsonElement value, out float result)
    {
        result = 0f;
        if (value.ValueKind == JsonValueKind.String)
        {
            switch (value.GetString())
            {
                case "NaN":
                    result = float.NaN;
                    return true;
                case "Infinity":
                    result = float.PositiveInfinity;
                    return true;
                case "-Infinity":
                    result = float.NegativeInfinity;
                    return true;
                default:
                    return false;
            }
        }
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double d)) return false;
        if (Math.Abs(d) > float.MaxValue) return false;
        result = (float)d;
        return true;
    }

    private static bool ReadString(JsonElement value, out string result)
    {
        result = value.ValueKind == JsonValueKind.String ? value.GetString()! : string.Empty;
        return value.ValueKind == JsonValueKind.String;
    }

    private void Damaged(string what)
    {
        damaged = true;
        log.Warning($"Preferences file '{FileName}' {what}");
    }
}
