using System.Numerics;
using Platform;

namespace Game;

/// <summary>Shakes the main Earth camera for <see cref="shakeDuration"/> seconds after each engine start.</summary>
public sealed class CameraVibration : Component
{
    /// <summary>Seconds one shake lasts.</summary>
    public float shakeDuration = 0.5f;

    /// <summary>Largest offset of the camera, scene units.</summary>
    public float shakeIntensity = 0.5f;

    /// <summary>Local position at start.</summary>
    public Vector3 originalPosition;

    /// <summary>Seconds of shake left.</summary>
    public float shakeTimer;

    protected override void Start() => originalPosition = Transform.LocalPosition;

    public void StartVibration() => shakeTimer = shakeDuration;

    public void StopVibration()
    {
        shakeTimer = 0f;
        Transform.LocalPosition = originalPosition;
    }

    protected override void Frame()
    {
        if (shakeTimer > 0f)
        {
            Transform.LocalPosition = originalPosition + Rand.InsideUnitSphere * shakeIntensity;
            shakeTimer -= Time.Delta;
        }
        else
        {
            shakeTimer = 0f;
            Transform.LocalPosition = originalPosition;
        }
    }
}
