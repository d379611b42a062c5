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

    /// <summary>The text widget holding the keys' column, one label a line; set when the panel is built.</summary>
    public Text? KeysText;

    /// <summary>The text widget beside <see cref="KeysText"/> holding what each key does, line for line.</summary>
    public Text? ActionsText;

    /// <summary>Colour of the action column: a softer white than the key column's accent, so that the two read apart.</summary>
    public static readonly Color ActionColor = new(0.80f, 0.85f, 0.92f);

    /// <summary>The keys' column: each binding's label, one a line.</summary>
    public static string FormatLabels(IEnumerable<KeyBinding> bindings) => string.Join("\n", bindings.Select(b => b.Label));

    /// <summary>The column beside it: what each binding does, on the same line as its label.</summary>
    public static string FormatActions(IEnumerable<KeyBinding> bindings) => string.Join("\n", bindings.Select(b => b.Action));
}
