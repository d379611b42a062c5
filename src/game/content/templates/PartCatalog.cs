namespace Game;

/// <summary>The kind of a rocket part, which decides its tag and components.</summary>
public enum PartKind
{
    Engine,
    Fuel,
    Nose,
    Connection,
    Cargo,
    CargoControlled,
    Satellite,
    StationPart,
}

/// <summary>
/// One part of the build menu, in build units (after the build's 0.3 scaling): its size folder, name, kind,
/// height and the small-size values that the size factors turn into the template's.
/// </summary>
public sealed record PartSpec(int Size, string Name, PartKind Kind, float Height, float Weight)
{
    /// <summary>Thrust per percent of throttle (small size); engines and controlled cargo.</summary>
    public float Power { get; init; }

    /// <summary>Fuel per second.</summary>
    public float FuelConsumption { get; init; }

    /// <summary>Tank capacity or cargo fuel (small size), litres.</summary>
    public float Capacity { get; init; }

    /// <summary>Largest payload a nose covers.</summary>
    public int SizeCompatibility { get; init; }

    /// <summary>A size adapter: takes parts one size smaller on top.</summary>
    public bool Adapter { get; init; }

    public string Folder => PartCatalog.Folders[Size - 1];

    /// <summary>The resource path saves store; never changes.</summary>
    public string Path => "Rocket Build Parts/" + Folder + "/" + Name;

    public string Tag => Kind switch
    {
        PartKind.Engine => Tags.Engine,
        PartKind.Fuel => Tags.Fuel,
        PartKind.Nose => Tags.Nose,
        PartKind.Connection => Tags.Connection,
        PartKind.Cargo => Tags.Cargo,
        PartKind.CargoControlled => Tags.CargoControlled,
        PartKind.Satellite => Tags.Satellite,
        _ => Tags.SpaceStationPart,
    };

    /// <summary>Box width and depth in build units.</summary>
    public float Width => PartCatalog.Widths[Size - 1];
}

/// <summary>The 47 parts of the build menu. The template's weight and engine power are the small values times
/// 0.6 (medium) or 0.5 (large), because the code multiplies them by the size; tank and cargo fuel grow 1.2
/// and 1.5 times.
/// Weights are dense for the parts' few metres because they set the steering: the torque grows only with the
/// number of parts, so the mass (with the boxes' lengths, through the compound's inertia) is what lets a 1 s
/// press of Left or Right lean a sample rocket by about 10° over the next 5 s rather than tumble it. Engine
/// power follows the weights, a little more than in proportion, so that the climb to space takes as long as
/// with lighter parts although burnt fuel (1 kg a litre) now lightens the rocket by a smaller share.</summary>
public static class PartCatalog
{
    public static readonly string[] Folders = ["Small", "Medium", "Large"];

    /// <summary>Box width by size, build units.</summary>
    public static readonly float[] Widths = [0.5f, 0.8f, 1.1f];

    private static readonly float[] WeightFactor = [1f, 0.6f, 0.5f];
    private static readonly float[] FuelFactor = [1f, 1.2f, 1.5f];

    /// <summary>The build's scale reduction: templates are this much larger than built parts.</summary>
    public const float BuildScale = 0.3f;

    public static readonly IReadOnlyList<PartSpec> All = Build();

    public static PartSpec? Find(string path) => All.FirstOrDefault(p => p.Path == path);

    private static List<PartSpec> Build()
    {
        var list = new List<PartSpec>();
        for (int size = 1; size <= 3; size++)
        {
            float w = WeightFactor[size - 1], f = FuelFactor[size - 1];
            for (int i = 0; i < 3; i++)
            {
                list.Add(new PartSpec(size, "Engine" + (i + 1), PartKind.Engine, 0.6f, Whole((9600 + 800 * i) * w))
                {
                    Power = Whole((7600 + 1300 * i) * w),
                    FuelConsumption = i + 1,
                });
                list.Add(new PartSpec(size, "Fuel" + (i + 1), PartKind.Fuel, 1.6f + 0.2f * i, Whole((14400 + 3200 * i) * w))
                {
                    Capacity = Whole((900 + 400 * i) * f),
                });
                list.Add(new PartSpec(size, "Nose" + (i + 1), PartKind.Nose, 1.2f, Whole(6400 * w)) { SizeCompatibility = i });
            }
            string[] connections = size switch
            {
                1 => ["Connection"],
                2 => ["Connection1", "Connection2", "ConnectionMediumSmall"],
                _ => ["Connection", "ConnectionLargeMedium"],
            };
            for (int i = 0; i < connections.Length; i++)
            {
                bool adapter = size > 1 && i == connections.Length - 1;
                list.Add(new PartSpec(size, connections[i], PartKind.Connection, 0.2f, Whole(800 * w)) { Adapter = adapter });
            }
            list.Add(new PartSpec(size, "Cargo", PartKind.Cargo, 0.3f, Whole(1200 * w)));
            list.Add(new PartSpec(size, "CargoControlled", PartKind.CargoControlled, 0.3f, Whole(2000 * w))
            {
                Power = 3200,
                Capacity = Whole(300 * f),
                FuelConsumption = 1,
            });
            if (size == 3) continue;
            foreach (var name in new[] { "Satellite1", "Satellite2" }) list.Add(new PartSpec(size, name, PartKind.Satellite, 0.8f, Whole(800 * w)));
            foreach (var name in new[] { "StationCore", "StationModule" }) list.Add(new PartSpec(size, name, PartKind.StationPart, 0.8f, Whole(800 * w)));
        }
        return list;
    }

    private static float Whole(float v) => MathF.Round(v);
}
