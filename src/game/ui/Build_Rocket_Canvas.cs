using Platform;

namespace Game;

/// <summary>
/// The build area's catalogue: one category of part tiles at a time in a horizontally scrolling container,
/// laid out small, medium, large from left to right. Main thread.
/// </summary>
public sealed class Build_Rocket_Canvas : Component
{
    /// <summary>Tile templates per category; each carries a <see cref="Template_Rocket_Part"/>.</summary>
    public SceneObject[] engine = [];
    public SceneObject[] fuel = [];
    public SceneObject[] connection = [];
    public SceneObject[] nose = [];
    public SceneObject[] cargo = [];
    public SceneObject[] probes = [];
    public SceneObject[] satellites = [];

    /// <summary>Catalogue width per tile, canvas units.</summary>
    public float widthPerObject = 270f;

    /// <summary>The container of the tiles; the scroll view is the parent of its parent.</summary>
    public SceneObject? objects;

    public Text? title;

    protected override void Start()
    {
        showEngines();
        setScrollPosition(0f);
    }

    public void showEngines() => showCategory("Engines", engine);
    public void showFuel() => showCategory("Fuel", fuel);
    public void showConnections() => showCategory("Connections", connection);
    public void showNose() => showCategory("Nose", nose);
    public void showCargo() => showCategory("Cargo", cargo);
    public void showSatellites() => showCategory("Satellites", satellites);
    public void showProbes() => showCategory("Space Station", probes);

    private void showCategory(string name, SceneObject[] tiles)
    {
        if (title is not null) title.Content = name;
        show(tiles);
    }

    /// <summary>Replaces the container's tiles with one copy of each tile template.</summary>
    public void show(SceneObject[] obj)
    {
        if (objects is null) return;
        setWidthOfTable(widthPerObject * obj.Length);
        foreach (var child in objects.Transform.Children) SceneObject.Destroy(child.SceneObject);
        foreach (var tile in obj) SceneObject.Instantiate(tile, objects.Transform);
    }

    public void setWidthOfTable(float width)
    {
        var rt = objects?.GetComponent<RectTransform>();
        if (rt is not null) rt.SizeDelta = new System.Numerics.Vector2(width, 0f);
    }

    /// <summary>The scroll view's horizontal position, 0 (left) to 1 (right).</summary>
    public void setScrollPosition(float value)
    {
        var scroll = scrollView;
        if (scroll is not null) scroll.HorizontalNormalizedPosition = value;
    }

    public ScrollView? scrollView => objects?.Transform.Parent?.Parent?.SceneObject.GetComponent<ScrollView>();
}
