/*
 * Builds the toggle, slider and input field out of the Rect, Panel and Label helpers. Each builder
 * makes the child rectangles first, then adds the control component and hands it references to
 * those children, and sets any starting state last. Rectangles start out filling their parent, so
 * a negative SizeDelta insets them by that total, half on each side when the pivot is centred.
 */
using System.Numerics;

namespace Platform;

public static partial class Widgets
{
    /// <summary>A toggle: a box (child "Background") with a check mark (its child "Checkmark") and a label.</summary>
    public static Toggle Toggle(Component parent, string name, string label, bool isOn = false)
    {
        var root = Rect(parent, name);
        var box = Panel(root, "Background", ControlColor, 6f).Place(new Vector2(0f, 0.5f), new Vector2(48f, 48f));
        var check = Panel(box, "Checkmark", Accent, 4f);
        // The check mark is 14 units smaller than the box: 48 - 14 = 34, a margin of 7 all round.
        check.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-14f, -14f);
        var text = Label(root, label, 30f, TextAnchor.MiddleLeft, "Label");
        text.RaycastTarget = true; // a press on the label toggles too
        var trt = text.GetComponent<RectTransform>()!;
        trt.AnchorMin = Vector2.Zero;
        trt.AnchorMax = Vector2.One;
        // Leaves room for the box: in a toggle 300 wide the label is 236 wide and, moved right by
        // 32, spans 64 to 300, which is 16 clear of the 48-unit box.
        trt.SizeDelta = new Vector2(-64f, 0f);
        trt.AnchoredPosition = new Vector2(32f, 0f);
        var toggle = root.SceneObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = box;
            t.Graphic = check;
        });
        // Applied after the check graphic is assigned, so the toggle already has the mark that
        // shows its state.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: a track ("Background"), a fill ("Fill Area/Fill") and a handle ("Handle Slide Area/Handle").</summary>
    public static Slider Slider(Component parent, string name, float min = 0f, float max = 1f, float value = 0f)
    {
        var root = Rect(parent, name);
        var track = Panel(root, "Background", ControlColor, 8f);
        // Takes 12 units off the top and bottom, so a slider 60 high has a track of 36, while the
        // handle area keeps the full height.
        track.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0f, -24f);
        var fillArea = Rect(root, "Fill Area");
        fillArea.SizeDelta = new Vector2(-24f, -24f);
        var fill = Panel(fillArea, "Fill", Accent, 8f);
        var handleArea = Rect(root, "Handle Slide Area");
        // Same horizontal inset as the fill area, so fill and handle travel over the same span.
        handleArea.SizeDelta = new Vector2(-24f, 0f);
        var handle = Panel(handleArea, "Handle", Color.White, 16f);
        handle.GetComponent<RectTransform>()!.SizeDelta = new Vector2(32f, 0f);
        var slider = root.SceneObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.GetComponent<RectTransform>();
            s.HandleRect = handle.GetComponent<RectTransform>();
            s.TargetGraphic = handle;
        });
        // The range goes in before the value, so the value is set with its final limits in place.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A one-line input field with a text ("Text") and a placeholder ("Placeholder").</summary>
    public static InputField InputField(Component parent, string name, string placeholder = "", float fontSize = 30f)
    {
        // The background panel is itself the root, and the field component goes on it, so a press
        // on the panel or on a child finds the field by walking up.
        var bg = Panel(parent, name, ControlColor, 8f);
        var text = Label(bg, "", fontSize, TextAnchor.MiddleLeft);
        text.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-24f, -8f);
        var hint = Label(bg, placeholder, fontSize, TextAnchor.MiddleLeft, "Placeholder");
        // Same inset as the text (12 at the sides, 4 above and below), so hint and typed text
        // start at the same place.
        hint.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-24f, -8f);
        hint.Color = new Color(1f, 1f, 1f, 0.4f);
        hint.Italic = true;
        return bg.SceneObject.AddComponent<InputField>(f =>
        {
            f.TextComponent = text;
            f.Placeholder = hint;
        });
    }
}
