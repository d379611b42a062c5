using System.Collections;
using System.Globalization;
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

    /// <summary>The message as plain text: mark-up tags removed, white space collapsed, at most
    /// <see cref="MaxMessageLength"/> characters, cut between two whole characters. Addresses stay as text; a
    /// "&lt;" that opens no tag stays as itself.</summary>
    public static string PlainText(string? message)
    {
        if (string.IsNullOrEmpty(message)) return string.Empty;
        var untagged = new StringBuilder(message.Length);
        for (int i = 0; i < message.Length; i++)
        {
            char c = message[i];
            if (c == '<' && TagEnd(message, i) is int end)
            {
                untagged.Append(' ');
                i = end;
            }
            else untagged.Append(char.IsControl(c) ? ' ' : c);
        }
        var text = string.Join(' ', untagged.ToString().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        return text.Length > MaxMessageLength ? CutAt(text, MaxMessageLength).TrimEnd() : text;
    }

    /// <summary>Where the tag that opens at <paramref name="at"/> ends: a letter, "/" or "!" after the "&lt;", and a
    /// "&gt;" before any other "&lt;". Null when the "&lt;" opens no tag ("3 &lt; 4", a lone "&lt;").</summary>
    private static int? TagEnd(string s, int at)
    {
        if (at + 1 >= s.Length || !(char.IsAsciiLetter(s[at + 1]) || s[at + 1] is '/' or '!')) return null;
        for (int i = at + 1; i < s.Length; i++)
        {
            if (s[i] == '>') return i;
            if (s[i] == '<') return null;
        }
        return null;
    }

    /// <summary>The longest start of <paramref name="text"/> of at most <paramref name="max"/> UTF-16 units that
    /// ends between two whole characters (no half of a surrogate pair, no accent without its letter), and at the
    /// end of a word when one ends in its last <see cref="WordBackOff"/> characters.</summary>
    private static string CutAt(string text, int max)
    {
        int end = 0;
        while (end < text.Length)
        {
            int next = end + StringInfo.GetNextTextElementLength(text, end);
            if (next > max) break;
            end = next;
        }
        int space = text.LastIndexOf(' ', end);
        return text[..(space > 0 && end - space <= WordBackOff ? space : end)];
    }

    private const int WordBackOff = 40;
}
