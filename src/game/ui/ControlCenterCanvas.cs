using Platform;

namespace Game;

/// <summary>A button of the control room: greyed while pressed; "Rocket Control Center" opens the launch dashboard.</summary>
public sealed class ControlCenterCanvas : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string OpenDashboard = "Rocket Control Center";

    /// <summary>The image colour at start.</summary>
    public Color object_color;

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image) object_color = image.Color;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (GetComponent<Image>() is { } image) image.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (GetComponent<Image>() is { } image) image.Color = object_color;
        if (Name == OpenDashboard) SceneObject.Find("Toolbar")?.GetComponent<Toolbar_UI>()?.showRocketControl();
    }
}
