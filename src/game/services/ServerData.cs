using System.Collections;
using System.Text;
using Platform;

namespace Game;

/// <summary>
/// Fetches the server notice once per scene start from <see cref="url"/> (empty: no request) and, when its
/// version is new, stores it and shows its message in the popup. Network errors and malformed answers show
/// nothing and store nothing. Main thread; the request runs on the thread pool.
/// </summary>
public sealed class ServerData : Component
{
    /// <summary>Largest answer read, bytes; a longer one is treated as malformed.</summary>
    public const int MaxAnswerBytes = 64 * 1024;

    /// <summary>Longest message shown, characters.</summary>
    public const int MaxMessageLength = 500;

    /// <summary>Address of the notice; empty makes no request.</summary>
    public string url = "";

    /// <summary>The parsed answer, or null.</summary>
    [NotCopied]
    public DataFromServer? data;

    [NotCopied]
    public HttpFetch? connection;

    /// <summary>Saved "vdata" at start, then the last version handled.</summary>
    public int versionOfCurrentData;

    protected override void Start()
    {
        versionOfCurrentData = Runtime.Preferences.GetInt(PreferenceKeys.NoticeVersion);
        if (!string.IsNullOrWhiteSpace(url)) StartTask(connectToServer(url));
    }

    public IEnumerator connectToServer(string setUrl)
    {
        connection = Runtime.Http.Get(setUrl);
        yield return connection;
        var fetch = connection;
        if (fetch.Failed)
        {
            Runtime.Log.Warning("Server notice: " + fetch.Error);
            yield break;
        }
        if (Encoding.UTF8.GetByteCount(fetch.Text) > MaxAnswerBytes)
        {
            Runtime.Log.Warning("Server notice: the answer is larger than " + MaxAnswerBytes + " bytes");
            yield break;
        }
        if (JsonRecords.TryFromJson<DataFromServer>(fetch.Text, out var read, out var error)) data = read;
        else Runtime.Log.Warning("Server notice: " + error);
    }

    protected override void Frame()
    {
        if (data is null || data.version == versionOfCurrentData) return;
        Runtime.Log.Info("Previous notice version: " + versionOfCurrentData);
        versionOfCurrentData = data.version;
        var prefs = Runtime.Preferences;
        prefs.SetInt(PreferenceKeys.AdMinutes, data.adMinutes);
        prefs.SetInt(PreferenceKeys.NoticeVersion, data.version);
        prefs.Save();
        if (!data.isMessage) return;
        var text = PlainText(data.message);
        if (text.Length == 0) return;
        SceneObject.Find("Notification")?.GetComponent<Notification>()?.setMessage(text, "Message");
    }

    /// <summary>The message as plain text: mark-up and web addresses removed, white space collapsed, at most
    /// <see cref="MaxMessageLength"/> characters.</summary>
    public static string PlainText(string? message)
    {
        if (string.IsNullOrEmpty(message)) return string.Empty;
        // Mark-up goes first, so that an address inside a tag does not take the tag's end and the text after it
        // along with it; then the addresses left in the text.
        var untagged = new StringBuilder(message.Length);
        bool inTag = false;
        foreach (char c in message)
        {
            if (c == '<') inTag = true;
            else if (c == '>' && inTag)
            {
                inTag = false;
                untagged.Append(' ');
            }
            else if (!inTag) untagged.Append(char.IsControl(c) ? ' ' : c);
        }
        var sb = new StringBuilder(Math.Min(untagged.Length, MaxMessageLength * 2));
        foreach (var word in Words(untagged.ToString()))
        {
            if (IsLink(word)) continue;
            if (sb.Length > 0) sb.Append(' ');
            sb.Append(word);
        }
        var text = sb.ToString();
        return text.Length > MaxMessageLength ? text[..MaxMessageLength].TrimEnd() : text;
    }

    private static string[] Words(string s) => s.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private static bool IsLink(string word) =>
        word.Contains("://", StringComparison.Ordinal) || word.StartsWith("www.", StringComparison.OrdinalIgnoreCase);
}
