using Platform;

namespace Mechanics;

public partial class NBody
{
    /// <summary>
    /// Seam to the platform's mesh drawing: true when the object carries a mesh-drawing component. Matched by
    /// type name so that the library does not depend on which rendering area supplies the component.
    /// </summary>
    private static bool DrawsMesh(SceneObject o)
    {
        foreach (var c in o.GetComponents<Component>())
        {
            if (c.GetType().Name is "MeshRenderer" or "MeshFilter") return true;
        }
        return false;
    }
}
