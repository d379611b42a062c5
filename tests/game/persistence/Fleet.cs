using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>
/// A fleet of saved craft in Earth orbit, written in the saver's own record format: rockets, satellites and
/// two-part stations on circular orbits between 1100 and 1700 from Earth, spread around it. Shared with the
/// benchmarks, which restore such fleets in the space scene.
/// </summary>
internal static class Fleet
{
    private static readonly string[][] Kinds =
    [
        ["Small/Engine1", "Small/Fuel2", "Small/Connection", "Small/Fuel1", "Small/Nose1"],
        ["Small/Satellite1"],
        ["Small/StationCore", "Small/StationModule"],
        ["Medium/Engine2", "Medium/Fuel3", "Medium/Nose2"],
        ["Small/CargoControlled", "Small/Satellite2", "Small/Nose3"],
    ];

    /// <summary>Writes <paramref name="count"/> craft with ids 1.. into the saves folder of <paramref name="dataFolder"/>.</summary>
    public static void Write(string dataFolder, int count)
    {
        string saves = Path.Combine(dataFolder, StateSaver.BaseDirectory, "folderPath");
        Directory.CreateDirectory(saves);
        for (int i = 0; i < count; i++)
        {
            var paths = Kinds[i % Kinds.Length];
            float r = 1100f + 600f * ((i * 7) % count) / count;
            float angle = MathF.Tau * i / count;
            var at = new Vector3(r * MathF.Cos(angle), 0f, r * MathF.Sin(angle));
            // Counter-clockwise seen from above, at the circular speed for Earth's 600000.
            float v = MathF.Sqrt(600_000f / r);
            var velocity = new Vector3(-MathF.Sin(angle) * v, 0f, MathF.Cos(angle) * v);
            var positions = new SerializableVector3[paths.Length];
            var rotations = new SerializableQuaternion[paths.Length];
            var sizes = new SerializableVector3[paths.Length];
            float y = 0f;
            for (int p = 0; p < paths.Length; p++)
            {
                positions[p] = new Vector3(0f, y, 0f);
                rotations[p] = Quaternion.Identity;
                sizes[p] = new Vector3(PartCatalog.BuildScale);
                y += PartCatalog.Find("Rocket Build Parts/" + paths[p])!.Height;
            }
            var full = paths.Select(p => "Rocket Build Parts/" + p).ToArray();
            float fuel = paths[0].EndsWith("Engine1", StringComparison.Ordinal) ? 1300f : paths[0].Contains("Engine", StringComparison.Ordinal) ? 2600f : 0f;
            var attitude = Rotations.AngleAxis(90f, Vector3.UnitX) * Rotations.AngleAxis(angle * 57.29578f, Vector3.UnitY);
            var record = new SpaceObjectStruct(i + 1, fuel, fuel * 0.8f, paths[0].Contains("Satellite", StringComparison.Ordinal),
                at, velocity, attitude, full, positions, sizes, rotations);
            File.WriteAllText(Path.Combine(saves, (i + 1) + ".json"), JsonRecords.ToJson(record));
        }
    }
}
