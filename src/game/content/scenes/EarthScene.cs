using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The Earth scene (build index 1): the life cycle, the rocket's logic object, the build area and its camera,
/// the launch-pad camera rig, the ground, the tower arms, sounds and the interfaces. Objects the code finds by
/// name or tag are named here exactly as the code looks them up.
/// </summary>
public static partial class EarthScene
{
    public const string Name = "earth";

    /// <summary>Degrees the build camera looks down from the horizontal.</summary>
    private const float BuildCameraPitch = 9f;

    /// <summary>Registers the scene and the templates it uses; call in build-index order (after scene 0).</summary>
    public static void Register(ContentCatalog content)
    {
        EarthWarmup.Start();
        PartDressing.Install();
        PartTemplates.Register(content);
        PartTiles.Register(content);
        SkyTemplates.Register(content);
        EffectTemplates.Register(content);
        content.Scenes.Add(Name, "the launch site: build a rocket, count it down and fly it", Build);
    }

    public static void Build()
    {
        LoadSteps.Begin();
        EarthWarmup.RegisterPictures();
        new SceneObject("AdManager").AddComponent<AdManager>();
        new SceneObject("StateSaver").AddComponent<StateSaver>();
        var click = Sound("ClickButton", Tags.SoundEffect, SoundClips.Click);
        var effects = new SceneObject("SoundEffects") { Tag = Tags.SoundEffect };
        var effect = new SceneObject("Effect Sound") { Tag = Tags.SoundEffect };
        effect.Transform.SetParent(effects.Transform, false);
        effect.AddComponent<AudioSource>(a => a.Clip = SoundClips.Clank);
        Sound("AttachEffectOnBuild", Tags.SoundEffect, SoundClips.Clank);
        var rocket = new SceneObject("Space Rocket") { Tag = Tags.SpaceRocket };
        rocket.Transform.Position = new Vector3(0f, 2f, 0f);
        rocket.AddComponent<Rocket>();
        rocket.AddComponent<RocketController>();
        BuildWorld();
        LoadSteps.Mark("the site and its scenery");
        var life = BuildLifeCycle();
        LoadSteps.Mark("the life cycle and effects");
        var ui = BuildInterfaces(click);
        FitCanvas.AddToRootCanvases();
        LoadSteps.Mark("the interfaces");
        var builder = new SceneObject("Build Area") { Tag = Tags.BuildArea }.AddComponent<BuildRocket>(b =>
        {
            b.notification = ui.Notification;
            (b.fuelText, b.sizeText, b.totalWeight, b.liftPower, b.resultRocket) = (ui.Fuel, ui.Size, ui.Weight, ui.Lift, ui.Result);
        });
        builder.SceneObject.AddComponent<DataCenter>();
        _ = life;
        LoadSteps.Mark("the build area");
    }

    private static AudioSource Sound(string name, string tag, AudioClip? clip = null) =>
        new SceneObject(name) { Tag = tag }.AddComponent<AudioSource>(a => a.Clip = clip);

    private static void BuildWorld()
    {
        var art = SiteSet.Current;
        var rig = new SceneObject("Camera");
        rig.AddComponent<CameraInEarth>(c => c.rotationSensitivity = 10f);
        rig.AddComponent<SkySpawnSystem>();
        var main = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        main.Transform.SetParent(rig.Transform, false);
        main.Transform.LocalPosition = new Vector3(0f, 0f, SkyTemplates.EyeDistance);
        main.Transform.LocalRotation = Rotations.LookRotation(-Vector3.UnitZ);
        // Far enough for the sky dome (radius 3000) and the far coast; the depth is logarithmic.
        main.AddComponent<Camera>(c => (c.FieldOfView, c.FarClip, c.CullingMask) = (10f, 6000f, ~(1 << ControlRoomSkyLayer)));
        main.AddComponent<CameraVibration>(v => v.shakeIntensity = 0.05f);
        main.AddComponent<AudioListener>();

        var buildCam = new SceneObject("BuildArea Camera") { Tag = Tags.CameraBuildArea };
        // Looking along -z and a little down, so that the stack stands in the open middle of the screen,
        // above the part tiles, rather than behind them.
        buildCam.Transform.SetPositionAndRotation(new Vector3(0f, -36f, 20f), Rotations.Euler(BuildCameraPitch, 180f, 0f));
        buildCam.AddComponent<Camera>(c => (c.FieldOfView, c.FarClip) = (60f, 400f));
        buildCam.AddComponent<Camera_BuildArea>();

        var control = new SceneObject("Control Room Camera") { Tag = Tags.CameraControlCenter };
        control.Transform.SetPositionAndRotation(new Vector3(0f, 3f, 60f), Rotations.LookRotation(-Vector3.UnitZ));
        control.AddComponent<Camera>(c => (c.FieldOfView, c.FarClip, c.CullingMask) = (30f, 6000f, ~(1 << MainSkyLayer)));

        // The only solid object near the rocket's axis: the pad itself has no collider, so a rocket too weak
        // to lift sinks onto the ground and crashes instead of standing for ever.
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -5.25f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(2000f, 9.5f, 2000f));
        ground.AddComponent<GroundInEarth>();
        // The land neither casts nor takes shadows: it is half the screen, and a shadow lookup per pixel there
        // costs more than the tower's shadow is worth; the rocket's shadow falls on the pad, which takes it.
        Art("Ground Surface", art.Land, new Vector3(0f, 4.75f, 0f), ground.Transform, casts: false, receives: false);
        var music = new SceneObject("Background Music");
        var tracks = new AudioSource[3];
        // The chosen track is made on a worker thread and starts when it is ready; the others are not made.
        for (int i = 0; i < tracks.Length; i++) tracks[i] = music.AddComponent<AudioSource>(a => (a.Loop, a.Volume) = (true, 0.5f));
        var player = music.AddComponent<BackgroundMusic>(m => m.music = tracks);
        for (int i = 0; i < tracks.Length; i++)
        {
            var (track, seed) = (tracks[i], i + 1);
            music.AddComponent<TrackComposer>(c => (c.source, c.music, c.compose) = (track, player, t => SoundClips.Music(seed, t)));
        }
        BuildScenery(rig.Transform, art);
    }

    private static SceneObject BuildLifeCycle()
    {
        var arms = new SceneObject[2];
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? 3f : -3f;
            arms[i] = new SceneObject(i == 0 ? "Arm Right" : "Arm Left") { Tag = Tags.HandleRocket };
            // The arm looks away from the rocket, so its backward axis points at it.
            arms[i].Transform.SetPositionAndRotation(new Vector3(x, 1f, 0f), Rotations.LookRotation(new Vector3(MathF.Sign(x), 0f, 0f)));
            arms[i].AddComponent<LaunchStructure_Sensors>();
            Art("Arm Truss", SiteSet.Current.Arm, Vector3.Zero, arms[i].Transform);
        }
        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = new Vector3(0f, 0.2f, 0f);
        var sparkSystem = sparks.AddComponent<SparkSystem>(s => s.sparks = [sparks.AddComponent<ParticleSystem>(EffectTemplates.Sparks)]);
        var smoke = new SceneObject("Launch Smoke");
        smoke.Transform.Position = new Vector3(0f, -0.5f, 0f);
        for (int i = 0; i < 2; i++)
        {
            var puffs = new SceneObject("Smoke " + i);
            puffs.Transform.SetParent(smoke.Transform, false);
            puffs.AddComponent<ParticleSystem>(EffectTemplates.Smoke);
        }
        // The smoke grows with throttle × engine power / 1000; engines of 7600 to 15300 per percent give a
        // quotient near 40 to 80 at full throttle, which these factors turn into puffs a few units across.
        smoke.AddComponent<SmokeSystem>(s => (s.sizeSensitivity, s.speedSensitivty) = (0.02f, 0.4f));
        var voices = new SceneObject("Countdown Voices") { Tag = Tags.SoundEffect };
        AudioSource Voice(string n)
        {
            var o = new SceneObject(n) { Tag = Tags.SoundEffect };
            o.Transform.SetParent(voices.Transform, false);
            return o.AddComponent<AudioSource>();
        }
        AudioSource Ambience(string n, bool loop)
        {
            var s = new SceneObject(n) { Tag = Tags.EnvironmentSounds }.AddComponent<AudioSource>();
            s.Loop = loop;
            s.Clip = n switch { "Wind" => SoundClips.Wind, "Build Area Ambience" => SoundClips.Birds, _ => SoundClips.ControlRoomHum };
            return s;
        }
        var explosionSound = Voice("Explosion Sound");
        explosionSound.Clip = SoundClips.Explosion();
        var life = new SceneObject("LifeCycle") { Tag = Tags.LifeCycle };
        life.AddComponent<LifeCycle>(l =>
        {
            l.objectsNotToDestroy = [life];
            l.earthController = new SceneObject("Earth Controller");
            l.spaceController = new SceneObject("Space Controller");
            l.buildAreaSoundEffect = Ambience("Build Area Ambience", true);
            l.windSoundEffect = Ambience("Wind", true);
            l.controlRoomSoundEffect = Ambience("Control Room Ambience", true);
            (l.zeroSound, l.OneSound, l.TwoSound, l.ThreeSound) = (Voice("Zero"), Voice("One"), Voice("Two"), Voice("Three"));
            // One recording speaks "three, two, one, lift off" a second apart from the moment "00:03" shows.
            l.ThreeSound.Clip = SoundClips.Countdown;
            (l.WeHaveLiftoffSound, l.IgnitionSecuenceSound) = (Voice("Liftoff"), Voice("Ignition"));
            (l.towerClearedSound, l.rollProgramSound) = (Voice("Tower Cleared"), Voice("Roll Program"));
        });
        life.AddComponent<G>();
        life.AddComponent<Launch_Structure>(s => (s.objects, s.sparkSystem) = (arms, sparkSystem));
        // No children and no collider; "exploded" set and "power" 0, so it fires only when the rocket crashes.
        var explosion = new SceneObject("Explosion");
        explosion.AddComponent<Exploder>(e => (e.exploded, e.explosionTime, e.power) = (true, 0f, 0f));
        explosion.AddComponent<ParticleComponent>(p => p.explosionEffectsContainer = Runtime.Require().LoadTemplate(EffectTemplates.Fireball));
        explosion.AddComponent<LightComponent>(p => p.lightning = Runtime.Require().LoadTemplate(EffectTemplates.Flash));
        PuffTemplate.AddTo(explosion, 14, 1.2f);
        life.AddComponent<RocketExplosion>(e => (e.explosionEffect, e.explosionSound) = (explosion, explosionSound));
        return life;
    }
}
