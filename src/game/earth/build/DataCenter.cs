/*
 * Builds the part catalogue at scene start by joining a folder per size with each template name.
 * Every entry shares its index with the name it came from, so reordering a name list also moves
 * the catalogue entries.
 */
using Platform;

namespace Game;

/// <summary>The catalogue of resource paths of the build menu's part templates, by size.</summary>
public sealed class DataCenter : Component
{
    /// <summary>
    /// The lengths match the name lists below (11, 13 and 12); adding a part means changing both.
    /// </summary>
    public PartData[] smallParts = new PartData[11];
    public PartData[] mediumParts = new PartData[13];
    public PartData[] largeParts = new PartData[12];

    public string[] smallPartsNames = ["Engine1", "Engine2", "Engine3", "Fuel1", "Fuel2", "Fuel3", "Nose1", "Nose2", "Nose3", "Connection", "Cargo"];
    public string[] mediumPartsNames = ["Engine1", "Engine2", "Engine3", "Fuel1", "Fuel2", "Fuel3", "Nose1", "Nose2", "Nose3", "Connection1", "Connection2", "ConnectionMediumSmall", "Cargo"];
    public string[] largePartsNames = ["Engine1", "Engine2", "Engine3", "Fuel1", "Fuel2", "Fuel3", "Nose1", "Nose2", "Nose3", "Connection", "ConnectionLargeMedium", "Cargo"];

    protected override void Start() => InitalizePartData();

    public void InitalizePartData()
    {
        Fill(smallParts, smallPartsNames, "Rocket Build Parts/Small/");
        Fill(mediumParts, mediumPartsNames, "Rocket Build Parts/Medium/");
        Fill(largeParts, largePartsNames, "Rocket Build Parts/Large/");
    }

    private static void Fill(PartData[] into, string[] names, string folder)
    {
        // Stops at the shorter array: surplus names are ignored, and surplus slots stay null.
        for (int i = 0; i < into.Length && i < names.Length; i++)
        {
            into[i] = new PartData();
            // The folder ends in a slash, so the first small entry becomes "Rocket Build
            // Parts/Small/Engine1".
            into[i].setPartData(folder + names[i]);
        }
    }
}
