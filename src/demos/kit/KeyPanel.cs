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

    /// <summary>The text widget holding the key labels, one a line; set when the panel is built.</summary>
    public Text? KeysText;

    /// <summary>The text widget holding what each key does, beside its label; set when the panel is built.</summary>
    public Text? ActionsText;

    /// <summary>Colour of the action column: a softer white than the keys, so that the two columns read apart.</summary>
    public static readonly Color ActionColor = new(0.80f, 0.85f, 0.92f);

    /// <summary>The key labels, one a line, in the order drawn.</summary>
    public static string FormatKeys(IEnumerable<KeyBinding> bindings) => string.Join("\n", bindings.Select(b => b.Label));

    /// <summary>What each key does, one a line, beside <see cref="FormatKeys"/>.</summary>
    public static string FormatActions(IEnumerable<KeyBinding> bindings) => string.Join("\n", bindings.Select(b => b.Action));
}
