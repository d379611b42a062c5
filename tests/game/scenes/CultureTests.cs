using System.Globalization;
using Platform;

namespace Game.Tests;

/// <summary>
/// A journey (arrive in space, burn, save on pause, restart from the saves, build on Earth) played under a system
/// language that writes numbers with a decimal comma, with its data in a folder whose path has spaces, an
/// apostrophe and accents, gives what it gives under the invariant culture: the same texts on screen, the same
/// saves and preferences file, the same craft after the restart.
/// </summary>
public sealed class CultureTests
{
    private static T Under<T>(string name, Func<T> body)
    {
        var (culture, ui) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = name.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(name);
            return body();
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, ui);
        }
    }

    /// <summary>Texts on screen, in creation order.</summary>
    private static IEnumerable<string> Texts(string when) =>
        SceneObject.FindAll<Text>().Select(t => when + " " + t.SceneObject.Name + ": " + t.Content);

    /// <summary>The files of the data folder by relative path, with their text.</summary>
    private static IEnumerable<string> Files(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Where(f => !f.EndsWith(".log", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(folder, f) + ": " + File.ReadAllText(f));

    private static List<string> Journey(string folder)
    {
        var seen = new List<string>();
        using (var host = HandoverTests.Arrive(folder, fuel: 580.25f))
        {
            host.Step(60);
            SpaceHost.Click(host, "Engine");
            host.Step(20);
            SpaceHost.Click(host, "Engine");
            host.Step(30);
            seen.AddRange(Texts("space"));
            host.Runtime.Preferences.SetFloat("culture check", 0.75f);
            host.Runtime.SendApplicationPause(true);
        }
        seen.AddRange(Files(folder));
        using (var host = SpaceHost.Open(folder))
        {
            var sc = Assert.Single(SpaceHost.Crafts).GetComponent<Spacecraft>()!;
            seen.Add(string.Create(CultureInfo.InvariantCulture, $"restored fuel={sc.current_fuel:R} of {sc.fuel_capacity:R}"));
            seen.Add("preference " + host.Runtime.Preferences.GetFloat("culture check").ToString("R", CultureInfo.InvariantCulture));
            host.Step(30);
            seen.AddRange(Texts("restored"));
        }
        var options = new RuntimeOptions { DataFolder = folder, Seed = 1 };
        GameScenes.Register(options.Content);
        using (var host = new HeadlessHost(options))
        {
            host.LoadScene(EarthScene.Name);
            host.Step(2);
            EarthHost.Build(host, "Small/Engine1", "Small/Fuel2", "Small/Nose1");
            seen.AddRange(Texts("build"));
        }
        return seen;
    }

    [Fact]
    public void A_decimal_comma_culture_and_an_accented_folder_change_nothing()
    {
        string root = SaveRoundTripTests.NewFolder();
        string Folder(string culture) => Directory.CreateDirectory(Path.Combine(root, "Dossier d'essai " + culture, "Ünïcødé files")).FullName;
        var invariant = Under("", () => Journey(Folder("inv")));
        var german = Under("de-DE", () => Journey(Folder("de")));
        Assert.Equal(invariant, german);
    }
}
