using System.Numerics;
using Platform;

namespace Game;

public static partial class SiteArt
{
    /// <summary>
    /// The assembly hall where rockets are stacked, seen from its open front (+z): a concrete floor with the
    /// painted stacking ring at the origin, a ribbed back wall with an accent band, side walls, a ceiling with
    /// light strips, and a service gantry beside the stack. Its floor is at y = 0, the stack stands at the
    /// origin; <paramref name="height"/> is the ceiling's height. One mesh, so it costs a few draws.
    /// </summary>
    public static (Mesh Mesh, Material[] Materials) Hall(float height = 32f)
    {
        const float back = -12f, front = 34f, half = 24f;
        var b = new MeshBuilder().Use(ArtMaterials.Paint);
        var floor = new Color(0.34f, 0.36f, 0.4f);
        var floorLine = new Color(0.42f, 0.44f, 0.48f);
        b.Tint = floor;
        b.Box(new Vector3(0, -0.25f, (back + front) * 0.5f), new Vector3(2 * half, 0.5f, front - back));
        b.Tint = floorLine;
        for (int k = -5; k <= 5; k++)
        {
            b.Box(new Vector3(k * 4f, 0.005f, (back + front) * 0.5f), new Vector3(0.08f, 0.01f, front - back));
            b.Box(new Vector3(0, 0.005f, k * 4f + 10f), new Vector3(2 * half, 0.01f, 0.08f));
        }
        // The stacking ring: a dark disc rimmed in hazard yellow.
        b.Tint = new Color(0.93f, 0.74f, 0.16f);
        b.Lathe([new(0, 0f, b.Tint), new(1.9f, 0f, b.Tint, true), new(1.9f, 0.02f, b.Tint, true), new(0, 0.02f, b.Tint)], 32);
        b.Tint = new Color(0.26f, 0.28f, 0.32f);
        b.Lathe([new(0, 0.02f, b.Tint), new(1.7f, 0.02f, b.Tint, true), new(1.7f, 0.03f, b.Tint, true), new(0, 0.03f, b.Tint)], 32);

        // Back wall: alternating panels with horizontal ribs, and the accent band at eye height.
        for (int k = 0; k < 12; k++)
        {
            float x = -half + (k + 0.5f) * (2 * half / 12f);
            float shade = k % 2 == 0 ? 0.74f : 0.69f;
            b.Tint = new Color(shade, shade + 0.01f, shade + 0.04f);
            b.Box(new Vector3(x, height * 0.5f, back - 0.25f), new Vector3(2 * half / 12f, height, 0.5f));
        }
        b.Tint = Palette.DarkSteel;
        for (int k = 1; k < 8; k++) b.Box(new Vector3(0, k * height / 8f, back + 0.1f), new Vector3(2 * half, 0.35f, 0.3f));
        for (int k = -3; k <= 3; k++) b.Box(new Vector3(k * 8f, height * 0.5f, back + 0.15f), new Vector3(0.5f, height, 0.4f));
        b.Tint = Palette.Accent;
        b.Box(new Vector3(0, 5.5f, back + 0.3f), new Vector3(2 * half, 0.5f, 0.2f));
        // Side walls and the ceiling.
        for (int side = -1; side <= 1; side += 2)
        {
            b.Tint = new Color(0.62f, 0.64f, 0.68f);
            b.Box(new Vector3(side * (half + 0.25f), height * 0.5f, (back + front) * 0.5f), new Vector3(0.5f, height, front - back));
            b.Tint = Palette.DarkSteel;
            for (int k = 0; k < 6; k++) b.Box(new Vector3(side * (half - 0.2f), height * 0.5f, back + 4f + k * 6f), new Vector3(0.4f, height, 0.6f));
        }
        b.Tint = new Color(0.3f, 0.31f, 0.35f);
        b.Box(new Vector3(0, height + 0.25f, (back + front) * 0.5f), new Vector3(2 * half + 1f, 0.5f, front - back));
        b.Tint = Palette.DarkSteel;
        for (int k = 0; k < 6; k++) b.Box(new Vector3(0, height - 0.4f, back + 3f + k * 6f), new Vector3(2 * half, 0.8f, 0.4f));

        // The service gantry to the right of the stack (seen from the front), with work platforms.
        const float gx = 4.6f;
        b.Use(ArtMaterials.Metal);
        b.Tint = Palette.Accent;
        for (int c = 0; c < 4; c++)
        {
            float x = gx + (c % 2 == 0 ? -0.8f : 0.8f), z = c < 2 ? -0.8f : 0.8f;
            b.Beam(new Vector3(x, 0, z), new Vector3(x, height - 1f, z), 0.22f);
        }
        for (float y = 3f; y < height - 1f; y += 3f)
        {
            b.Tint = Palette.DarkSteel;
            b.Box(new Vector3(gx, y, 0), new Vector3(1.9f, 0.15f, 1.9f));
            b.Tint = Palette.Accent;
            b.Beam(new Vector3(gx - 0.8f, y - 3f, -0.8f), new Vector3(gx + 0.8f, y, -0.8f), 0.1f);
            b.Beam(new Vector3(gx - 0.8f, y - 3f, 0.8f), new Vector3(gx + 0.8f, y, 0.8f), 0.1f);
        }

        // Light strips under the ceiling and along the walls.
        b.Use(ArtMaterials.Glow);
        b.Tint = Color.White;
        for (int k = 0; k < 5; k++) b.Box(new Vector3(0, height - 0.9f, back + 6f + k * 6f), new Vector3(2 * half - 4f, 0.15f, 0.5f));
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 5; k++) b.Box(new Vector3(side * (half - 0.05f), 10f, back + 6f + k * 6f), new Vector3(0.1f, 14f, 0.3f));
        }
        return b.Build("Assembly Hall");
    }
}
