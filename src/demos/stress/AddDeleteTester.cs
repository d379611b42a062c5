using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A test bench for adding and removing bodies while the simulation runs: makes bodies of eight kinds from
/// templates round <see cref="star"/> (moons round the latest massive body) on random orbits, registers them with
/// the engine, tints their trails from a fixed palette, and removes them singly, by kind or all at once (key C).
/// An optional chaos monkey adds and removes random bodies every 0 to 0.2 s. Main thread.
/// This file: settings, lists and the per-frame work; the partials make, set up and remove bodies.
/// </summary>
public sealed partial class AddDeleteTester : Component
{
    /// <summary>The kind names, in the order the chaos monkey draws from.</summary>
    public static readonly string[] adTypes = ["massive", "massless", "kepler", "binary", "moon", "hyper", "fixed", "dust"];

    /// <summary>The trail palette, used in turn.</summary>
    public static readonly Color[] colors =
    [
        new(1f, 0f, 0f, 1f), new(1f, 1f, 1f, 1f), new(0f, 0f, 1f, 1f), new(0f, 1f, 1f, 1f),
        new(0.5f, 0.5f, 0.5f, 1f), new(0f, 1f, 0f, 1f), new(1f, 0f, 1f, 1f), new(1f, 0.92156863f, 0.015686275f, 1f),
    ];

    /// <summary>Body with an orbit (kinds massive, massless, kepler and moon).</summary>
    public SceneObject? orbitingTemplate;

    /// <summary>A pair of bodies with their orbits.</summary>
    public SceneObject? binaryTemplate;

    /// <summary>Body on a hyperbola.</summary>
    public SceneObject? hyperTemplate;

    /// <summary>Body kept at a fixed place.</summary>
    public SceneObject? fixedObject;

    /// <summary>A particle cloud with a <see cref="DustBall"/> and <see cref="GravityParticles"/>.</summary>
    public SceneObject? dustBallTemplate;

    /// <summary>The central star, parent of all but moons.</summary>
    public SceneObject? star;

    /// <summary>Range of orbit sizes, scene units.</summary>
    public float maxRadius = 30f, minRadius = 5f;

    /// <summary>Orbit size of moons.</summary>
    public float moonRadius = 2f;

    /// <summary>Distance of fixed bodies from the star.</summary>
    public float fixedStarRadius = 20f;

    public float maxEccentricity, minEccentricity;

    /// <summary>Mass of massive, kepler, binary and hyper bodies.</summary>
    public float mass = 0.001f;

    /// <summary>Run the random add/remove loop.</summary>
    public bool runChaosMonkey;

    [NotCopied]
    private Dictionary<string, List<SceneObject>> lists = new();

    /// <summary>Bodies made so far, all kinds; numbers the names.</summary>
    [NotCopied]
    public int globalAddCnt;

    /// <summary>Game time of the next chaos step.</summary>
    [NotCopied]
    private float nextAddTime;

    /// <summary>The palette entry of the next trail.</summary>
    [NotCopied]
    public int colorIndex;

    /// <summary>The bodies of a kind, oldest first; an unknown name gives the massive list.</summary>
    public IReadOnlyList<SceneObject> Bodies(string kind) => ListOf(kind);

    protected override void Wake()
    {
        lists = new();
        foreach (var kind in adTypes) lists[kind] = new();
    }

    protected override void Frame()
    {
        if (Input.GetKeyDown(Key.C)) ClearAll();
        if (runChaosMonkey) ChaosStep();
    }

    private void ClearAll()
    {
        Orbivant.Instance()?.Clear();
        DemoLog.Info("Clear all bodies");
        foreach (var kind in (string[])["moon", "hyper", "fixed", "massive", "massless", "kepler", "binary", "dust"])
        {
            foreach (var o in lists[kind]) SceneObject.Destroy(o);
            lists[kind].Clear();
        }
    }

    private void ChaosStep()
    {
        if (Orbivant.Instance() is not { } ov || !ov.IsSetup() || Time.Now <= nextAddTime) return;
        var kind = adTypes[Rand.Range(0, adTypes.Length)];
        if (Rand.Range(0f, 1f) < 0.5f) AddBody(kind);
        else RemoveBody(kind);
        nextAddTime = Time.Now + Rand.Range(0f, 0.2f);
    }

    private List<SceneObject> ListOf(string kind) => lists.TryGetValue(kind, out var l) ? l : lists["massive"];
}
