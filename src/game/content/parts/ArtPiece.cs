using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// One drawable piece of a part: a mesh with a material per sub-mesh, placed in the part's frame (template
/// units, y up, the part's box centred on the origin). A hinged piece (a solar panel) is modelled open;
/// <see cref="Pose"/> turns it towards <see cref="FoldedRotation"/> about its own origin, the hinge.
/// Immutable; meshes and materials are shared by every part that uses them.
/// </summary>
public sealed class ArtPiece
{
    public ArtPiece(string name, Mesh mesh, Material[] materials, Vector3 position, Quaternion? folded = null)
    {
        Name = name;
        Mesh = mesh;
        Materials = materials;
        Position = position;
        FoldedRotation = folded ?? Quaternion.Identity;
    }

    public string Name { get; }

    public Mesh Mesh { get; }

    /// <summary>One per sub-mesh of <see cref="Mesh"/>.</summary>
    public Material[] Materials { get; }

    /// <summary>Local position of the piece's origin (its hinge, if it folds) in the part, template units.</summary>
    public Vector3 Position { get; }

    /// <summary>Whether the piece folds (satellite panels).</summary>
    public bool Hinged => FoldedRotation != Quaternion.Identity;

    /// <summary>Local rotation when fully folded; identity when open.</summary>
    public Quaternion FoldedRotation { get; }

    /// <summary>Local rotation for a fold amount from 0 (open) to 100 (folded), as the panel animation counts it.</summary>
    public Quaternion Pose(float folded) => Quaternion.Slerp(Quaternion.Identity, FoldedRotation, Math.Clamp(folded / 100f, 0f, 1f));
}
