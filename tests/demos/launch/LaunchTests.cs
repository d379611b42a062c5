/*
 * Flies the launch scenes through key presses on a headless host and checks staging, shutdown,
 * impact, throttle and steering. Each flight test opens its own Flight, which loads a scene, steps
 * it and looks up the rocket, engine and launch display that the test then reads. Space comes
 * first in these tests, because flight time is counted from the launch. The pitch curve is checked
 * separately, without a host.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The launch scenes flown by their own keys: the autopilot's flight to orbit, and an early shutdown that ends in an impact.</summary>
public class LaunchTests
{
    private const double EarthRadiusKm = 6371;

    /// <summary>
    /// Owns the host for one test, so a using declaration on the flight also ends the simulation.
    /// The objects are looked up once, after the scene has loaded and run five steps.
    /// </summary>
    private sealed class Flight : IDisposable
    {
        public readonly HeadlessHost Host = HeadlessHost.With(DemoScenes.Register, seed: 3);
        public readonly Orbivant Ov;
        public readonly NBody Rocket;
        public readonly MultiStageEngine Engine;
        public readonly LaunchUI Ui;
        public readonly List<string> Warnings = [];

        public Flight(string scene)
        {
            // Subscribed before the scene loads, so warnings raised while loading are collected
            // too.
            Host.Log.Logged += e =>
            {
                if (e.Level == LogLevel.Warning) Warnings.Add(e.Message);
            };
            Host.LoadScene(scene);
            Host.Step(5);
            Ov = Orbivant.Instance()!;
            Rocket = SceneObject.Find("Rocket")!.GetComponent<NBody>()!;
            Engine = Rocket.GetComponent<MultiStageEngine>()!;
            Ui = SceneObject.FindFirst<LaunchUI>()!;
        }

        /// <summary>
        /// Seconds since launch, not since the scene began: the steps run on the pad are subtracted
        /// out.
        /// </summary>
        public double Time => Ov.GetPhysicalTimeDouble() - Ui.launchTime;

        public double AltitudeKm => Ov.GetPositionDoubleV3(Rocket).magnitude - EarthRadiusKm;

        /// <summary>
        /// The simulation works in km and km/s here, hence the factor 1000 to get m/s.
        /// </summary>
        public double SpeedMs(NBody body) => Ov.GetVelocityDoubleV3(body).magnitude * 1000;

        /// <summary>
        /// Looked up on each read, so it gives the text shown at that moment.
        /// </summary>
        public string Banner => SceneObject.Find("Banner")!.GetComponent<Text>()!.Content;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void TheAutopilotStagesAtBurnoutAndShutsDownInA326By650KmOrbit()
    {
        using var f = new Flight(LaunchScene.Auto);
        Assert.Null(f.Rocket.engineRef); // on the pad the rocket is not simulated
        f.Host.TapKey(Key.Space);
        Assert.Equal("Ignition", f.Banner);
        f.Host.Step();
        var rocket = f.Rocket.GetComponent<EarthRocket>()!;
        Assert.Equal(13.74, rocket.GetAccel(), 0.05); // 7.5 MN on 546 t, no drag yet at rest

        while (f.Engine.activeStage == 0 && f.Time < 200) f.Host.Step();
        Assert.Equal(160, f.Time, 0.5);
        Assert.Equal(97, f.AltitudeKm, 2.0);
        Assert.Equal(2595, f.SpeedMs(f.Rocket), 20.0);
        Assert.Equal("Staging", f.Banner);
        // The dropped stage flies on with the rocket's velocity at burnout, not the pad's; no physics step has
        // run since the drop, so the two still move alike.
        var stage = SceneObject.Find("Stage1")!.GetComponent<NBody>()!;
        Assert.NotNull(stage.engineRef);
        Assert.Equal(2595, f.SpeedMs(stage), 20.0);
        var apart = f.Ov.GetVelocityDoubleV3(stage) - f.Ov.GetVelocityDoubleV3(f.Rocket);
        // Both speeds could match while the directions differ, so the vector difference is checked
        // as well, to 0.1 m/s.
        Assert.True(apart.magnitude * 1000 < 0.1, $"the stage leaves {apart.magnitude * 1000} m/s apart from the rocket");

        while (f.Engine.engineOn && f.Time < 600) f.Host.Step();
        Assert.Equal(517, f.Time, 1.0);
        Assert.Equal("Engine Shutdown", f.Banner);
        var earth = SceneObject.Find("Earth")!.GetComponent<NBody>()!;
        var orbit = OrbitUtils.RVtoCOE(f.Ov.GetPositionDoubleV3(f.Rocket), f.Ov.GetVelocityDoubleV3(f.Rocket), earth, false);
        // Perigee radius is a(1 - e) and apogee radius a(1 + e); taking off the Earth's radius
        // turns them into the heights 326 and 650 km.
        Assert.Equal(326, orbit.a * (1 - orbit.ecc) - EarthRadiusKm, 25.0);
        Assert.Equal(650, orbit.a * (1 + orbit.ecc) - EarthRadiusKm, 25.0);
        Assert.True(SceneObject.FindFirst<LaunchUI>()!.orbitPredictorOn, "the orbit display came on above 50 km");
    }

    [Theory]
    [InlineData(LaunchScene.Auto)]
    [InlineData(LaunchScene.Manual)]
    public void AnEarlyShutdownEndsInOneImpactAfterWhichTheFlightStops(string scene)
    {
        using var f = new Flight(scene);
        f.Host.TapKey(Key.Space);
        f.Host.Step(30);
        f.Host.TapKey(Key.X);
        Assert.False(f.Engine.engineOn);
        Assert.True(f.Host.StepUntil(() => f.Ui.impacted, 3000), "the rocket falls back");
        Assert.Equal("Impact", f.Banner);
        Assert.Null(f.Rocket.engineRef); // out of the simulation
        Assert.True(f.Time > LaunchUI.LAUNCH_LOCKOUT);
        var altitude = SceneObject.Find("Altitude")!.GetComponent<Text>()!.Content;
        // Altitude text, attitude and stage are recorded after the impact, then Space, A and 60
        // steps try to change them.
        var attitude = f.Rocket.GetComponentInChildren<SpaceshipRV>()!.Transform.Rotation;
        int stage = f.Engine.activeStage;
        f.Host.TapKey(Key.Space);
        f.Host.TapKey(Key.A);
        f.Host.Step(60);
        Assert.Equal(altitude, SceneObject.Find("Altitude")!.GetComponent<Text>()!.Content); // the labels froze
        Assert.Equal(attitude, f.Rocket.GetComponentInChildren<SpaceshipRV>()!.Transform.Rotation); // neither keys nor autopilot turn it
        Assert.Equal(stage, f.Engine.activeStage);
        Assert.False(f.Engine.engineOn);
        Assert.Empty(f.Warnings); // the body was removed once
    }

    [Fact]
    public void ThrottleKeysStepByTwoPercentWithinZeroToAHundredAndPAlsoShowsTheOrbit()
    {
        using var f = new Flight(LaunchScene.Manual);
        var hud = SceneObject.Find("OrbitHUD");
        // The search returns null while the display is inactive, so it must be repeated after P
        // instead of reusing this result.
        Assert.Null(hud); // inactive until asked for
        f.Host.TapKey(Key.Space);
        f.Host.TapKey(Key.P);
        Assert.Equal(100f, f.Engine.GetThrottlePercent());
        Assert.NotNull(SceneObject.Find("OrbitHUD"));
        for (int i = 0; i < 3; i++) f.Host.TapKey(Key.O);
        // Three presses take 100 to 94. Sixty more would reach -26, so the exact 0 below shows
        // that the throttle stops at its lower end.
        Assert.Equal(94f, f.Engine.GetThrottlePercent(), 3);
        for (int i = 0; i < 60; i++) f.Host.TapKey(Key.O);
        Assert.Equal(0f, f.Engine.GetThrottlePercent());
    }

    [Theory]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.D, 1f, 0f)]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.S, 0f, -1f)]
    public void EachSteeringKeyTiltsModelAndThrustByTwoDegrees(Key key, float x, float z)
    {
        using var f = new Flight(LaunchScene.Manual);
        f.Host.TapKey(Key.Space);
        for (int i = 0; i < 3; i++) f.Host.TapKey(key);
        var push = Vector3.Normalize(f.Engine.accelDirection);
        var nose = f.Rocket.GetComponentInChildren<SpaceshipRV>()!.Transform.Rotation.Rotate(Vector3.UnitY);
        // Three presses of two degrees give 6 degrees: sin 6° is about 0.105 and cos 6° about
        // 0.995, so A should push along (-0.105, 0.995, 0).
        float s = MathF.Sin(6f * MathF.PI / 180f);
        Assert.True(Vector3.Distance(new Vector3(x * s, MathF.Cos(6f * MathF.PI / 180f), z * s), push) < 1e-4f, $"{key}: thrust {push}");
        Assert.True(Vector3.Distance(push, nose) < 1e-4f, "the thrust follows the model");
    }

    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0.015f, 1f)]
    [InlineData(0.165f, 0.675f)] // half-way between the keys at 0.03 and 0.3
    [InlineData(0.65f, 0.125f)]
    [InlineData(2f, -0.1f)]
    public void ThePitchCurveIsStraightBetweenItsKeysAndFlatOutside(float t, float expected)
    {
        // At 0.165 the curve is half-way from 1 to 0.35, giving 0.675; at 0.65 it is half-way from
        // 0.35 to -0.1, giving 0.125. Outside the keys the end values 1 and -0.1 hold.
        var curve = LinearCurve.Through((0f, 1f), (0.03f, 1f), (0.3f, 0.35f), (1f, -0.1f));
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }
}
