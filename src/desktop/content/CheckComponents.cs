using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>Turns its object about y at <see cref="DegreesPerSecond"/>, set by the check's slider.</summary>
internal sealed class Spinner : Component
{
    /// <summary>Turning speed in degrees a second of game time.</summary>
    public float DegreesPerSecond = 30f;

    protected override void Frame() =>
        Transform.LocalRotation = Rotations.Euler(0f, DegreesPerSecond * Time.Delta, 0f) * Transform.LocalRotation;
}

/// <summary>Moves its object round a circle of <see cref="Radius"/> in its parent's x-z plane, once in <see cref="Period"/> seconds.</summary>
internal sealed class Orbiter : Component
{
    public float Radius = 2f;

    /// <summary>Seconds of game time for one turn.</summary>
    public float Period = 4f;

    protected override void Frame()
    {
        float a = 2f * MathF.PI * Time.Now / Period;
        Transform.LocalPosition = new Vector3(MathF.Cos(a) * Radius, 0f, MathF.Sin(a) * Radius);
    }
}

/// <summary>Logs the pause and resume events so that a run shows they arrived.</summary>
internal sealed class PauseReporter : Component
{
    protected override void OnApplicationPause(bool paused) =>
        Runtime.Log.Info(paused ? "platform-check: pause event received" : "platform-check: resume event received");
}

/// <summary>Logs each frame in which two fingers move apart or together, as the wheel's pinch does, so a run shows it arrived.</summary>
internal sealed class PinchReporter : Component
{
    protected override void Frame()
    {
        if (Input.TouchCount != 2) return;
        var a = Input.GetTouch(0);
        var b = Input.GetTouch(1);
        float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        float now = Vector2.Distance(a.Position, b.Position);
        if (now == before) return;
        Runtime.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"platform-check: pinch {(now > before ? "out" : "in")} from {before:0} to {now:0} px"));
    }
}
