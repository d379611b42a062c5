using System.Numerics;

namespace Platform.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem MakeSystem(Action<ParticleSystem> configure)
    {
        var o = new SceneObject("fx");
        return o.AddComponent<ParticleSystem>(p =>
        {
            p.RateOverTime = 0f;
            p.StartLifetime = 2f;
            p.StartSpeed = 0f;
            p.Shape = ParticleShape.Point;
            p.SimulationSpace = ParticleSimulationSpace.World;
            configure(p);
        });
    }

    [Fact]
    public void BurstAtTimeZeroEmitsOnTheFirstFrameAndLaterBurstsOnTime()
    {
        using var host = new HeadlessHost();
        var ps = MakeSystem(p => p.Bursts = [new ParticleBurst(0f, 12), new ParticleBurst(0.5f, 5)]);
        Assert.Equal(0, ps.ParticleCount);
        host.Step();
        Assert.Equal(12, ps.ParticleCount);
        host.StepSeconds(0.45);
        Assert.Equal(12, ps.ParticleCount);
        host.StepSeconds(0.1);
        Assert.Equal(17, ps.ParticleCount);
    }

    [Fact]
    public void LifetimeAgesOnGameTimeAndStopsWithTheClock()
    {
        using var host = new HeadlessHost();
        var ps = MakeSystem(p => p.Bursts = [new ParticleBurst(0f, 3)]);
        host.Step(30);
        Span<Particle> buf = stackalloc Particle[8];
        Assert.Equal(3, ps.GetParticles(buf));
        Assert.Equal(2f - 30f / 60f, buf[0].RemainingLifetime, 1e-4f);

        Time.Scale = 0f;
        host.Step(120);
        ps.GetParticles(buf);
        Assert.Equal(1.5f, buf[0].RemainingLifetime, 1e-4f);

        Time.Scale = 2f;
        host.Step(46); // 46 frames of 1/30 game seconds: 1.533 s, past the remaining 1.5 s
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void WrittenParticlesShowAtOnceAndZeroLifetimeRemoves()
    {
        using var host = new HeadlessHost();
        var ps = MakeSystem(p => p.Bursts = [new ParticleBurst(0f, 4)]);
        host.Step();
        var buf = new Particle[4];
        ps.GetParticles(buf);
        for (int i = 0; i < 4; i++)
        {
            buf[i].Position = new Vector3(i, 100f, 0f);
            buf[i].Velocity = new Vector3(0f, 50f, 0f); // must not move them in the frame they are written
        }
        buf[2].RemainingLifetime = 0f;
        long removed = buf[2].Id;
        ps.SetParticles(buf);
        Assert.Equal(3, ps.ParticleCount);
        host.Step();

        var after = ps.Particles.ToArray();
        Assert.Equal(3, after.Length);
        Assert.DoesNotContain(after, p => p.Id == removed);
        Assert.Equal(new[] { 0f, 1f, 3f }, after.Select(p => p.Position.X));
        Assert.All(after, p => Assert.Equal(100f, p.Position.Y));
        host.Step();
        Assert.All(ps.Particles.ToArray(), p => Assert.Equal(100f + 50f / 60f, p.Position.Y, 1e-3f));
    }

    [Fact]
    public void IdentifiersAreUniqueAcrossSystemsAndRefills()
    {
        using var host = new HeadlessHost();
        var a = MakeSystem(p =>
        {
            p.RateOverTime = 600f;
            p.StartLifetime = 0.1f;
        });
        var b = MakeSystem(p => p.RateOverTime = 300f);
        var seen = new HashSet<long>();
        for (int f = 0; f < 60; f++)
        {
            host.Step();
            foreach (var ps in new[] { a, b })
            {
                foreach (var p in ps.Particles) seen.Add(p.Id);
            }
        }
        // 600 + 300 per second for a second: every particle ever alive has its own identifier.
        Assert.InRange(seen.Count, 880, 910);
        Assert.DoesNotContain(0L, seen);
    }

    [Fact]
    public void SteadyEmitterAllocatesNothingPerFrame()
    {
        using var host = new HeadlessHost();
        var ps = MakeSystem(p =>
        {
            p.RateOverTime = 500f;
            p.StartLifetime = new FloatRange(0.5f, 1f);
            p.StartSpeed = 3f;
            p.GravityModifier = 1f;
            p.Shape = ParticleShape.Cone;
            p.ColorOverLifetime = Gradient.Between(Color.White, Color.Clear);
            p.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 3f);
        });
        host.Step(120); // reach the steady count; storage has grown to it
        Assert.Equal(0, Allocations.LeastPerWindow(() => host.Step(200)));
        Assert.InRange(ps.ParticleCount, 300, 520);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 100f)]
    public void WorldParticlesStayBehindWhileLocalOnesFollowTheObject(ParticleSimulationSpace space, float expectedX)
    {
        using var host = new HeadlessHost();
        var ps = MakeSystem(p =>
        {
            p.SimulationSpace = space;
            p.Bursts = [new ParticleBurst(0f, 1)];
        });
        host.Step();
        ps.Transform.Position = new Vector3(100f, 0f, 0f);
        host.Step();
        var world = Vector3.Transform(ps.Particles[0].Position, ps.ParticleToWorld);
        Assert.Equal(expectedX, world.X, 1e-4f);

        host.Runtime.Rendering.ShiftOrigin(new Vector3(-100f, 0f, 0f)); // the scene was moved back to the origin
        ps.Transform.Position = Vector3.Zero;
        world = Vector3.Transform(ps.Particles[0].Position, ps.ParticleToWorld);
        Assert.Equal(expectedX - 100f, world.X, 1e-4f);
    }

    [Fact]
    public void NonLoopingSystemEndsAndACopyStartsAfresh()
    {
        using var host = new HeadlessHost();
        var ps = MakeSystem(p =>
        {
            p.Looping = false;
            p.Duration = 0.5f;
            p.RateOverTime = 20f;
            p.StartLifetime = 0.25f;
        });
        host.Step(15);
        var copy = SceneObject.Instantiate(ps);
        Assert.True(ps.ParticleCount > 0);
        Assert.Equal(0, copy.ParticleCount);
        host.StepSeconds(0.5);
        Assert.False(ps.IsEmitting);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(copy.IsPlaying); // its own cycle began when it was made
        ps.Restart();
        host.Step();
        Assert.True(ps.IsPlaying && ps.ParticleCount == 0 && ps.Time > 0f);
    }
}
