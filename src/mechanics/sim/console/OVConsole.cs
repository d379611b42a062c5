using Platform;

namespace Mechanics;

/// <summary>
/// The in-scene developer console: a panel with a history text and a one-line input field, opened small and then
/// large with the back-quote key, large with the tilde key. Any component registers commands at start through
/// <see cref="RegisterCommandIfConsole"/>. Main thread.
/// </summary>
public partial class OVConsole : Component
{
    /// <summary>Open states of the panel.</summary>
    public enum ConsoleState
    {
        CLOSED = 0,
        SMALL = 1,
        LARGE = 2,
    }

    /// <summary>The panel, whose rectangle sets its size.</summary>
    public SceneObject? consolePanel;

    /// <summary>Shows the history (rich text).</summary>
    public Text? historyText;

    /// <summary>The command line; Enter in it runs the line. Leaving the field any other way (a press elsewhere,
    /// Escape, the console closing) keeps the half-typed line and runs nothing.</summary>
    public InputField? inputField;

    /// <summary>Put the engine into single-step mode when the console wakes.</summary>
    public bool startInSingleStep;

    /// <summary>Panel width as a fraction of its own width at wake.</summary>
    public const float widthFactor = 0.9f;

    public ConsoleState consoleState;

    /// <summary>Heights of the small and large panel: 0.2 and 0.7 of the screen height (pixels).</summary>
    public float smallHeight, largeHeight;

    /// <summary>The history, with colour mark-up: the newest <see cref="MaxHistoryLines"/> lines at most.</summary>
    public string history = "";

    public RectTransform? rt;

    private static OVConsole? instance;

    /// <summary>The console of the scene, or null when it has none.</summary>
    public static OVConsole? Instance()
    {
        if (instance is not null && !instance.IsDestroyed && ReferenceEquals(instance.Runtime, Runtime.Current)) return instance;
        instance = Runtime.Current is null ? null : SceneObject.FindFirst<OVConsole>();
        return instance;
    }

    protected override void Wake()
    {
        instance = this;
        consoleState = ConsoleState.CLOSED;
        LoadCommands();
        MeasureHeights();
        rt = consolePanel?.GetComponent<RectTransform>();
        if (rt is not null) rt.SizeDelta = new System.Numerics.Vector2(rt.SizeDelta.X * widthFactor, CanvasHeight(smallHeight));
        consolePanel?.SetActive(false);
        inputField?.OnSubmit.AddListener(EndEdit);
        if (startInSingleStep) Orbivant.Instance()?.EvolveOneFixedStep();
    }

    protected override void Frame()
    {
        // The hot keys are read unfiltered: once open, the console's own field has the keyboard, and the filtered
        // input would hide the key that closes it.
        var keys = Runtime.Input;
        if (keys.GetKeyDown(Key.BackQuote)) Cycle();
        else if (keys.GetKeyDown(Key.Tilde))
        {
            Show(ConsoleState.LARGE);
            AddToHistory(RunCommand("dump"));
        }
        if (consoleState != ConsoleState.CLOSED) Input.ResetInputAxes();
    }

    protected override void LateFrame()
    {
        if (inputField is not null && inputField.Text.AsSpan().IndexOfAny('`', '~') >= 0) inputField.Text = HotKeysOut(inputField.Text);
    }

    private static string HotKeysOut(string line) => line.Replace("`", "").Replace("~", "");

    private void Cycle()
    {
        switch (consoleState)
        {
            case ConsoleState.CLOSED: Show(ConsoleState.SMALL); break;
            case ConsoleState.SMALL: Show(ConsoleState.LARGE); break;
            case ConsoleState.LARGE:
                consoleState = ConsoleState.CLOSED;
                consolePanel?.SetActive(false);
                break;
            default: MechLog.Error("Unknown state"); break;
        }
    }

    private void Show(ConsoleState state)
    {
        consoleState = state;
        consolePanel?.SetActive(true);
        // The window may have been resized since the console woke: the fractions hold for the screen of now.
        MeasureHeights();
        if (rt is not null) rt.SizeDelta = new System.Numerics.Vector2(rt.SizeDelta.X, CanvasHeight(state == ConsoleState.LARGE ? largeHeight : smallHeight));
        inputField?.ActivateInputField();
    }

    private void MeasureHeights()
    {
        smallHeight = 0.2f * Screen.Height;
        largeHeight = 0.7f * Screen.Height;
    }

    /// <summary><paramref name="pixels"/> in the units of the panel's canvas, which scales with the window.</summary>
    private float CanvasHeight(float pixels)
    {
        float k = consolePanel?.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        return k > 0f ? pixels / k : pixels;
    }

    /// <summary>Appends <paramref name="info"/> in yellow to the history and shows it.</summary>
    public void AddToHistory(string info)
    {
        Append("<color=yellow>" + Lines(info) + "</color>");
        ShowHistory();
    }

    /// <summary>Runs the typed line (Enter in the field) and shows it, as typed, with its reply.</summary>
    public void EndEdit(string s)
    {
        // The hot keys also reach the focused field as typed characters; they are never part of a command.
        string line = HotKeysOut(inputField?.Text ?? s);
        Append("<color=red>" + RichText.Escape(line) + "</color>\n");
        Append("<color=yellow>" + Lines(AsTyped(RunCommand(line), line)) + "</color>");
        ShowHistory();
        if (inputField is not null)
        {
            inputField.Text = "";
            inputField.ActivateInputField();
        }
    }

    public void OnInputChange(string s)
    {
    }

    private void ShowHistory()
    {
        if (historyText is not null) historyText.Content = history;
    }
}
