/*
 * Guards the frame loop against garbage: a thousand objects that turn, move and run timed tasks
 * must allocate nothing once warmed up. The components do typical work through Transform, Time and
 * Wait, and the test measures windows of 300 frames after a warm-up. An allocation in any of their
 * callbacks fails the test as surely as one in the runtime, so keep them free of allocations too.
 */
using System.Collections;
using System.Numerics;

namespace Platform.Tests.Scenes;

public class FrameAllocationTests : SceneTest
{
    private sealed class Spinner : Component
    {
        public float Angle;

        protected internal override void Frame()
        {
            Angle += 90f * Time.Delta;
            Transform.LocalRotation = Rotations.AngleAxis(Angle, Vector3.UnitY);
        }
    }

    private sealed class Drifter : Component
    {
        protected internal override void FixedStep() => Transform.LocalPosition += new Vector3(0, Time.Delta, 0);

        /// <summary>
        /// Reads the position back after the fixed steps and Spinner have changed the transform, so
        /// the cost of that read is measured as well.
        /// </summary>
        protected internal override void LateFrame() => _ = Transform.Position;
    }

    private sealed class Pulser : Component
    {
        public int Pulses;

        public IEnumerator Pulse()
        {
            // Made once and yielded again on each round; creating it inside the loop would
            // allocate for every pulse.
            var wait = Wait.Seconds(0.1f);
            while (true)
            {
                Pulses++;
                yield return null;
                yield return wait;
            }
        }
    }

    [Fact]
    public void AFrameOfAThousandObjectsAllocatesNothingInTheSteadyState()
    {
        var pulsers = new List<Pulser>();
        for (int i = 0; i < 1000; i++)
        {
            var o = new SceneObject("o" + i);
            o.AddComponent<Spinner>();
            o.AddComponent<Drifter>();
            if (i % 10 == 0)
            {
                var p = o.AddComponent<Pulser>();
                p.StartTask(p.Pulse());
                pulsers.Add(p);
            }
        }
        Host.Step(120); // warm up: starts, first merges, JIT
        long allocated = Allocations.LeastPerWindow(() =>
        {
            for (int i = 0; i < 300; i++) Host.Runtime.Step(1 / 60.0);
        });
        Assert.Equal(0, allocated);
        // A round takes 0.1 s plus about a frame, so one window of 5 seconds gives roughly 40
        // pulses. Tasks standing still would make the zero above meaningless.
        Assert.True(pulsers[0].Pulses > 10); // the tasks did run
    }
}
