using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Hohmann launch windows from a planet to a destination chosen in a drop-down list: <see cref="Compute"/> lists the
/// next windows, labelled in days from the moment shown. Destinations are the scene's orbits whose object carries a
/// body, the departure planet left out. Main thread.
/// </summary>
public sealed class LaunchWindowController : Component
{
    /// <summary>Setting: the departure planet.</summary>
    public NBody? fromNbody;

    /// <summary>Setting: the central star.</summary>
    public NBody? centerNbody;

    /// <summary>Setting: the drop-down list of destinations.</summary>
    public Dropdown? destDropdown;

    /// <summary>Setting: windows listed per request.</summary>
    public int numWindows = 2;

    /// <summary>Setting: the drop-down list the windows are shown in.</summary>
    public Dropdown? launchTimes;

    private readonly List<OrbitUniversal> destinations = [];

    /// <summary>The physics times of the windows last computed.</summary>
    public double[] Windows { get; private set; } = [];

    protected override void Start()
    {
        destinations.Clear();
        foreach (var orbit in SceneObject.FindAll<OrbitUniversal>())
        {
            if (orbit.SceneObject == fromNbody?.SceneObject || orbit.GetComponent<NBody>() is null) continue;
            destinations.Add(orbit);
        }
        if (destDropdown is null) return;
        destDropdown.ClearOptions();
        destDropdown.AddOptions(destinations.Select(d => d.Name));
        destDropdown.SetValueWithoutNotify(0);
    }

    /// <summary>Lists the next windows to the chosen destination (bound to the scene's button).</summary>
    public void Compute()
    {
        if (destDropdown is null || fromNbody is null || centerNbody is null || destinations.Count == 0) return;
        var dest = destinations[Math.Clamp(destDropdown.Value, 0, destinations.Count - 1)].GetComponent<NBody>()!;
        var from = new OrbitData();
        from.SetOrbit(fromNbody, centerNbody);
        var to = new OrbitData();
        to.SetOrbit(dest, centerNbody);
        Windows = new HohmannXfer(from, to, true).LaunchTimes(numWindows);
        if (launchTimes is null) return;
        launchTimes.ClearOptions();
        // The wait before each window in the solar time format (years:months:days:hours:minutes), whatever the units.
        launchTimes.AddOptions(Windows.Select(t => GravityScaler.GetWorldTimeFormatted(t, GravityScaler.Units.SOLAR)));
        launchTimes.SetValueWithoutNotify(0);
    }
}
