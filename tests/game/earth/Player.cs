using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>What a player does in the Earth scene, through the real widgets with pointer input at 60 frames a
/// second. Adverts close as soon as they appear (the local provider's default).</summary>
internal static class Player
{
    public static void Tap(HeadlessHost host, string widget) => host.Click(SceneObject.Find(widget)!);

    /// <summary>Taps the widget of that name that carries a <typeparamref name="T"/> (names such as "Fuel" recur).</summary>
    public static void Tap<T>(HeadlessHost host, string widget) where T : Component =>
        host.Click(SceneObject.FindAll<T>().Single(c => c.SceneObject.Name == widget));

    /// <summary>Holds the pointer down on a launch control for <paramref name="seconds"/> (at the host's frame
    /// rate), then lets go there.</summary>
    public static void Hold(HeadlessHost host, string widget, double seconds)
    {
        var at = host.Aim(SceneObject.FindAll<Rocket_Controller>().Single(c => c.SceneObject.Name == widget).SceneObject);
        host.MouseDown(at);
        host.Step((int)Math.Round(seconds / host.FrameSeconds) - 1);
        host.MouseUp(at);
    }

    /// <summary>Opens the part's category, drags the catalogue until its tile is fully in view and taps it.
    /// <paramref name="path"/> is "Small/Engine1" and the like.</summary>
    public static void TapTile(HeadlessHost host, string path)
    {
        var spec = PartCatalog.All.Single(p => p.Path == "Rocket Build Parts/" + path);
        Tap<Buid_Rocket_Category>(host, CategoryOf(spec.Kind));
        var catalogue = SceneObject.Find("Catalogue")!.GetComponent<RectTransform>()!;
        var name = spec.Folder + " " + spec.Name;
        for (int tries = 0; ; tries++)
        {
            var tile = SceneObject.Find("objects")!.Transform.Children.Select(c => c.SceneObject)
                .Single(t => t.Name.StartsWith(name + "(", StringComparison.Ordinal) || t.Name == name);
            host.Aim(tile); // brings the layout of the new tiles up to date before measuring them
            var view = catalogue.ScreenRect;
            var rect = tile.GetComponent<RectTransform>()!.ScreenRect;
            if (rect.X >= view.X - 1f && rect.X + rect.Width <= view.X + view.Width + 1f)
            {
                host.Click(tile);
                return;
            }
            Assert.True(tries < 10, $"tile never came into view: {name} at {rect} in {view}");
            // A finger that stops before it lifts: the catalogue follows it and does not fling on.
            float shift = Math.Clamp(view.Center.X - rect.Center.X, -view.Width * 0.4f, view.Width * 0.4f);
            var from = new Vector2(view.Center.X - shift * 0.5f, view.Center.Y);
            host.MouseDown(from);
            for (int i = 1; i <= 20; i++) host.MoveMouse(from + new Vector2(shift * i / 20f, 0f));
            host.Step(10);
            host.MouseUp(from + new Vector2(shift, 0f));
            host.Step(10);
        }
    }

    /// <summary>Taps the tiles in order, waiting after each until every part has settled on the stack.</summary>
    public static void Build(HeadlessHost host, params string[] paths)
    {
        Tap<Toolbar_UI>(host, "Build");
        foreach (var path in paths)
        {
            TapTile(host, path);
            Assert.True(host.StepUntil(() => EarthHost.Builder.checkIfAllPartsAttached(), 600), "part did not settle: " + path);
        }
    }

    /// <summary>Taps Finish and waits until the rocket stands on the pad (after the advert when one is due).</summary>
    public static void Finish(HeadlessHost host)
    {
        Tap(host, "Finish");
        Assert.True(host.StepUntil(() => EarthHost.Rocket.buildStatus, 600), "the rocket never reached the pad");
    }

    /// <summary>Finishes, taps Engine and waits for liftoff, 6 s later.</summary>
    public static void Launch(HeadlessHost host)
    {
        Finish(host);
        Tap<Rocket_Controller>(host, "Engine");
        Assert.True(host.StepUntil(() => EarthHost.Rocket.released, 7 * 60), "no liftoff");
    }

    private static string CategoryOf(PartKind kind) => kind switch
    {
        PartKind.Engine => "Engines",
        PartKind.Fuel => "Fuel",
        PartKind.Connection => "Connections",
        PartKind.Nose => "Nose",
        PartKind.Cargo or PartKind.CargoControlled => "Cargo",
        PartKind.Satellite => "Satellites",
        _ => "Space Station",
    };
}
