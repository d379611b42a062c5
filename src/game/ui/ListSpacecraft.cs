using System.Globalization;
using Platform;

namespace Game;

/// <summary>A row of the spacecraft list: the craft's name and its distance from Earth; a tap selects it.</summary>
public sealed class ListSpacecraft : ListRow
{
    public Text? name, distanceText;
    public string nameString = "";
    public SceneObject? referenceSceneObject;

    /// <summary>Distance from Earth, scene units.</summary>
    public float distanceFromEarth;

    protected override void Wake()
    {
        base.Wake();
        name = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<Text>() : null;
        distanceText = Transform.ChildCount > 1 ? Transform.GetChild(1).SceneObject.GetComponent<Text>() : null;
    }

    public void setSpacecraft(SceneObject setReference, string setName, float setDistance)
    {
        distanceFromEarth = setDistance;
        nameString = setName;
        if (name is not null) name.Content = setName;
        if (distanceText is not null) distanceText.Content = setDistance.ToString("G7", CultureInfo.InvariantCulture) + " km";
        referenceSceneObject = setReference;
    }

    /// <summary>Exchanges craft, name and distance with another row; the row objects stay in place.</summary>
    public void swapWith(ListSpacecraft other)
    {
        var (r, n, d) = (referenceSceneObject!, nameString, distanceFromEarth);
        setSpacecraft(other.referenceSceneObject!, other.nameString, other.distanceFromEarth);
        other.setSpacecraft(r, n, d);
    }

    /// <summary>The row's craft has been destroyed or has crashed (a crashed craft is hidden until the scene ends).</summary>
    public bool isGone => referenceSceneObject is not { IsDestroyed: false, ActiveInHierarchy: true };

    protected override void choose()
    {
        // A tap that reaches a row whose craft went while the list was open does nothing; the list drops the row.
        if (isGone) return;
        setCanvas("Spacecraft List", false);
        SceneObject.Find("Spacecraft List")?.GetComponent<ListOfSpaceObjects>()?.clearList();
        setCanvas("Spacecraft Control Canvas", true);
        SceneObject.Find("Dynamic Camera")?.GetComponent<CameraScript>()?.activateControlView();
        select?.setSelectedObject(referenceSceneObject);
    }
}
