using System.Collections;
using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// A nose fairing: vapour while the rocket waits on the pad, a sound-barrier effect at each crossing of
/// <see cref="soundBarrier_Speed"/>, and the jettison that throws the nose off the rocket. Main thread.
/// </summary>
public sealed class Nose : Component
{
    public SceneObject? nose;

    /// <summary>The rocket of the object tagged "spacerocket"; Earth only.</summary>
    public Rocket? rocket;

    /// <summary>The child "Sound Barrier Effect".</summary>
    public ParticleSystem? soundBarrier;

    /// <summary>The child "Gas Effect": vapour on the pad.</summary>
    public ParticleSystem? gassEffect;

    /// <summary>The sound-barrier effect has played for the current passage.</summary>
    public bool finished;

    /// <summary>Rocket speed (display units) above which the sound-barrier effect plays.</summary>
    public float soundBarrier_Speed = 200f;

    /// <summary>Kept for scenes that set it; nothing reads it.</summary>
    public float timer_for_stoping_soundBarrier_effect = 2f;

    /// <summary>The largest payload size the nose covers.</summary>
    public int size_compatibility;

    protected override void Start()
    {
        finished = false;
        nose = SceneObject;
        if (GetComponent<RocketPart>() is not { isInSpace: true })
        {
            rocket = SceneObject.FindWithTag(Tags.SpaceRocket)?.GetComponent<Rocket>();
        }
        soundBarrier = Transform.Find("Sound Barrier Effect")?.SceneObject.GetComponent<ParticleSystem>();
        gassEffect = Transform.Find("Gas Effect")?.SceneObject.GetComponent<ParticleSystem>();
        soundBarrier_Speed = 1234f;
        timer_for_stoping_soundBarrier_effect = 2f;
    }

    protected override void Frame() => SoundBarrierEffect();

    public void SoundBarrierEffect()
    {
        if (rocket is null || !rocket.released || rocket.inSpace) return;
        if (rocket.speed > soundBarrier_Speed)
        {
            if (!finished && soundBarrier is { IsEmitting: false }) StartTask(playSoundBarrier());
        }
        else
        {
            finished = false;
        }
    }

    private IEnumerator playSoundBarrier()
    {
        soundBarrier!.Play();
        yield return Wait.Seconds(0.5f);
        finished = true;
        soundBarrier.Stop();
    }

    public void playGassEffect() => gassEffect?.Play();

    public void stopGassEffect() => gassEffect?.Stop();

    /// <summary>Breaks the joint that holds the nose and throws it up and sideways off the rocket.</summary>
    public void detachNose()
    {
        var parts = rocket?.rocketParts;
        if (parts is { Count: >= 2 })
        {
            var joint = parts[^2].GetComponent<FixedJoint>();
            if (joint is not null)
            {
                joint.BreakForce = 0f;
                joint.BreakTorque = 0f;
            }
        }
        StartTask(throwOff());
    }

    private IEnumerator throwOff()
    {
        var force = GetComponent<ConstantForce>();
        var body = GetComponent<RigidBody>();
        if (force is null || body is null) yield break;
        var q = Transform.Rotation;
        // The rotation formula applied to a quaternion nudged along x and not normalised: it tips the push.
        var m = RotationMatrix(q.X + 0.7f, q.Y, q.Z, q.W);
        float mass = body.Mass;
        float speed = rocket?.speed ?? 0;
        force.Force = Apply(m, Vector3.UnitY) * mass * (speed / mass + 50f);
        yield return Wait.Seconds(0.3f);
        force.Force = Apply(m, Vector3.UnitX) * mass * 30f;
        yield return Wait.Seconds(0.3f);
        force.Force = Vector3.Zero;
        var box = GetComponent<BoxCollider>();
        if (box is not null) box.IsTrigger = false;
    }

    private static float[,] RotationMatrix(float x, float y, float z, float w) => new[,]
    {
        { 1 - 2 * (y * y + z * z), 2 * (x * y - w * z), 2 * (x * z + w * y) },
        { 2 * (x * y + w * z), 1 - 2 * (x * x + z * z), 2 * (y * z - w * x) },
        { 2 * (x * z - w * y), 2 * (y * z + w * x), 1 - 2 * (x * x + y * y) },
    };

    private static Vector3 Apply(float[,] m, Vector3 v) => new(
        m[0, 0] * v.X + m[0, 1] * v.Y + m[0, 2] * v.Z,
        m[1, 0] * v.X + m[1, 1] * v.Y + m[1, 2] * v.Z,
        m[2, 0] * v.X + m[2, 1] * v.Y + m[2, 2] * v.Z);
}
