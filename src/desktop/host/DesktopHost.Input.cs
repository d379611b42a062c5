using System.Numerics;
using Platform;

namespace Desktop;

internal sealed partial class DesktopHost
{
    /// <summary>
    /// Hands this frame's window input to the runtime's input state in the order it happened, turning the
    /// window's top-left, y-down pixels into the platform's bottom-left, y-up pixels. The left button is
    /// the mouse's button 0, which the platform treats as one touch; fingers are touches 1 and up.
    /// </summary>
    private void ForwardInput()
    {
        var state = Runtime.Input;
        float height = window.PixelSize.Height;
        foreach (var e in input)
        {
            var p = new Vector2(e.X, height - e.Y);
            switch (e.Kind)
            {
                case InputEventKind.PointerDown when e.Pointer == 0:
                    state.QueueMouseMove(p);
                    state.QueueMouseButton(0, true);
                    break;
                case InputEventKind.PointerUp when e.Pointer == 0:
                    state.QueueMouseMove(p);
                    state.QueueMouseButton(0, false);
                    break;
                case InputEventKind.PointerMove when e.Pointer == 0:
                    state.QueueMouseMove(p);
                    break;
                case InputEventKind.PointerDown:
                    state.QueueTouch(e.Pointer, p, TouchPhase.Began);
                    break;
                case InputEventKind.PointerMove:
                    state.QueueTouch(e.Pointer, p, TouchPhase.Moved);
                    break;
                case InputEventKind.PointerUp:
                    state.QueueTouch(e.Pointer, p, TouchPhase.Ended);
                    break;
                case InputEventKind.MouseButton:
                    state.QueueMouseMove(p);
                    state.QueueMouseButton(e.Pointer, e.Delta > 0);
                    break;
                case InputEventKind.Wheel:
                    state.QueueScroll(new Vector2(0f, e.Delta));
                    break;
                case InputEventKind.KeyDown:
                case InputEventKind.KeyUp:
                    state.QueueKey(e.Key, e.Kind == InputEventKind.KeyDown);
                    break;
                case InputEventKind.Text:
                    state.QueueText(e.Text ?? "");
                    break;
                case InputEventKind.FocusLost:
                    state.QueueReleaseAll();
                    break;
            }
        }
    }

    /// <summary>Tells the rendering state (and through it the widgets) the drawable's size in pixels and its density.</summary>
    private void UpdateScreen()
    {
        var (w, h) = window.PixelSize;
        Runtime.Screen.Resize(w, h, window.PixelDensity);
    }
}
