/*
 * Turns queued events into one frame's input state. BeginFrame applies them in arrival order, then
 * derives touches and key axes from the result, so those two calls must come last. EndFrame wipes
 * what belongs to that frame, while held keys, held buttons and the pointer position carry over.
 */
namespace Platform;

public sealed partial class InputState
{
    /// <summary>Start of a frame: applies every queued event in order.</summary>
    internal void BeginFrame(float realDelta)
    {
        // Swapping keeps the lock short; the list that becomes the queue is empty once EndFrame
        // has cleared it.
        lock (gate)
        {
            (queue, frameEvents) = (frameEvents, queue);
        }
        foreach (var e in frameEvents) Apply(e);
        inputString = typed.Length == 0 ? "" : typed.ToString();
        BeginTouchFrame();
        Axes.Update(realDelta);
    }

    /// <summary>End of a frame: pressed, released, deltas, typed text and ended touches are over.</summary>
    internal void EndFrame()
    {
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        Array.Clear(buttonDown);
        Array.Clear(buttonUp);
        typed.Clear();
        inputString = "";
        mouseDelta = default;
        mouseTouchDelta = default;
        scrollDelta = default;
        frameEvents.Clear();
        axesResetThisFrame = false;
        EndTouchFrame();
    }

    private void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Key:
                SetKey(e.Key, e.Down);
                break;
            case InputEventKind.MouseMove:
                // Both sums need the old position: moving from x 10 to 30 adds 20.
                mouseDelta += e.Position - mousePosition;
                if (buttonHeld[0]) mouseTouchDelta += e.Position - mousePosition;
                mousePosition = e.Position;
                break;
            case InputEventKind.MouseButton:
                // Only a change counts, so a repeated press is ignored; a press and release within
                // one frame leave both flags set and the button not held.
                if (e.Down && !buttonHeld[e.Button])
                {
                    buttonHeld[e.Button] = true;
                    buttonDown[e.Button] = true;
                }
                else if (!e.Down && buttonHeld[e.Button])
                {
                    buttonHeld[e.Button] = false;
                    buttonUp[e.Button] = true;
                }
                break;
            case InputEventKind.Scroll:
                scrollDelta += e.Delta;
                break;
            case InputEventKind.Touch:
                ApplyTouch(e);
                break;
            case InputEventKind.Text:
                typed.Append(e.Text);
                break;
        }
    }

    private void SetKey(Key key, bool down)
    {
        int k = (int)key;
        // The unsigned cast makes a negative key huge, so one comparison rejects both ends.
        if ((uint)k >= (uint)keyHeld.Length || key == Key.None) return;
        if (down && !keyHeld[k])
        {
            keyHeld[k] = true;
            keyDown[k] = true;
            // Counted on changes only, so key repeats cannot keep AnyKey true after release.
            keysHeldCount++;
        }
        else if (!down && keyHeld[k])
        {
            keyHeld[k] = false;
            keyUp[k] = true;
            keysHeldCount--;
        }
    }
}
