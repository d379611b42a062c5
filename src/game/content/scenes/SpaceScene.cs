using System.Numerics;
using Mechanics;
using Platform;

namespace Game;

/// <summary>
/// The space scene (build index 2): the engine with the sun, planets and moons as fixed bodies, the saver,
/// the camera rig, the selection and the interfaces. Objects the code finds by name or tag are named here
/// exactly as the code looks them up.
/// </summary>
public static partial class SpaceScene
{
    public const string Name = "space";

    /// <summary>Light on every lit surface in space, whatever its side: starlight and the glow of nearby worlds.</summary>
    public static readonly Color SpaceAmbient = new(0.1f, 0.105f, 0.12f);

    /// <summary>Layer of the planet models, culled at the far distance.</summary>
    public const int PlanetLayer = 14;

    /// <summary>Registers the scene and its templates; call after the Earth scene (build index 2).</summary>
    public static void Register(ContentCatalog content)
    {
        SpaceTemplates.Register(content);
        content.Templates.Add(ListOfSpaceObjects.RowTemplate, BuildListRow);
        content.Scenes.Add(Name, "Earth orbit and the solar system: fly, stage and dock the craft you launched", Build);
    }

    public static void Build()
    {
        // The Earth scene's haze does not reach space, nor its sky's light: what is not turned to the Sun is
        // nearly dark.
        var settings = Runtime.Require().Rendering.Settings;
        (settings.Fog, settings.AmbientColor) = (false, SpaceAmbient);
        new SceneObject("AdManager").AddComponent<AdManager>();
        var click = Sound("ClickButton", Tags.SoundEffect);
        var effects = new SceneObject("SoundEffects");
        var effect = new SceneObject("Click") { Tag = Tags.SoundEffect };
        effect.Transform.SetParent(effects.Transform, false);
        effect.AddComponent<AudioSource>(a => a.Clip = SoundClips.Click);
        Sound("ExplosionSoundEffect", Tags.SoundEffect).Clip = SoundClips.Explosion(2);
        click.Clip = SoundClips.Click;
        BuildMusic();

        var engine = new SceneObject("Orbivant");
        engine.AddComponent<Orbivant>(o =>
        {
            o.units = GravityScaler.Units.DIMENSIONLESS;
            o.massScale = 1f;
            o.detectNbodies = true;
            o.algorithm = Orbivant.Algorithm.LEAPFROG;
            o.xzOrbits = true;
        });
        new SceneObject("Holder");
        new SceneObject("StateSaver").AddComponent<StateSaver>();
        // No children and no collider; "exploded" set and "power" 0, so it fires only when a craft is destroyed.
        var explosion = new SceneObject("Explosion");
        explosion.AddComponent<Exploder>(e => (e.exploded, e.explosionTime, e.power) = (true, 0f, 0f));
        explosion.AddComponent<ParticleComponent>(p => p.explosionEffectsContainer = Runtime.Require().LoadTemplate(EffectTemplates.Fireball));
        explosion.AddComponent<LightComponent>(p => p.lightning = Runtime.Require().LoadTemplate(EffectTemplates.Flash));
        PuffTemplate.AddTo(explosion, 14, 1.2f);
        var planets = BuildPlanets();
        var earthModel = planets["Earth"].Transform.GetChild(0).SceneObject;
        var rig = BuildCamera();
        new SceneObject("Sun Light").AddComponent<Light>(l => (l.Kind, l.Intensity, l.Color) = (LightKind.Directional, 1.15f, new Color(1f, 0.97f, 0.92f)))
            .SceneObject.AddComponent<SunLight>(l => (l.sun, l.view) = (planets["Sun"].Transform, rig));
        var select = new SceneObject("Select").AddComponent<Select>(s => s.dynamic_Camera = rig);
        engine.AddComponent<MySolarSystem>(m => (m.earth, m.select) = (earthModel, select));
        BuildReferenceObjects();
        // The developer key G: 760 from Mars' centre in the map plane, at rest, about a minute from its surface.
        new SceneObject("Space Life Cycle").AddComponent<SpaceLifeCycle>(l =>
            (l.planetDestination, l.gapFromDestination) = (planets["Mars"], new Vector3(-500f, -500f, 260f)));
        var ui = BuildInterfaces(select, rig, planets, explosion);
        FitCanvas.AddToRootCanvases();
        select.uiObjects = ui.Commands;
    }

    /// <summary>Two slow tracks, taken in turn across visits; the one a visit plays is made on a worker while the scene runs.</summary>
    private static void BuildMusic()
    {
        var music = new SceneObject("Background Music") { Tag = Tags.EnvironmentSounds };
        var tracks = new AudioSource[2];
        for (int i = 0; i < tracks.Length; i++) tracks[i] = music.AddComponent<AudioSource>(a => (a.Loop, a.Volume) = (true, 0.55f));
        var player = music.AddComponent<BackgroundMusic>(m => m.music = tracks);
        for (int i = 0; i < tracks.Length; i++)
        {
            int seed = i + 1;
            var track = tracks[i];
            music.AddComponent<TrackComposer>(c => (c.source, c.music, c.compose) = (track, player, t => SoundClips.SpaceMusic(seed, t)));
        }
    }

    private static AudioSource Sound(string name, string tag) =>
        new SceneObject(name) { Tag = tag }.AddComponent<AudioSource>(a => a.PlayOnWake = false);

    private static CameraScript BuildCamera()
    {
        var rig = new SceneObject("Dynamic Camera");
        var main = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        main.Transform.SetParent(rig.Transform, false);
        main.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // Looking straight down with +z up on screen.
        main.Transform.LocalRotation = Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        main.AddComponent<Camera>(c => (c.FieldOfView, c.NearClip, c.FarClip, c.ClearFlags) = (60f, 0.05f, 4_000_000f, CameraClearFlags.Sky));
        main.AddComponent<DeepSpaceSky>();
        main.AddComponent<AudioListener>();
        return rig.AddComponent<CameraScript>(c =>
        {
            c.camera = main;
            c.focused = true;
            c.threeDView = false;
            c.zoom = c.zoom_target = 6000f;
            c.rotationSpeed = 15f;
        });
    }

    private static void BuildReferenceObjects()
    {
        var runtime = Runtime.Require();
        SpaceTemplates.KeepMapOutOfCollisions(runtime.Physics);
        new SceneObject("ReferenceObjects").AddComponent<ReferenceObjects>(r => r.ui =
        [
            runtime.LoadTemplate(SpaceTemplates.SatelliteIcon),
            runtime.LoadTemplate(SpaceTemplates.StationIcon),
            runtime.LoadTemplate(SpaceTemplates.RocketIcon),
            runtime.LoadTemplate(SpaceTemplates.NavigationMarker),
        ]);
    }

    /// <summary>"UI/List Spacecraft": an image 154 high; child 0 the name, child 1 the distance.</summary>
    private static SceneObject BuildListRow()
    {
        var row = new SceneObject("List Spacecraft");
        var rect = row.AddComponent<RectTransform>(r => (r.AnchorMin, r.AnchorMax, r.Pivot, r.SizeDelta) =
            (new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, ListOfSpaceObjects.RowHeight - 8f)));
        row.AddComponent<Image>(i => (i.Color, i.CornerRadius) = (Widgets.ControlColor, 12f));
        Widgets.Label(rect, "", 34f, TextAnchor.MiddleLeft, "Name").Place(new Vector2(0f, 0.5f), new Vector2(700f, 60f), new Vector2(40f, 20f));
        Widgets.Label(rect, "", 28f, TextAnchor.MiddleLeft, "Distance").Place(new Vector2(0f, 0.5f), new Vector2(700f, 50f), new Vector2(40f, -30f)).Color = Widgets.Accent;
        row.AddComponent<ListSpacecraft>();
        return row;
    }
}
