/*
 * Checks the generated meshes and textures of the worlds and the launch site. Meshes go through
 * MeshChecks, which counts bad edges and misfacing triangles and measures shell volumes, while
 * textures are compared by average colour, by pixels and by the alpha at their borders. Along the
 * way the tests draw a sample site with SoftRaster and hand pictures to ArtOutput, and those
 * pictures are not compared with anything.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class WorldAndSiteArtTests
{
    [Fact]
    public void The_sphere_is_closed_outward_and_its_seam_meets_without_a_gap()
    {
        var m = WorldMeshes.Sphere(48, 24);
        Assert.Equal(0, MeshChecks.OpenOrMiswoundEdges(m));
        // A sphere of diameter 1 has volume pi/6, about 0.524. Flat faces between points on it cut
        // inside the curve, so the mesh must stay below that but may lose at most 5%, down to
        // about 0.497.
        Assert.All(MeshChecks.ShellVolumes(m), v => Assert.InRange(v, 0.95f * MathF.PI / 6f, MathF.PI / 6f));
        Assert.Equal(0, MeshChecks.TrianglesAgainstNormals(m));
        // The seam column is doubled: u = 0 and u = 1 at the same places.
        Assert.Equal(0, m.Vertices.Count(v => v.Z == 0 && v.X > 0 && MathF.Abs(v.Y) < 0.49f) % 2);
        var sky = WorldMeshes.SkySphere();
        // The volume is signed by the winding of the triangles, so a shell meant to be seen from
        // inside measures below zero.
        Assert.All(MeshChecks.ShellVolumes(sky), v => Assert.True(v < 0f, "the sky faces inward"));
    }

    [Fact]
    public void Site_pieces_face_their_normals_and_trees_vary_with_the_seed()
    {
        var pieces = new[] { SiteArt.Pad(), SiteArt.Tower(), SiteArt.Building(new Vector3(12, 8, 8)), SiteArt.Tree(1), SiteArt.Tree(2), SiteArt.Land(400f, -0.5f, 24), SiteArt.Water(),
            SiteArt.Hall(), SiteArt.Dish(), SiteArt.Arm(), SiteArt.Ridge(400f, 20f, 3, Color.Black, Color.White) };
        foreach (var (mesh, materials) in pieces)
        {
            Assert.Equal(0, MeshChecks.TrianglesAgainstNormals(mesh));
            // Materials pair with submeshes by count, so a piece that gains a submesh needs
            // another material too.
            Assert.Equal(mesh.SubMeshCount, materials.Length);
        }
        // The tower is a union of beams that share corners, so it is checked beam by beam through Box instead.
        foreach (var closed in new[] { SiteArt.Pad().Mesh, SiteArt.Tree(5).Mesh, SiteArt.Tree(6).Mesh })
        {
            Assert.Equal(0, MeshChecks.OpenOrMiswoundEdges(closed));
        }
        // Comparing bounds shows that the seed changes the tree's shape and not just its colours.
        Assert.NotEqual(SiteArt.Tree(1).Mesh.Bounds.Size, SiteArt.Tree(2).Mesh.Bounds.Size);
        var view = new SoftRaster(900, 500, SoftRaster.Orbit(35f, 18f), new Vector3(0, 8, 0), 14f);
        view.Draw(SiteArt.Land(200f, -0.5f, 24).Mesh, [ArtMaterials.Paint], Matrix4x4.Identity);
        var (pad, padM) = SiteArt.Pad();
        view.Draw(pad, padM, Matrix4x4.Identity);
        var (tower, towerM) = SiteArt.Tower();
        view.Draw(tower, towerM, Matrix4x4.CreateTranslation(6f, 0, 4f));
        var (bld, bldM) = SiteArt.Building(new Vector3(12, 8, 8));
        view.Draw(bld, bldM, Matrix4x4.CreateTranslation(-20f, -0.5f, 14f));
        // The trees stand 4.5 apart from x = -30 to 28.5, in three rows at z = 24, 29 and 34. The
        // loop index is also the seed, so each one asks for a different tree.
        for (int t = 0; t < 14; t++)
        {
            var (tree, treeM) = SiteArt.Tree(t);
            view.Draw(tree, treeM, Matrix4x4.CreateTranslation(-30f + t * 4.5f, -0.5f, 24f + (t % 3) * 5f));
        }
        var rocket = PartArt.For("Small", "Fuel1");
        // Matrices apply from left to right, so the part is scaled about its own origin first and
        // the lift is not scaled. The 1.5 is half of the factor 3, which raises the part by half
        // its enlarged height.
        view.Draw(rocket.Pieces[0].Mesh, rocket.Pieces[0].Materials, Matrix4x4.CreateScale(PartArt.BuildScale * 3f) * Matrix4x4.CreateTranslation(0, rocket.Height * 1.5f, 0));
        ArtOutput.Save("site", view);
        Assert.True(view.Drawn > 1000);
    }

    [Fact]
    public void Worlds_have_distinct_deterministic_maps()
    {
        var seen = new HashSet<string>();
        foreach (var name in PlanetTextures.Named)
        {
            var tex = PlanetTextures.For(name, 256);
            var avg = Average(tex);
            // Add returns false for a key already present, so two worlds fail when their averages
            // agree to two decimals in all three channels: reds of 0.421 and 0.424 both become
            // 0.42.
            Assert.True(seen.Add($"{avg.R:F2}{avg.G:F2}{avg.B:F2}"), $"{name} looks like another world");
            ArtOutput.Save("planet-" + name.ToLowerInvariant(), PlanetTextures.For(name));
        }
        Assert.Equal(PlanetTextures.For("Mars", 256).Pixels, PlanetTextures.For("Mars", 256).Pixels);
        ArtOutput.Save("stars", SkyTextures.Stars);
        ArtOutput.Save("saturn-ring", SkyTextures.SaturnRing);
        ArtOutput.Save("sun-glow", SpriteTextures.SunGlow);
        ArtOutput.Save("smoke", SpriteTextures.Smoke);
        ArtOutput.Save("flame", SpriteTextures.Flame);
        ArtOutput.Save("spark", SpriteTextures.Spark);
        ArtOutput.Save("cloud-1", SkyTextures.Cloud(0));
        // Soft sprites fade to nothing at their borders, so no square edge shows.
        foreach (var sprite in new[] { SpriteTextures.Smoke, SpriteTextures.Spark, SpriteTextures.SunGlow, SkyTextures.Cloud(1) })
        {
            // One corner and the middle of the right edge stand for the whole border, each allowed
            // an alpha of up to 0.02.
            Assert.Equal(0f, sprite.GetPixel(0, 0).A, 0.02f);
            Assert.Equal(0f, sprite.GetPixel(sprite.Width - 1, sprite.Height / 2).A, 0.02f);
        }
    }

    /// <summary>
    /// Gives the mean colour on a 0 to 1 scale. Pixels holds four values per pixel, of which the
    /// fourth, alpha, is left out, so transparent pixels weigh as much as opaque ones. Two pixels
    /// with reds of 255 and 0 give n = 510 and a red of 0.5.
    /// </summary>
    private static Color Average(Texture2D t)
    {
        double r = 0, g = 0, b = 0;
        for (int i = 0; i < t.Pixels.Length; i += 4)
        {
            r += t.Pixels[i];
            g += t.Pixels[i + 1];
            b += t.Pixels[i + 2];
        }
        double n = t.Pixels.Length / 4 * 255.0;
        return new Color((float)(r / n), (float)(g / n), (float)(b / n));
    }
}
