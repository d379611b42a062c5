using System.Numerics;
using Platform;

namespace Game;

public static partial class EarthScene
{
    private static BuildWidgets BuildBuildCanvas()
    {
        var canvas = Widgets.Canvas("Build Canvas", 3);
        canvas.SceneObject.Tag = Tags.UiBuildArea;
        var scroll = Widgets.ScrollView(canvas, "Catalogue", new Vector2(270f, 250f), horizontal: true, vertical: false)
            // Four tiles wide, between the category column (x 150 to 410) and the Remove and Finish buttons
            // (from x 1560), below the title: nothing covers a tile.
            .Place(new Vector2(0.5f, 0f), new Vector2(1080f, 290f), new Vector2(20f, 30f));
        var content = scroll.Content!;
        content.SceneObject.Name = "objects";
        // The catalogue sets only the width (its height delta is 0), so the container spans the viewport's height.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(270f, 0f);
        content.SceneObject.AddComponent<ListLayout>(l => (l.Horizontal, l.Spacing, l.Padding, l.FitContent) = (true, 0f, 0f, false));
        // The title stands on a tab of its own above the catalogue's left end (x 440 to 800): the rocket in the
        // middle, whose lower parts sink behind the catalogue as it grows, never shows through the letters, and
        // the tab leaves the rocket's foot on the stand in view. Wide enough for "Space Station".
        var titleFrame = Widgets.Panel(canvas, "Title Frame").Place(new Vector2(0.5f, 0f), new Vector2(360f, 64f), new Vector2(-340f, 360f));
        titleFrame.RaycastTarget = false;
        var title = Widgets.Label(titleFrame, "Engines", 40f, name: "Title");
        canvas.SceneObject.AddComponent<Build_Rocket_Canvas>(c =>
        {
            c.objects = content.SceneObject;
            c.title = title;
            c.engine = PartTiles.Of(PartKind.Engine);
            c.fuel = PartTiles.Of(PartKind.Fuel);
            c.connection = PartTiles.Of(PartKind.Connection);
            c.nose = PartTiles.Of(PartKind.Nose);
            c.cargo = PartTiles.Of(PartKind.Cargo, PartKind.CargoControlled);
            c.satellites = PartTiles.Of(PartKind.Satellite);
            c.probes = PartTiles.Of(PartKind.StationPart);
        });
        (string Name, Action<Buid_Rocket_Category> Show)[] categories =
        [
            ("Engines", b => b.showEngines()),
            ("Fuel", b => b.showFuel()),
            ("Connections", b => b.showConnection()),
            ("Nose", b => b.showNose()),
            ("Cargo", b => b.showCargo()),
            ("Satellites", b => b.showSatellite()),
            ("Space Station", b => b.showProbes()),
        ];
        var categoryImages = new Image[categories.Length];
        for (int i = 0; i < categories.Length; i++)
        {
            var (name, show) = categories[i];
            var t = Trigger(canvas, name, name, new Vector2(0f, 0.5f), new Vector2(260f, 80f), new Vector2(150f, 330f - 95f * i));
            categoryImages[i] = t.GetComponent<Image>()!;
            var category = t.SceneObject.AddComponent<Buid_Rocket_Category>();
            t.On(EventTriggerType.PointerDown).AddListener(_ => category.aImageColor());
            t.On(EventTriggerType.PointerUp).AddListener(_ =>
            {
                category.bImageColor();
                show(category);
            });
        }
        // Remove above Finish, beside the catalogue's right end and below the details panel (which reaches down
        // to y 470); the three share their right edge. Nothing covers either button.
        var remove = Widgets.Button(canvas, "Remove", "Remove").Place(new Vector2(1f, 0f), new Vector2(220f, 90f), new Vector2(-140f, 230f));
        remove.SceneObject.AddComponent<RemovePart_UI>();
        var finish = Widgets.Button(canvas, "Finish", "Finish").Place(new Vector2(1f, 0f), new Vector2(220f, 90f), new Vector2(-140f, 120f));
        finish.SceneObject.AddComponent<FinishBuilding_UI>();
        var panel = Widgets.Panel(canvas, "Details").Place(new Vector2(1f, 1f), new Vector2(360f, 330f), new Vector2(-140f, -280f));
        Text Row(string label, string value, float y)
        {
            Widgets.Label(panel, label, 28f, TextAnchor.MiddleLeft, label).Place(Center, new Vector2(320f, 50f), new Vector2(0f, y));
            return Widgets.Label(panel, value, 28f, TextAnchor.MiddleRight, label + " Value").Place(Center, new Vector2(320f, 50f), new Vector2(0f, y));
        }
        var weight = Row("Weight", "0KG", 120f);
        var lift = Row("Lift", "0KG", 60f);
        var fuel = Row("Fuel", BuildRocket.None, 0f);
        var size = Row("Size", BuildRocket.None, -60f);
        var result = Widgets.Panel(panel, "Result", Color.White, 8f).Place(Center, new Vector2(64f, 64f), new Vector2(0f, -125f));
        result.Enabled = false;
        canvas.Enabled = false;
        return new BuildWidgets(null!, fuel, size, weight, lift, result)
        {
            Categories = categoryImages,
            Remove = remove.GetComponent<Image>(),
            Finish = finish.GetComponent<Image>(),
        };
    }
}
