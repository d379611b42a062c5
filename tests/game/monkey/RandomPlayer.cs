using System.Globalization;
using System.Numerics;
using Platform;

namespace Monkey;

/// <summary>
/// A seeded random player for a headless host. Each frame it may click or tap a widget a player could touch
/// (most often) or any point of the window, drag, pinch, turn the wheel, type, press or release one of
/// <see cref="Keys"/>, send the pause and resume events, and now and then load the next scene of
/// <see cref="SceneCycle"/>. It fails (throws <see cref="MonkeyFailure"/>, with the seed, the frame and its last
/// actions) as soon as an error or exception is logged, or when <see cref="AfterSceneChange"/> throws.
/// The same seed on the same content plays the same game. Main thread, like the host.
/// </summary>
public sealed class RandomPlayer
{
    private const int TrailLength = 40;

    private readonly HeadlessHost host;
    private readonly Random random;
    private readonly List<(Graphic Graphic, Rect Visible)> targets = [];
    private readonly HashSet<Key> held = [];
    private readonly Queue<string> trail = new();
    private bool paused;
    private int sceneIndex;
    private int nextSceneChange;

    public RandomPlayer(HeadlessHost host, int seed, IReadOnlyList<Key> keys)
    {
        this.host = host;
        Seed = seed;
        random = new Random(seed);
        Keys = keys;
    }

    /// <summary>The seed of this player's choices.</summary>
    public int Seed { get; }

    /// <summary>The keys pressed, released and tapped: those the content reads.</summary>
    public IReadOnlyList<Key> Keys { get; }

    /// <summary>Scenes loaded in turn, from the second on (the first is the one the run starts in); none: no changes.</summary>
    public IReadOnlyList<string> SceneCycle { get; init; } = [];

    /// <summary>Mean frames between forced scene changes; each gap is drawn from half to one and a half of it.</summary>
    public int SceneChangeFrames { get; init; } = 1500;

    /// <summary>Widgets never clicked or tapped, nor anything inside them: a press that would land on one is skipped.</summary>
    public Func<SceneObject, bool>? Avoid { get; init; }

    /// <summary>Called with the scene's name a few frames after each change the player forced, and after each
    /// pause event; throws to fail the run.</summary>
    public Action<string>? AfterSceneChange { get; init; }

    /// <summary>The last actions, oldest first, each with the frame it began on.</summary>
    public IEnumerable<string> LastActions => trail;

    /// <summary>Frames stepped so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Scene changes forced so far.</summary>
    public int SceneChanges { get; private set; }

    /// <summary>Widget clicks and taps so far.</summary>
    public int WidgetHits { get; private set; }

    /// <summary>Plays until <see cref="Frames"/> reaches <paramref name="frames"/> more than now (a gesture may overrun by a few).</summary>
    public void Run(int frames)
    {
        int end = Frames + frames;
        if (nextSceneChange == 0) nextSceneChange = Frames + NextGap();
        while (Frames < end)
        {
            if (SceneCycle.Count > 0 && Frames >= nextSceneChange)
            {
                ChangeScene();
                nextSceneChange = Frames + NextGap();
                continue;
            }
            Act();
        }
        ReleaseAll();
    }

    private int NextGap() => random.Next(SceneChangeFrames / 2, SceneChangeFrames * 3 / 2 + 1);

    private void Act()
    {
        double roll = random.NextDouble();
        if (roll < 0.45) Step(1 + random.Next(4), "wait");
        else if (roll < 0.63) HitWidget(tap: false);
        else if (roll < 0.68) HitWidget(tap: true);
        else if (roll < 0.71) Do("click", p => host.Click(p), RandomPoint());
        else if (roll < 0.73) Do("tap", p => host.Tap(p, random.Next(3)), RandomPoint());
        else if (roll < 0.76) Drag();
        else if (roll < 0.77) Pinch();
        else if (roll < 0.80) Wheel();
        else if (roll < 0.81) TypeText();
        else if (roll < 0.995) PressOrRelease();
        else TogglePause();
    }

    private void HitWidget(bool tap)
    {
        targets.Clear();
        host.Runtime.Ui.Layout();
        host.Runtime.Ui.CollectHitTargets(targets);
        if (targets.Count == 0)
        {
            Step(1, "no widget");
            return;
        }
        var (graphic, visible) = targets[random.Next(targets.Count)];
        var p = new Vector2(visible.X + visible.Width * (0.2f + 0.6f * random.NextSingle()), visible.Y + visible.Height * (0.2f + 0.6f * random.NextSingle()));
        WidgetHits++;
        string what = (tap ? "tap " : "click ") + Describe(graphic.SceneObject);
        if (tap) Do(what, q => host.Tap(q), p);
        else Do(what, q => host.Click(q), p);
    }

    private void Drag()
    {
        var from = RandomPoint();
        var to = random.NextDouble() < 0.5 ? RandomPoint() : from + new Vector2(random.Next(-400, 401), random.Next(-200, 201));
        int frames = 2 + random.Next(20);
        if (Avoids(from) || Avoids(to))
        {
            Step(1, "avoided drag");
            return;
        }
        Note("drag " + Fmt(from) + " to " + Fmt(to));
        Guard(() => host.Drag(from, to, frames), frames + 2);
    }

    private void Pinch()
    {
        var at = RandomPoint();
        float a = 50f + random.Next(400), b = 50f + random.Next(400);
        int frames = 2 + random.Next(15);
        Note("pinch at " + Fmt(at) + " " + a + " to " + b);
        Guard(() => host.Pinch(at, a, b, frames), frames + 2);
    }

    private void Wheel()
    {
        float notches = (random.Next(7) - 3) * (random.NextDouble() < 0.2 ? 10f : 1f);
        var at = RandomPoint();
        Note("wheel " + notches + " at " + Fmt(at));
        Guard(() =>
        {
            host.MoveMouse(at);
            host.Scroll(notches);
        }, 2);
    }

    private void TypeText()
    {
        const string chars = "0123456789abc -.";
        var text = new string(Enumerable.Range(0, 1 + random.Next(4)).Select(_ => chars[random.Next(chars.Length)]).ToArray());
        Note("type '" + text + "'");
        Guard(() => host.Type(text), 1);
    }

    private void PressOrRelease()
    {
        if (Keys.Count == 0)
        {
            Step(1, "wait");
            return;
        }
        var key = Keys[random.Next(Keys.Count)];
        if (held.Contains(key))
        {
            held.Remove(key);
            Note("release " + key);
            Guard(() => host.ReleaseKey(key), 1);
        }
        else if (random.NextDouble() < 0.5)
        {
            Note("tap " + key);
            Guard(() => host.TapKey(key), 1);
        }
        else
        {
            held.Add(key);
            Note("press " + key);
            Guard(() => host.PressKey(key), 1);
        }
    }

    private void TogglePause()
    {
        paused = !paused;
        bool p = paused;
        Note(p ? "pause" : "resume");
        Guard(() =>
        {
            host.Runtime.SendApplicationPause(p);
            host.Step();
        }, 1);
        Check();
    }

    private void ChangeScene()
    {
        sceneIndex = (sceneIndex + 1) % SceneCycle.Count;
        string name = SceneCycle[sceneIndex];
        Note("load " + name);
        SceneChanges++;
        Guard(() => host.LoadScene(name), 1);
        Step(3, "settle");
        Check();
    }

    private void Check()
    {
        if (AfterSceneChange is null) return;
        string scene = host.Runtime.SceneManager.ActiveScene?.Name ?? "(none)";
        try
        {
            AfterSceneChange(scene);
        }
        catch (Exception ex) when (ex is not MonkeyFailure)
        {
            throw Fail("the check after a change to " + scene + " failed: " + ex.Message, ex);
        }
    }

    private void ReleaseAll()
    {
        foreach (var key in held.ToArray())
        {
            Note("release " + key);
            Guard(() => host.ReleaseKey(key), 1);
        }
        held.Clear();
    }

    private void Do(string what, Action<Vector2> act, Vector2 p)
    {
        if (Avoids(p))
        {
            Step(1, "avoided " + what);
            return;
        }
        Note(what + " at " + Fmt(p));
        Guard(() => act(p), 1);
    }

    private void Step(int frames, string what)
    {
        Note(what + " " + frames);
        Guard(() => host.Step(frames), frames);
    }

    /// <summary>Runs an action that steps <paramref name="frames"/> frames, and fails on anything it logged or threw.</summary>
    private void Guard(Action act, int frames)
    {
        int errors = host.Log.ErrorCount;
        try
        {
            act();
        }
        catch (Exception ex) when (ex is not MonkeyFailure)
        {
            throw Fail("a frame threw " + ex.GetType().Name + ": " + ex.Message, ex);
        }
        Frames += frames;
        if (host.Log.ErrorCount > errors)
        {
            int n = host.Log.ErrorCount - errors;
            var logged = host.Log.Recent.Where(e => e.Level == LogLevel.Error).TakeLast(n);
            // Reported here with the trail; the host's own complaint on disposal would hide this failure.
            host.ExpectErrors(n);
            throw Fail("an error was logged:\n" + string.Join("\n", logged.Select(e => e.ToString())), null);
        }
    }

    private MonkeyFailure Fail(string why, Exception? inner) =>
        new(string.Format(CultureInfo.InvariantCulture, "seed {0}, frame {1}, scene {2}: {3}\nlast actions:\n  {4}",
            Seed, Frames, host.Runtime.SceneManager.ActiveScene?.Name, why, string.Join("\n  ", trail)), inner);

    private void Note(string what)
    {
        if (trail.Count == TrailLength) trail.Dequeue();
        trail.Enqueue(Frames.ToString(CultureInfo.InvariantCulture) + ": " + what);
    }

    private bool Avoids(Vector2 p)
    {
        if (Avoid is null) return false;
        host.Runtime.Ui.Layout();
        for (var t = host.Runtime.Ui.HitTest(p)?.Transform; t is not null; t = t.Parent)
        {
            if (Avoid(t.SceneObject)) return true;
        }
        return false;
    }

    private Vector2 RandomPoint()
    {
        var size = host.Runtime.Ui.ScreenSize;
        return new Vector2(random.NextSingle() * size.X, random.NextSingle() * size.Y);
    }

    private static string Describe(SceneObject o) =>
        o.Transform.Parent is { } parent ? parent.SceneObject.Name + "/" + o.Name : o.Name;

    private static string Fmt(Vector2 p) => string.Format(CultureInfo.InvariantCulture, "({0:0},{1:0})", p.X, p.Y);
}

/// <summary>What the random player found: the message holds the seed, the frame and the last actions.</summary>
public sealed class MonkeyFailure(string message, Exception? inner) : Exception(message, inner);
