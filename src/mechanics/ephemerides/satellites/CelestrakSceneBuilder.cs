using System.Globalization;
using Platform;

namespace Mechanics;

/// <summary>
/// Turns a packaged text resource of element sets (groups of name, line 1, line 2, separated by line feeds) into
/// one satellite per set: a copy of <see cref="satelliteTemplate"/> whose <see cref="OrbitUniversal"/> takes its
/// initial state from the set at the engine's current time. Whether a satellite then flies by SGP4, by Kepler's
/// equation or integrated is the template's evolve mode. The scene calls <see cref="CreateSatellites"/> after the
/// engine wakes and before it starts; the engine's auto-detection then registers the copies. Main thread.
/// </summary>
public sealed class CelestrakSceneBuilder : Component
{
    /// <summary>Copied once per satellite; must carry an <see cref="OrbitUniversal"/> (and an <see cref="NBody"/>).</summary>
    public SceneObject? satelliteTemplate;

    /// <summary>The body the satellites orbit (the Earth).</summary>
    public NBody? centerBody;

    /// <summary>Name of the text resource, without the ".txt" extension.</summary>
    public string fileName = "";

    /// <summary>Optional parent of every created satellite.</summary>
    public SceneObject? parent;

    /// <summary>
    /// Builds the satellites; returns a message for the scene's author when it refuses (a name with the
    /// extension, a missing resource), otherwise null. A line count that is not a multiple of 3 is logged and
    /// the incomplete last group ignored; a set that fails is logged by its orbit and left with a zero state.
    /// The copies are not added to the simulation here.
    /// </summary>
    public string? CreateSatellites()
    {
        if (fileName.EndsWith(".txt", StringComparison.Ordinal)) return "Do not include .txt extension in name";
        string? text = Runtime.Current?.Content.Texts.Load(fileName);
        if (text is null) return "Could not access file: " + fileName;
        string[] lines = text.Split('\n');
        if (lines.Length % 3 != 0)
            MechLog.Error("Number of lines in satellite data must be multiple of 3. Have " + lines.Length.ToString(CultureInfo.InvariantCulture));
        MechLog.Info("File ok");
        if (satelliteTemplate is null) return lines.Length < 3 ? null : "No satellite template";
        for (int k = 0; k < lines.Length / 3; k++)
            CreateSatellite(lines[3 * k], lines[3 * k + 1], lines[3 * k + 2]);
        return null;
    }

    private void CreateSatellite(string name, string line1, string line2)
    {
        var copy = SceneObject.Instantiate(satelliteTemplate!);
        copy.Name = name;
        if (parent is not null) copy.Transform.SetParent(parent.Transform, true);
        var orbit = copy.GetComponent<OrbitUniversal>();
        if (orbit is null)
        {
            MechLog.Error("Satellite template has no OrbitUniversal: " + satelliteTemplate!.Name);
            return;
        }
        orbit.inputMode = OrbitUniversal.InputMode.TWO_LINE_ELEMENT_SET;
        orbit.tleName = name;
        orbit.tleLine1 = line1;
        orbit.tleLine2 = line2;
        orbit.centerNbody = centerBody;
        orbit.InitCOEFromTLEData();
    }
}
