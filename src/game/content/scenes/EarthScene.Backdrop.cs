using System.Numerics;
using Platform;

namespace Game;

public static partial class EarthScene
{
    /// <summary>
    /// The backdrop that rises with the rig: banks of distant cloud on the horizon, a far row and a middle
    /// row, which sink with the sky's horizon while the rocket climbs and slide sideways to stay in view.
    /// Three sets of shapes; the backdrop shows one per start.
    /// </summary>
    private static void BuildBackdrop(Transform rig)
    {
        var eco = new SceneObject("Eco System");
        eco.Transform.SetParent(rig, false);
        var view = new SceneObject("Backdrop View");
        view.Transform.SetParent(rig, false);
        var camera = view.AddComponent<Camera>(c => (c.Orthographic, c.OrthographicSize) = (true, 5f));
        camera.Enabled = false;
        var far = new List<EcoObject>();
        var middle = new List<EcoObject>();
        var sets = new List<Renderer>[3];
        var farHaze = new Material(ShaderKind.Transparent, "Far Cloud Bank") { MainTexture = SkyTextures.Cloud(2), Color = new Color(1f, 0.98f, 0.96f, 0.75f) };
        var nearHaze = new Material(ShaderKind.Transparent, "Cloud Bank") { MainTexture = SkyTextures.Cloud(0), Color = new Color(1f, 1f, 1f, 0.85f) };
        for (int s = 0; s < 3; s++)
        {
            sets[s] = new List<Renderer>();
            for (int k = 0; k < 2; k++)
            {
                bool isFar = k == 0;
                float width = isFar ? 900f : 420f, z = isFar ? -3200f : -1900f;
                var o = new SceneObject((isFar ? "Far Bank " : "Middle Bank ") + s);
                o.Transform.Position = new Vector3((s - 1) * width * 0.6f, 0f, z);
                o.Transform.LocalScale = new Vector3(width * (0.8f + 0.15f * s), width * 0.18f, 1f);
                var m = isFar ? farHaze : nearHaze;
                var r = o.AddComponent<MeshRenderer>(x => (x.Mesh, x.Material, x.CastShadows) = (SkyTemplates.QuadMesh, m, false));
                r.Enabled = false;
                sets[s].Add(r);
                var e = o.AddComponent<EcoObject>(x => (x.repeat_horizontal, x.width, x.repeat_horizontal_deadZone) = (true, width, width));
                (isFar ? far : middle).Add(e);
            }
        }
        eco.AddComponent<EcoSystem>(e =>
        {
            e.mainCamera = camera;
            e.far = far.ToArray();
            e.middle = middle.ToArray();
            e.farDistance = far.Select(o => SinkingRate(o.Transform.Position.Z)).ToArray();
            e.middleDistance = middle.Select(o => SinkingRate(o.Transform.Position.Z)).ToArray();
            // The bank's centre stands above the sea's horizon by a third of its height.
            e.adjustFarObjects = far.Select(o => new Vector3(o.Transform.Position.X, 5f + o.Transform.LocalScale.Y * 0.3f, 0f)).ToArray();
            e.adjustMiddleObjects = middle.Select(o => new Vector3(o.Transform.Position.X, 5f + o.Transform.LocalScale.Y * 0.25f, 0f)).ToArray();
            (e.eco_system1, e.eco_system2, e.eco_system3) = (sets[0].ToArray(), sets[1].ToArray(), sets[2].ToArray());
        });
    }

    /// <summary>
    /// The backdrop's rate for a bank at depth <paramref name="z"/>, so that it sinks with the sky's horizon:
    /// the horizon dips <see cref="SkySinking"/> × height / <see cref="DomeRadius"/> radians below the eye, which
    /// at the bank's distance is that many units per unit of height; the backdrop moves a bank
    /// (1 - rate × physics step) units per unit the camera climbs (50 steps a second).
    /// </summary>
    private static float SinkingRate(float z) => SkySinking * (SkyTemplates.EyeDistance - z) / DomeRadius * 50f;
}
