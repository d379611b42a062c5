/*
 * Checks the generated rocket parts: the catalogue, the soundness of each mesh, the sizes that let
 * parts stack, and whole rockets drawn in software. A part is a set of pieces, each placed by a
 * rotation from its pose angle and then an offset; here 0 is open and 100 is folded. Bounds come
 * from one shared helper that applies that placement to the vertices, while mesh soundness is
 * tested on the unplaced pieces. The two drawing tests also hand their pictures to ArtOutput for
 * viewing.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

public class PartArtTests
{
    /// <summary>
    /// Yields one theory case per catalogue entry, so a part added there is covered without editing
    /// the tests and a failure names its size and part.
    /// </summary>
    public static TheoryData<string, string> Parts()
    {
        var data = new TheoryData<string, string>();
        foreach (var (size, name) in PartArt.All) data.Add(size, name);
        return data;
    }

    [Fact]
    public void The_catalogue_holds_the_47_parts_in_three_sizes()
    {
        var all = PartArt.All.ToList();
        Assert.Equal(47, all.Count);
        Assert.Equal(16, all.Count(p => p.Size == "Small"));
        Assert.Equal(18, all.Count(p => p.Size == "Medium"));
        Assert.Equal(13, all.Count(p => p.Size == "Large"));
        // Lookup by size and name and lookup by resource path must return the very same object,
        // not just equal ones. A name that exists in one size only is refused in another.
        Assert.Same(PartArt.For("Small", "Engine1"), PartArt.ForPath("Rocket Build Parts/Small/Engine1"));
        Assert.Throws<ArgumentException>(() => PartArt.For("Large", "Satellite1"));
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void Every_piece_is_closed_faces_outward_and_winds_clockwise_towards_its_normals(string size, string name)
    {
        foreach (var piece in PartArt.For(size, name).Pieces)
        {
            // Closedness comes first because a signed volume tells inside from outside only for a
            // closed surface.
            Assert.Equal(0, MeshChecks.OpenOrMiswoundEdges(piece.Mesh));
            Assert.All(MeshChecks.ShellVolumes(piece.Mesh), v => Assert.True(v > 0f, $"{piece.Name}: a shell faces inward ({v})"));
            Assert.Equal(0, MeshChecks.TrianglesAgainstNormals(piece.Mesh));
            // Materials pair with submeshes, so a count that differs would leave a submesh without
            // one or a material without use.
            Assert.Equal(piece.Mesh.SubMeshCount, piece.Materials.Length);
        }
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void Every_part_fills_its_box_from_face_to_face_and_stays_inside_it_when_folded(string size, string name)
    {
        var art = PartArt.For(size, name);
        Assert.Equal(PartArt.WidthOf(size), art.Width);
        var (min, max) = Extent(art, folded: 100f, lift: 0f);
        // The box is centred on the part's axis, so each side gets half the width, plus 0.001 for
        // rounding.
        float half = art.TemplateWidth * 0.5f + 1e-3f;
        Assert.InRange(min.X, -half, half);
        Assert.InRange(max.X, -half, half);
        Assert.InRange(min.Z, -half, half);
        Assert.InRange(max.Z, -half, half);
        // Touching both faces is what lets parts stack without gaps.
        Assert.Equal(-art.TemplateHeight / 2f, min.Y, 2e-3f);
        Assert.Equal(art.TemplateHeight / 2f, max.Y, 2e-3f);
        // Wide enough to read as its size: at least 60% of the box (a folded satellite's bus and panels).
        Assert.True(max.X - min.X > 0.6f * art.TemplateWidth, $"{art} is only {max.X - min.X} wide");
    }

    [Theory]
    [InlineData("Medium", "ConnectionMediumSmall", 0.5f)]
    [InlineData("Large", "ConnectionLargeMedium", 0.8f)]
    [InlineData("Large", "Connection", 1.1f)]
    public void Adapters_meet_the_part_above_at_its_width(string size, string name, float topWidth)
    {
        var art = PartArt.For(size, name);
        var mesh = art.Pieces[0].Mesh;
        float top = art.TemplateHeight / 2f;
        // Only vertices on the top face count, and the farthest of them from the vertical axis
        // gives the rim's radius.
        float ring = mesh.Vertices.Where(v => MathF.Abs(v.Y - top) < 1e-3f).Max(v => MathF.Sqrt(v.X * v.X + v.Z * v.Z));
        // The given width is in build units and the mesh in template units, so halving gives the
        // radius and dividing by the build scale converts it. For 0.5 the rim must be 0.25 /
        // BuildScale.
        Assert.Equal(topWidth / 2f / PartArt.BuildScale, ring, 2e-3f);
    }

    [Fact]
    public void Satellite_panels_fold_against_the_bus_and_open_out_sideways()
    {
        var art = PartArt.For("Small", "Satellite1");
        var panels = art.Pieces.Where(p => p.Hinged).ToList();
        Assert.Equal(2, panels.Count);
        // Angle 0 leaves the hinged panels open; the box test measures the same part at 100, where
        // they must fit inside.
        var (openMin, openMax) = Extent(art, folded: 0f, lift: 0f);
        // Open, the wings span well beyond the box.
        Assert.True(openMax.X - openMin.X > 2f * art.TemplateWidth);
    }

    [Fact]
    public void Stacks_of_each_size_render_as_one_rocket()
    {
        var stacks = new[]
        {
            new[] { ("Small", "Engine1"), ("Small", "Fuel2"), ("Small", "Nose1") },
            new[] { ("Medium", "Engine2"), ("Medium", "Fuel2"), ("Medium", "Connection1"), ("Medium", "CargoControlled"), ("Small", "Satellite1"), ("Medium", "Nose2") },
            new[] { ("Large", "Engine3"), ("Large", "Fuel3"), ("Large", "ConnectionLargeMedium"), ("Medium", "Fuel1"), ("Medium", "ConnectionMediumSmall"), ("Small", "Nose3") },
        };
        var side = new SoftRaster(900, 700, SoftRaster.Orbit(25f, 12f), new Vector3(0, 10f, 0), 28f);
        float x = -9f;
        int expected = 0;
        foreach (var stack in stacks)
        {
            // Height of the stack so far, which is the base of the next part. Parts are centred on
            // their origin, so with heights 2 and 3 the centres land at 1 and 3.5.
            float y = 0f;
            foreach (var (size, name) in stack)
            {
                var art = PartArt.For(size, name);
                // Payloads ride inside the nose, which stands on the cargo deck.
                bool payload = name.StartsWith("Satellite", StringComparison.Ordinal);
                float at = y + art.TemplateHeight / 2f;
                foreach (var piece in art.Pieces)
                {
                    // Row-vector order: the piece turns about its own origin first and is moved
                    // afterwards. Swapped, a hinged panel would swing around the scene's origin
                    // instead of its hinge.
                    var world = Matrix4x4.CreateFromQuaternion(piece.Pose(100f)) * Matrix4x4.CreateTranslation(piece.Position + new Vector3(x, at, 0));
                    side.Draw(piece.Mesh, piece.Materials, world);
                }
                // A payload leaves the base where it was, so the nose that follows starts at the
                // same height and encloses it.
                if (!payload) y += art.TemplateHeight;
                expected++;
            }
            // The three rockets stand at x = -9, 0 and 9, centred on the view.
            x += 9f;
        }
        ArtOutput.Save("rockets", side);
        Assert.True(side.Drawn > 1000);
    }

    [Fact]
    public void Every_part_renders_on_the_contact_sheet()
    {
        var sheet = new SoftRaster(1400, 1000, SoftRaster.Orbit(30f, 18f), new Vector3(0, 0, 0), 26f);
        int i = 0;
        foreach (var (size, name) in PartArt.All)
        {
            var art = PartArt.For(size, name);
            int col = i % 10, row = i / 10;
            // Ten columns 5 apart and rows 7.5 apart, filled from the top left. Part 0 sits at
            // (-22.5, 15) and part 46, in column 6 of row 4, at (7.5, -15).
            var at = new Vector3((col - 4.5f) * 5f, (2f - row) * 7.5f, 0);
            foreach (var piece in art.Pieces)
            {
                // Satellites are shown open so that their panels can be seen; other parts take the
                // folded angle.
                var world = Matrix4x4.CreateFromQuaternion(piece.Pose(name.StartsWith("Sat", StringComparison.Ordinal) ? 0f : 100f)) * Matrix4x4.CreateTranslation(piece.Position + at);
                sheet.Draw(piece.Mesh, piece.Materials, world);
            }
            i++;
        }
        ArtOutput.Save("parts", sheet);
        Assert.Equal(47, i);
    }

    /// <summary>
    /// Bounds of the whole part with its pieces posed at the given angle and raised by the given
    /// lift. Each vertex is transformed, since turning a piece's own bounding box would overstate
    /// its reach.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Extent(PartArt art, float folded, float lift)
    {
        // Starting from inverted extremes lets the first vertex set both corners. A part without
        // vertices would return them inverted, which fails the range checks.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var piece in art.Pieces)
        {
            var m = Matrix4x4.CreateFromQuaternion(piece.Pose(folded)) * Matrix4x4.CreateTranslation(piece.Position + new Vector3(0, lift, 0));
            foreach (var v in piece.Mesh.Vertices)
            {
                var p = Vector3.Transform(v, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }
}
