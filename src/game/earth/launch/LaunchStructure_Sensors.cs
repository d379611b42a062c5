using Platform;

namespace Game;

/// <summary>One tower arm: looks along its backward axis for the rocket's parts and clamps to them.</summary>
public sealed class LaunchStructure_Sensors : Component
{
    public Launch_Structure? launchStructure;

    protected override void Start() => launchStructure = SceneObject.Find("LifeCycle")?.GetComponent<Launch_Structure>();

    /// <summary>One attach attempt: a ray along the arm's backward axis onto the layer "Spacecraft".</summary>
    public void AttachToRocket()
    {
        int mask = Layers.GetMask("Spacecraft");
        if (!Physics.Raycast(Transform.Position, -Transform.Forward, out var hit, float.PositiveInfinity, mask)) return;
        Transform.Position = hit.Point;
        if (launchStructure is not null) launchStructure.attached = true;
    }
}
