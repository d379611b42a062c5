/*
 * Puts seeded random input through the scenes that SceneTests lists, in a short run and in a long
 * one that must be asked for. Both theories only choose a frame count and a seed, then hand over
 * to Play, which loads the scene, gathers the keys and lets the random player run.
 */
using Platform;

namespace Demos.Tests;

/// <summary>Every registered demonstration under the game's random player: no error and no exception.</summary>
public sealed class DemoMonkeyTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Every key some demonstration reads; each scene also gets the keys its own panel lists.</summary>
    private static readonly Key[] DemoKeys =
    [
        Key.Alpha0, Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9,
        Key.A, Key.C, Key.D, Key.E, Key.F, Key.I, Key.J, Key.K, Key.L, Key.M, Key.N, Key.O, Key.P, Key.Q, Key.R, Key.S,
        Key.T, Key.U, Key.V, Key.W, Key.X, Key.Z, Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.F6, Key.F7, Key.F8, Key.F9,
        Key.F10, Key.F11, Key.F12, Key.Keypad0, Key.Keypad1, Key.Keypad2, Key.Keypad3, Key.Keypad4, Key.Keypad5,
        Key.Keypad6, Key.Keypad7, Key.Keypad8, Key.Keypad9, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow,
        Key.Space, Key.BackQuote, Key.Comma, Key.Period, Key.Minus, Key.Equals, Key.Slash,
    ];

    /// <summary>
    /// MemberData looks the name up on this class, so the shared scene list is forwarded here.
    /// </summary>
    public static TheoryData<string> Names() => SceneTests.Names();

    /// <summary>
    /// The seed adds the character codes of the name, so "AB" gives 11 + 65 + 66 = 142. Unlike
    /// string.GetHashCode it is the same in every process, which lets a failure be replayed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Three_hundred_random_frames_log_no_error(string name) => Play(name, 300, seed: 11 + name.Sum(c => c));

    [SkippableTheory]
    [MemberData(nameof(Names))]
    public void Five_thousand_random_frames_log_no_error(string name)
    {
        // Only the exact value "1" enables the run; otherwise the test is reported as skipped, not
        // passed.
        Skip.IfNot(Environment.GetEnvironmentVariable("ORBIVANT_LONG_MONKEY") == "1", "set ORBIVANT_LONG_MONKEY=1 for the long run");
        Play(name, 5000, seed: 2026 + name.Sum(c => c));
    }

    private void Play(string name, int frames, int seed)
    {
        using var host = HeadlessHost.With(DemoScenes.Register, seed: seed);
        host.LoadScene(name);
        var keys = new HashSet<Key>(DemoKeys);
        // A scene without a key panel contributes no extra keys, and the set drops those already
        // in DemoKeys.
        foreach (var b in SceneObject.FindFirst<KeyPanel>()?.Bindings ?? []) keys.UnionWith(b.Keys);
        var player = new Monkey.RandomPlayer(host, seed, [.. keys]);
        player.Run(frames);
        output.WriteLine($"{name}: {player.Frames} frames, {player.WidgetHits} widget hits");
        Assert.True(player.Frames >= frames);
    }
}
