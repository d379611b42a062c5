using Platform;

namespace Mechanics;

public partial class NBody
{
    /// <summary>True when the object draws a mesh (its size is the body's capture size).</summary>
    private static bool DrawsMesh(SceneObject o) => o.GetComponent<MeshRenderer>() is not null;
}
