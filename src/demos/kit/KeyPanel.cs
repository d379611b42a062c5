using Platform;

namespace Demos;

/// <summary>
/// The top-left panel of a demonstration: its title, one line on what it shows, and its keys. The bindings are
/// kept as data as well as drawn, so that what a viewer reads is what a test presses. Main thread.
/// </summary>
public sealed class KeyPanel : Component
{
    /// <summary>Scene title, drawn in the accent colour.</summary>
    public string Title = "";

    /// <summary>One line on what the scene shows.</summary>
    public string Shows = "";

    /// <summary>The keys, in the order drawn.</summary>
    public KeyBinding[] Bindings = [];

    /// <summary>The text widget holding the key lines; set when the panel is built.</summary>
    public Text? KeysText;

    /// <summary>The lines of the key text, "label  action" each.</summary>
    public static string Format(IEnumerable<KeyBinding> bindings) =>
        string.Join("\n", bindings.Select(b => $"{b.Label,-8}  {b.Action}"));
}
