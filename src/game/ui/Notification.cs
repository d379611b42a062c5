using System.Collections;
using Platform;

namespace Game;

/// <summary>
/// The popup of a scene (on "Notification"): a title and a message for <see cref="notificationTime"/> seconds
/// of game time, or a full-screen connecting message that stays until the scene changes. Main thread.
/// </summary>
public sealed class Notification : Component
{
    /// <summary>Canvases hidden while the connecting message shows.</summary>
    public Canvas[] otherCanvas = [];

    /// <summary>The full-screen message object; it carries a text.</summary>
    public SceneObject? connecting_message;

    /// <summary>The popup: child 0 the title text, child 2 the message text.</summary>
    public SceneObject? notification_message;

    /// <summary>Seconds of game time a message stays.</summary>
    public float notificationTime = 2f;

    public TimedTask? closeRoutine;

    /// <summary>Shows <paramref name="msg"/> under the title <paramref name="notificationType"/> and a colon,
    /// replacing any shown message and restarting the wait.</summary>
    public void setMessage(string msg, string notificationType)
    {
        closeRoutine?.Stop();
        if (notification_message is null) return;
        notification_message.SetActive(true);
        var t = notification_message.Transform;
        if (t.ChildCount > 0) SetText(t.GetChild(0).SceneObject, notificationType + ":");
        if (t.ChildCount > 2) SetText(t.GetChild(2).SceneObject, msg);
        closeRoutine = StartTask(closeNotification(notificationTime));
    }

    public void activateConnectingMessage(string message)
    {
        foreach (var c in otherCanvas) c.Enabled = false;
        if (connecting_message is null) return;
        connecting_message.SetActive(true);
        var text = connecting_message.GetComponentInChildren<Text>(true);
        if (text is not null)
        {
            text.Enabled = true;
            text.Content = message;
        }
    }

    public IEnumerator closeNotification(float seconds)
    {
        yield return Wait.Seconds(seconds);
        notification_message?.SetActive(false);
    }

    /// <summary>The title text shown now, or null while the popup is hidden.</summary>
    public string? shownTitle => notification_message is { ActiveSelf: true } n && n.Transform.ChildCount > 0 ? n.Transform.GetChild(0).SceneObject.GetComponent<Text>()?.Content : null;

    /// <summary>The message text shown now, or null while the popup is hidden.</summary>
    public string? shownMessage => notification_message is { ActiveSelf: true } n && n.Transform.ChildCount > 2 ? n.Transform.GetChild(2).SceneObject.GetComponent<Text>()?.Content : null;

    private static void SetText(SceneObject o, string value)
    {
        var text = o.GetComponent<Text>();
        if (text is not null) text.Content = value;
    }
}
