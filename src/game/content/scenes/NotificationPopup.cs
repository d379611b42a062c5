using System.Numerics;
using Platform;

namespace Game;

/// <summary>The popup of the Earth and space scenes: title at child 0, divider, message at child 2; inactive at first.</summary>
public static class NotificationPopup
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>Builds the popup's canvas and its <see cref="Notification"/>, which hides <paramref name="connecting"/> while it shows.</summary>
    public static Notification Build(Canvas connecting)
    {
        var canvas = Widgets.Canvas("Notification", 10);
        var popup = Widgets.Panel(canvas, "Popup").Place(new Vector2(0.5f, 0.75f), new Vector2(900f, 220f));
        Widgets.Label(popup, "", 36f, name: "Title").Place(new Vector2(0.5f, 1f), new Vector2(860f, 60f), new Vector2(0f, -40f)).Color = Widgets.Accent;
        var divider = Widgets.Rect(popup, "Divider").Anchor(Center, new Vector2(860f, 2f), new Vector2(0f, 30f));
        var message = Widgets.Label(popup, "", 30f, name: "Message").Place(Center, new Vector2(860f, 120f), new Vector2(0f, -30f));
        // Messages are plain text (a server notice has its mark-up taken out): a "<" in one is shown as it stands.
        message.RichText = false;
        popup.SceneObject.AddComponent<PopupFit>(f =>
        {
            f.message = message;
            f.divider = divider;
        });
        popup.SceneObject.SetActive(false);
        return canvas.SceneObject.AddComponent<Notification>(n =>
        {
            n.notification_message = popup.SceneObject;
            n.connecting_message = connecting.SceneObject;
        });
    }
}
