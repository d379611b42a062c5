/*
 * Loads the Lambert-to-point scene and checks that the "Hit Planet" text and the ship's error code
 * agree about an arc that cuts the planet. One test places the target with a mouse click, the
 * other keeps the scene's point and changes the path and flight time by keys. An impact is a
 * warning, not a failure: the transfer is still computed and drawn.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The planet-impact warning of the Lambert-to-point read-out.</summary>
public class LambertHitPlanetTests
{
    public static TheoryData<float, float, bool> Points() => new()
    {
        // The scene's own point: the arc passes well outside the planet.
        { -30f, 25f, false },
        // A point 300 degrees round at radius 20: the minimum-energy arc the ship's way dives through the planet.
        { 10f, -17.32f, true },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void ReadOutWarnsExactlyWhenTheArcPassesThroughThePlanet(float x, float y, bool hits)
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene(LambertScenes.ToPoint);
        host.Step(3);
        // The point is projected to the screen and clicked there, so the test goes through the
        // scene's own mouse handling; the 0.05 tolerance below covers the trip to pixels and back.
        var s = Camera.Main!.WorldToScreenPoint(new Vector3(x, y, 0f));
        host.MouseDown(new Vector2(s.X, s.Y));
        host.MouseUp(new Vector2(s.X, s.Y));
        host.Step();
        var point = SceneObject.Find("TargetPoint")!.Transform.Position;
        Assert.InRange((point - new Vector3(x, y, 0f)).Length(), 0f, 0.05f);
        var text = SceneObject.Find("DvText")!.GetComponent<Text>()!;
        var ship = SceneObject.FindAll<TransferShip>(true).Single();
        Assert.Equal(hits, text.Content.Contains("Hit Planet"));
        Assert.Equal(hits ? LambertBattin.IMPACT : 0, ship.GetError());
        // An impact still shows the transfer.
        Assert.Single(ship.GetManeuvers());
        Assert.True(SceneObject.FindFirst<OrbitSegment>()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheScenesPointFlippedAtAFifthOfTheTimeHitsThePlanet()
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: 7);
        host.LoadScene(LambertScenes.ToPoint);
        host.Step(3);
        var text = SceneObject.Find("DvText")!.GetComponent<Text>()!;
        Assert.Contains("2.02", text.Content);
        Assert.Contains("15.28", text.Content);
        host.TapKey(Key.F);
        // Each Z takes 0.1 off the time factor, so eight bring it from 1.0 to 0.2 and the flight
        // time from 15.28 to about 3.06.
        for (int i = 0; i < 8; i++) host.TapKey(Key.Z);
        host.Step();
        var ship = SceneObject.FindAll<TransferShip>(true).Single();
        Assert.Contains("Hit Planet", text.Content);
        Assert.Equal(LambertBattin.IMPACT, ship.GetError());
    }
}
