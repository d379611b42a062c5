using System.Numerics;

namespace Platform;

public sealed partial class ParticleSystem
{
    [NotCopied]
    private Particle[] particles = [];
    private int count;
    private bool playing;
    private bool emitting;
    private bool atCycleStart;
    private float time;
    private float rateCarry;
    private bool seeded;
    private ParticleRandom random;
    private long writtenFrame = -1;

    /// <summary>Playing: emitting, or waiting to, within its cycles. False after <see cref="Stop"/> and after a
    /// non-looping system has emitted its cycle and its last particle has died.</summary>
    public bool IsPlaying => playing;

    /// <summary>Within a cycle with emission going on (the emission switch aside).</summary>
    public bool IsEmitting => emitting;

    /// <summary>Playing or with particles alive.</summary>
    public bool IsAlive => playing || count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    public int ParticleCount => count;

    /// <summary>Starts (or, when stopped, restarts from time 0) emitting; does nothing while playing.</summary>
    public void Play()
    {
        if (playing) return;
        playing = true;
        emitting = true;
        time = 0f;
        rateCarry = 0f;
        atCycleStart = true;
    }

    /// <summary>Stops emitting; particles alive go on to the end of their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Back to time 0 with no particles, playing (emission switch as it is).</summary>
    public void Restart()
    {
        Clear();
        playing = false;
        Play();
    }

    /// <summary>Emits <paramref name="n"/> particles now from the shape (fewer when <see cref="MaxParticles"/>
    /// would be passed), whether playing or not; they then live and move as any other.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n && count < maxParticles; i++) Spawn(0f);
    }

    /// <summary>Adds one particle from the shape, already <paramref name="age"/> seconds old (not added when that
    /// is its whole life).</summary>
    private void Spawn(float age)
    {
        if (!seeded) Seed();
        if (count == particles.Length) Grow();
        var (localPos, dir) = ShapePoint();
        float speed = StartSpeed.At(random.NextFloat());
        float size = StartSize.At(random.NextFloat());
        float life = MathF.Max(1e-4f, StartLifetime.At(random.NextFloat()));
        age = MathF.Max(0f, age);
        if (age >= life)
        {
            random.NextUInt(); // keep the sequence of draws the same whether or not the particle survives
            return;
        }
        Vector3 pos, vel;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            pos = Transform.TransformPoint(localPos);
            vel = Transform.Rotation.Rotate(dir) * speed;
        }
        else
        {
            pos = localPos;
            vel = dir * speed;
        }
        particles[count++] = new Particle
        {
            Position = pos + vel * age,
            Velocity = vel,
            RemainingLifetime = life - age,
            StartLifetime = life,
            StartSize = size,
            Size = size * (SizeOverLifetime?.Evaluate(0f) ?? 1f),
            StartColor = StartColor,
            Color = ColorOverLifetime is { } g ? StartColor * g.Evaluate(0f) : StartColor,
            RandomSeed = random.NextUInt(),
            Id = Runtime.Rendering.NextParticleId(),
        };
    }

    /// <summary>A point and unit direction of the emission shape in local space.</summary>
    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        switch (Shape)
        {
            case ParticleShape.Point:
                return (Vector3.Zero, random.OnUnitSphere());
            case ParticleShape.Sphere:
                {
                    var u = random.InsideUnitSphere();
                    var d = u.LengthSquared() > 1e-8f ? Vector3.Normalize(u) : random.OnUnitSphere();
                    return (u * ShapeRadius, d);
                }
            default:
                {
                    float tan = MathF.Tan(Math.Clamp(ShapeAngle, 0f, 89f) * Rotations.Deg2Rad);
                    var disc = random.InsideUnitCircle();
                    var spread = ShapeRadius > 0f ? disc : random.InsideUnitCircle();
                    var d = Vector3.Normalize(new Vector3(spread.X * tan, spread.Y * tan, 1f));
                    return (new Vector3(disc.X * ShapeRadius, disc.Y * ShapeRadius, 0f), d);
                }
        }
    }

    private void Seed()
    {
        seeded = true;
        uint s = RandomSeed != 0 ? RandomSeed : ParticleRandom.Mix(Runtime.Options.Seed, Runtime.Rendering.NextSystemIndex());
        random = new ParticleRandom(s);
    }

    private void Grow()
    {
        int n = Math.Min(maxParticles, Math.Max(64, particles.Length * 2));
        Array.Resize(ref particles, n);
    }

    private protected override void Register(RenderWorld world, bool add)
    {
        if (!add)
        {
            world.Remove(this);
            return;
        }
        world.Add(this);
        if (PlayOnAwake) Play();
    }

    internal override void PlatformCloned()
    {
        particles = [];
        count = 0;
        playing = false;
        emitting = false;
        time = 0f;
        rateCarry = 0f;
        seeded = false;
        writtenFrame = -1;
    }
}
