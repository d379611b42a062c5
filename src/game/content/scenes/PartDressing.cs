using Platform;

namespace Game;

/// <summary>Dresses each part template with its lathe-turned art (one child per piece with a mesh renderer)
/// and gives its effects their looks.</summary>
public static class PartDressing
{
    /// <summary>Installs the dressing on <see cref="PartTemplates.Dress"/>.</summary>
    public static void Install() => PartTemplates.Dress = Dress;

    public static void Dress(SceneObject root, PartSpec spec)
    {
        PartEffects.Style(root);
        var art = PartArt.For(spec.Folder, spec.Name);
        foreach (var piece in art.Pieces)
        {
            var o = new SceneObject(piece.Name) { Layer = root.Layer };
            o.Transform.SetParent(root.Transform, false);
            o.Transform.LocalPosition = piece.Position;
            o.AddComponent<MeshRenderer>(r => (r.Mesh, r.Materials) = (piece.Mesh, piece.Materials));
        }
    }
}
