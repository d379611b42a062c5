using System.Text.RegularExpressions;
using Platform;

namespace Mechanics;

public partial class OVConsole
{
    /// <summary>Most lines the history keeps; older entries are dropped whole, so that no colour tag is cut.</summary>
    public const int MaxHistoryLines = 400;

    /// <summary>Most characters the history keeps, mark-up included: a few long replies must not make every
    /// later layout of the history slow.</summary>
    public const int MaxHistoryChars = 40_000;

    /// <summary>The history's entries, oldest first: an echoed line or a reply, each with its own tags.</summary>
    private readonly Queue<string> entries = new();

    private int entryLines, entryChars;

    /// <summary>Adds one marked-up entry and drops the oldest ones past the bounds; the newest entry always stays.</summary>
    private void Append(string entry)
    {
        entries.Enqueue(entry);
        entryLines += LineCount(entry);
        entryChars += entry.Length;
        while (entries.Count > 1 && (entryLines > MaxHistoryLines || entryChars > MaxHistoryChars))
        {
            var old = entries.Dequeue();
            entryLines -= LineCount(old);
            entryChars -= old.Length;
        }
        history = string.Concat(entries);
    }

    /// <summary>
    /// <paramref name="text"/> ending in a line break, so that the next entry starts a line of its own; a reply
    /// longer than the history keeps its last lines.
    /// </summary>
    private static string Lines(string text)
    {
        if (!text.EndsWith('\n')) text += "\n";
        if (text.Length > MaxHistoryChars) text = FromLineAfter(text, text.Length - MaxHistoryChars);
        int lines = LineCount(text);
        for (int i = 0; lines > MaxHistoryLines; i++)
        {
            if (text[i] != '\n') continue;
            lines--;
            if (lines <= MaxHistoryLines) text = text[(i + 1)..];
        }
        return text;
    }

    /// <summary>The text from the first line that starts at or after <paramref name="index"/>.</summary>
    private static string FromLineAfter(string text, int index)
    {
        int cut = text.IndexOf('\n', Math.Max(0, index - 1));
        return cut < 0 || cut + 1 >= text.Length ? text[index..] : text[(cut + 1)..];
    }

    /// <summary>
    /// The reply with every typed word that holds mark-up escaped, so that a word echoed back by a command
    /// ("Unknown command :&lt;size=200&gt;:") shows as typed instead of restyling the history.
    /// </summary>
    private static string AsTyped(string reply, string line)
    {
        if (line.IndexOf('<') < 0) return reply;
        var words = line.Split(' ').Where(w => w.Contains('<')).Distinct().OrderByDescending(w => w.Length).Select(Regex.Escape);
        // One pass, longest word first, so that a word inside another is not escaped twice.
        return Regex.Replace(reply, string.Join("|", words), m => RichText.Escape(m.Value));
    }

    private static int LineCount(string s)
    {
        int n = 0;
        foreach (char c in s) if (c == '\n') n++;
        return n;
    }
}
