using Platform;

namespace Game;

/// <summary>
/// The time warp on "Time Controller": 1x, "2x" (game time 20 times faster) and "3x" (30 times), then 1x
/// again. The engine consumes game time, so the whole simulation speeds up. Main thread.
/// </summary>
public sealed class TimeController : Component
{
    /// <summary>The label showing the warp.</summary>
    public Text? changedTime;

    /// <summary>Warp step, 1 to <see cref="maxSpeed"/>.</summary>
    public int speedCount = 1;

    public int maxSpeed = 3;

    /// <summary>Time scales of "2x" and "3x".</summary>
    public float speed2x = 20f, speed3x = 30f;

    public void speedUp()
    {
        if (speedCount < maxSpeed)
        {
            int before = speedCount++;
            (Time.Scale, string label) = before switch
            {
                1 => (speed2x, "2x"),
                2 => (speed3x, "3x"),
                _ => (1f, "1x"),
            };
            setLabel(label);
        }
        else
        {
            setNow();
        }
    }

    public void setNow()
    {
        speedCount = 1;
        Time.Scale = 1f;
        setLabel("1x");
    }

    private void setLabel(string text)
    {
        if (changedTime is not null) changedTime.Content = text;
    }
}
