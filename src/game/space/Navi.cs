using Platform;

namespace Game;

/// <summary>A craft's navigation marker: an arrow toward the navigation target and the distance text. Main thread.</summary>
public sealed class Navi : Component
{
    /// <summary>The arrow, turned toward the target.</summary>
    public SceneObject? direction;

    /// <summary>The distance label.</summary>
    public Text? distance;

    public Navigation? navigation;

    /// <summary>Without a label of its own the marker writes the one beside the navigation pointer.</summary>
    protected override void Start()
    {
        navigation = SceneObject.Find("Navigation")?.GetComponent<Navigation>();
        distance ??= navigation?.distanceLabel;
    }

    protected override void Frame()
    {
        if (navigation is not { following: true, target: { IsDestroyed: false } t }) return;
        direction?.Transform.LookAt(t.Transform.Position, System.Numerics.Vector3.UnitY);
        if (distance is not null) distance.Content = label(navigation.distanceToTarget);
    }

    private string? lastLabel;
    private float lastDistance = float.NaN;

    private string label(float d)
    {
        // Rebuilt only when the whole-number distance changes, so the frame allocates nothing otherwise.
        if (d != lastDistance || lastLabel is null)
        {
            lastDistance = d;
            lastLabel = d.ToString("G7", System.Globalization.CultureInfo.InvariantCulture) + " km";
        }
        return lastLabel;
    }
}
