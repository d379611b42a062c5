using Platform;

namespace Demos;

public sealed partial class PorkchopMesh
{
    protected override void Frame()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var camera = viewCamera ?? Camera.Main;
        if (camera is null || !Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit)) return;
        if (hit.Collider is not MeshCollider collider || collider.SceneObject != SceneObject) return;
        DemoLog.Info("Clicked " + Name);
        if (collider.Mesh is null || hit.TriangleIndex < 0) return;
        DemoLog.Info("Hit triangle = " + hit.TriangleIndex);
        if (NodeOfTriangle(hit.TriangleIndex) is { } node) gridClicked?.Invoke(node.x, node.y);
    }

    /// <summary>
    /// The node of a triangle's first vertex, taken from the vertex index (dividing its position by the scale
    /// can round down to the node before). A cell's second triangle reports the node to the right.
    /// </summary>
    public (int x, int y)? NodeOfTriangle(int triangle)
    {
        if (mesh is null || dataGrid is null) return null;
        var tris = mesh.Triangles;
        if ((uint)(3 * triangle) >= (uint)tris.Length) return null;
        int k = tris[3 * triangle], w = dataGrid.xIntervals + 1;
        return (k % w, k / w);
    }
}
