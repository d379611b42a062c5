using System.Collections;
using Platform;

namespace Mechanics;

public partial class LunarCourseCorrection
{
    /// <summary>A new scene object with a <see cref="ThreadAdapter"/>, kept alive across scene loads. Main thread.</summary>
    public static ThreadAdapter CreateMainThreadAdapter() => new SceneObject("ThreadAdapter").AddComponent<ThreadAdapter>();

    /// <summary>
    /// The hand-back of one trial: a worker posts an action with <see cref="ExecuteOnUi"/>; the component polls
    /// every 0.05 s of real time (so that results arrive while the game clock is paused), runs the action on the
    /// main thread and destroys its own object.
    /// </summary>
    public class ThreadAdapter : Component
    {
        /// <summary>Poll interval, real seconds.</summary>
        public const float POLL_SECONDS = 0.05f;

        /// <summary>Adapters created so far in this program; main thread.</summary>
        public static int x;

        /// <summary>True until a result has been posted; cleared by the worker (release), polled by the main thread (acquire).</summary>
        public bool waitCall = true;

        /// <summary>The work to run on the main thread; published by clearing <see cref="waitCall"/>.</summary>
        public Action? theAction;

        protected override void Wake()
        {
            SceneObject.KeepAlive(SceneObject);
            Name = "ThreadAdapter-" + x;
            x++;
        }

        protected override void Start() => StartTask(Poll());

        private IEnumerator Poll()
        {
            while (Volatile.Read(ref waitCall)) yield return Wait.RealSeconds(POLL_SECONDS);
            var action = theAction;
            SceneObject.Destroy(SceneObject);
            action?.Invoke();
        }

        /// <summary>Posts <paramref name="action"/> to run on the main thread; any thread.</summary>
        public void ExecuteOnUi(Action action)
        {
            Interlocked.MemoryBarrier();
            theAction = action;
            Interlocked.MemoryBarrier();
            Volatile.Write(ref waitCall, false);
        }
    }
}
