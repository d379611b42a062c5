using Platform;

namespace Game;

/// <summary>
/// The puff of the explosions' billowing fireball: a soft, glowing ball of diameter 1 that a
/// <see cref="PseudoVolumetricExplosion"/> swells, tints and fades. Low in detail, since a cloud of them
/// is drawn at once and each lives about a second.
/// </summary>
public static class PuffTemplate
{
    public const string Path = "Effects/Explosion Puff";

    public static void Register(ContentCatalog content) => content.Templates.Add(Path, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Explosion Puff");
        root.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = WorldMeshes.Sphere(16, 8);
            r.Material = new Material(ShaderKind.Additive, "Puff") { Color = new Color(1f, 0.6f, 0.2f, 0.35f) };
            r.CastShadows = false;
        });
        root.AddComponent<PseudoVolumetricExplosion>();
        root.SetActive(false);
        return root;
    }

    /// <summary>Gives an explosion object its cloud of puffs: <paramref name="count"/> of them, about
    /// <paramref name="size"/> scene units across before the explosion's own scale.</summary>
    public static void AddTo(SceneObject explosion, int count, float size) =>
        explosion.AddComponent<PseudoVolumetricComponent>(p =>
        {
            p.volumetricExplosion = Runtime.Require().LoadTemplate(Path);
            (p.count, p.scale, p.randomness, p.duration) = (count, size, 0.6f, 1.2f);
        });
}
