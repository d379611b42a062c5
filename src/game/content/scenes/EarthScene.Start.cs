/*
 * Builds two separate pieces of the Earth scene's interface: a clear surface that carries the
 * camera's touch controller, and a promotion canvas that starts disabled. Neither method returns
 * anything, so other code has to reach these objects through the scene.
 */
using System.Numerics;
using Platform;

namespace Game;

public static partial class EarthScene
{
    /// <summary>The surface behind every interface that turns and zooms the camera.</summary>
    private static void BuildTouchSurface()
    {
        var canvas = Widgets.Canvas("Camera Touch", 0);
        // Alpha 0 keeps the panel from tinting the view behind it.
        var surface = Widgets.Panel(canvas, "Touch Surface", new Color(0f, 0f, 0f, 0f), 0f);
        surface.SceneObject.AddComponent<CameraTouchController>();
    }

    /// <summary>The one-time promotion: an offer and two buttons.</summary>
    private static void BuildPromotion()
    {
        var canvas = Widgets.Canvas("Promotion", 8);
        var panel = Widgets.Panel(canvas, "Offer").Place(Center, new Vector2(900f, 520f));
        Widgets.Label(panel, "Welcome, commander!", 48f, name: "Title").Place(new Vector2(0.5f, 1f), new Vector2(840f, 90f), new Vector2(0f, -70f)).Color = Widgets.Accent;
        Widgets.Label(panel, "Build your first rocket, count it down and fly it up through the clouds into orbit.", 32f, name: "Message")
            .Place(Center, new Vector2(800f, 160f), new Vector2(0f, 20f));
        // A missing address becomes an empty string, so promoURL is not null here.
        var promotion = canvas.SceneObject.AddComponent<Promotion>(p => p.promoURL = Runtime.Require().Options.PromoUrl ?? "");
        (string Name, string Label, float X)[] buttons = [(PromotionButton.CloseName, "Close", 180f), ("Learn More", "Learn More", -180f)];
        // Centres at 180 and -180 with a width of 300 leave a gap of 60 between the buttons.
        foreach (var (name, label, x) in buttons)
        {
            var b = Widgets.Panel(panel, name, Widgets.ControlColor, 12f).Place(new Vector2(0.5f, 0f), new Vector2(300f, 90f), new Vector2(x, 80f));
            Widgets.Label(b, label, 32f);
            // Both buttons get the same component and no click listener here; only their object
            // names and labels differ.
            b.SceneObject.AddComponent<PromotionButton>(p => p.promotion = promotion);
        }
        canvas.Enabled = false;
        // Stands outside the canvas, so disabling the offer does not touch it.
        new SceneObject("ServerData").AddComponent<ServerData>(s => s.url = Runtime.Require().Options.NoticeUrl ?? "");
    }
}
