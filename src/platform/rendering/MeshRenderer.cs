namespace Platform;

/// <summary>Draws a <see cref="Mesh"/> at its object's transform with <see cref="Renderer.Materials"/>, one per sub-mesh
/// (the last one for any further sub-meshes).</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The mesh drawn; null draws nothing. Shared with copies of the object.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The mesh's bounds in world space (at the object's position when there is no mesh).</summary>
    public override Bounds WorldBounds =>
        Mesh is { } m ? m.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, default);

    private protected override void Register(RenderWorld world, bool add)
    {
        if (add) world.Add(this);
        else world.Remove(this);
    }
}
