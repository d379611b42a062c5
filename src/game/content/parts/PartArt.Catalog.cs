/*
 * Lists the parts by size and name, each with its height, drawing function, variant and, for
 * adapters, top width. Filling the table draws nothing: For looks a pair up, throwing if it is
 * absent, and Make calls the stored function when the pair is not cached yet.
 */
namespace Game;

public sealed partial class PartArt
{
    // Heights in build units, one table for all sizes: engines 0.6, tanks 1.6 / 1.8 / 2.0, noses 1.2,
    // connections 0.2, cargo 0.3, satellites and station parts 0.8.
    private static readonly Dictionary<(string, string), PartEntry> Catalog = MakeCatalog();

    private static Dictionary<(string, string), PartEntry> MakeCatalog()
    {
        // Entries are set by index, so a repeated key would silently replace the earlier one.
        var c = new Dictionary<(string, string), PartEntry>();
        foreach (var size in new[] { "Small", "Medium", "Large" })
        {
            for (int i = 1; i <= 3; i++)
            {
                c[(size, "Engine" + i)] = new PartEntry(0.6f, EngineArt.Build, i);
                c[(size, "Fuel" + i)] = new PartEntry(1.4f + 0.2f * i, TankArt.Build, i);
                c[(size, "Nose" + i)] = new PartEntry(1.2f, NoseArt.Build, i);
            }
            c[(size, "Cargo")] = new PartEntry(0.3f, CargoArt.Build, 1);
            c[(size, "CargoControlled")] = new PartEntry(0.3f, CargoArt.Build, 2);
        }
        c[("Small", "Connection")] = new PartEntry(0.2f, ConnectionArt.Build, 1);
        // The variant need not match the name's digit: Connection1 is drawn as variant 2.
        c[("Medium", "Connection1")] = new PartEntry(0.2f, ConnectionArt.Build, 2);
        c[("Medium", "Connection2")] = new PartEntry(0.2f, ConnectionArt.Build, 3);
        // The top width must equal WidthOf for the smaller size, here 0.5 for Small; when omitted,
        // Make passes the part's own width and the ring stays straight.
        c[("Medium", "ConnectionMediumSmall")] = new PartEntry(0.2f, ConnectionArt.Build, 1, 0.5f);
        c[("Large", "Connection")] = new PartEntry(0.2f, ConnectionArt.Build, 1);
        c[("Large", "ConnectionLargeMedium")] = new PartEntry(0.2f, ConnectionArt.Build, 2, 0.8f);
        foreach (var size in new[] { "Small", "Medium" })
        {
            c[(size, "Satellite1")] = new PartEntry(0.8f, SatelliteArt.Build, 1);
            c[(size, "Satellite2")] = new PartEntry(0.8f, SatelliteArt.Build, 2);
            c[(size, "StationCore")] = new PartEntry(0.8f, StationArt.Build, 1);
            c[(size, "StationModule")] = new PartEntry(0.8f, StationArt.Build, 2);
        }
        return c;
    }
}
