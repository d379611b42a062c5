using Platform;

namespace Demos;

/// <summary>At start, lays one material over every mesh drawn by its object and its active children.</summary>
public sealed class AddMaterialToAll : Component
{
    public Material? material;

    protected override void Start()
    {
        if (material is null) return;
        foreach (var r in GetComponentsInChildren<MeshRenderer>()) r.Material = material;
    }
}
