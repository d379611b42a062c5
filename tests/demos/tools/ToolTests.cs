/*
 * Covers small scene tools one by one, each on a bare host with just the objects it needs. A test
 * sets the tool's fields when adding it, steps so that it starts, gives it input or calls it
 * directly, and reads the visible result: a text, a colour, a width, a transform or the engine's
 * time. Expected values follow from the frame length and the settings, so changing either means
 * working them out again.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos.Tests;

/// <summary>The scene tools' observable behaviour: time keys, banner fade, line widths, grid, date entry, slider, camera.</summary>
public class ToolTests
{
    [Theory]
    [InlineData(Key.Alpha3, 5f)]
    [InlineData(Key.Keypad8, 1000f)]
    [InlineData(Key.Alpha2, 2f)]
    [InlineData(Key.Alpha9, 10f)] // no entry 9 in the default table: the zoom stays
    [InlineData(Key.Alpha0, 10f)]
    public void DigitKeysPickTheTimeZoomFromTheTable(Key key, float zoom)
    {
        using var host = new HeadlessHost();
        var ov = Kit.Engine();
        // Key 4 sets the zoom to 10 at the start, so a key without a table entry shows up as a
        // zoom that is still 10 and not as the engine's own default.
        var tz = Kit.TimeText(initialZoomKey: 4);
        host.Step(2);
        Assert.Equal(10f, ov.GetTimeZoom());
        host.TapKey(key);
        Assert.Equal(zoom, ov.GetTimeZoom());
        Assert.EndsWith($"(x{zoom})", tz.timeText!.Content);
    }

    [Fact]
    public void TheTimeTextSaysPausedWhileTheEngineDoesNotEvolve()
    {
        using var host = new HeadlessHost();
        var ov = Kit.Engine();
        var tz = Kit.TimeText();
        host.Step(2);
        Assert.DoesNotContain("paused", tz.timeText!.Content);
        ov.SetEvolve(false);
        host.Step();
        Assert.StartsWith("paused", tz.timeText.Content);
        ov.SetEvolve(true);
        host.Step();
        Assert.DoesNotContain("paused", tz.timeText.Content);
    }

    [Fact]
    public void ABannerStaysOpaqueForItsTimeThenFadesAndASecondMessageRestartsIt()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.1 };
        var text = Widgets.Label(Widgets.Canvas(), "");
        new SceneObject("banner").AddComponent<DisplayManager>(d => (d.displayText, d.displayTime, d.fadeTime) = (text, 1f, 1f));
        host.Step();
        DisplayManager.Instance()!.DisplayMessage("one");
        // At 0.1 seconds a frame this is 0.8 seconds, still inside the opaque second.
        host.Step(8);
        Assert.Equal(1f, text.Color.A);
        DisplayManager.Instance()!.DisplayMessage("two");
        // Now 1.6 seconds after "one" but 0.8 after "two". Had the second message not restarted
        // the clock, the banner would already be fading.
        host.Step(8);
        Assert.Equal(("two", 1f), (text.Content, text.Color.A));
        // 1.6 seconds after "two" the banner is 0.6 into its one-second fade. The ten frames below
        // take it to 2.6, past the end at 2.
        host.Step(8);
        Assert.InRange(text.Color.A, 0.01f, 0.99f);
        host.Step(10);
        Assert.Equal(0f, text.Color.A);
    }

    /// <summary>
    /// Asking for the instance when there is none returns null and logs an error, so a caller has
    /// to be ready for null.
    /// </summary>
    [Fact]
    public void WithoutABannerInstanceLogsAnError()
    {
        using var host = new HeadlessHost();
        host.ExpectErrors(1);
        Assert.Null(DisplayManager.Instance());
    }

    [Fact]
    public void LinesKeepTheirOwnWidthsUnderZoomAndLaterLinesWaitForFindAll()
    {
        using var host = new HeadlessHost();
        var first = Kit.OrbitLine("a", Vector3.Zero, 5f, width: 0.04f);
        var second = Kit.OrbitLine("b", Vector3.Zero, 6f, width: 0.2f);
        var scaler = new SceneObject("s").AddComponent<LineScaler>();
        host.Step();
        // Made after the scaler's first frame, so the scaler does not know it and its width stays
        // 0.3 until FindAll runs.
        var later = Kit.OrbitLine("c", Vector3.Zero, 7f, width: 0.3f);
        void Widths(float a, float b, float c)
        {
            Assert.Equal(a, first.WidthMultiplier, 6);
            Assert.Equal(b, second.WidthMultiplier, 6);
            Assert.Equal(c, later.WidthMultiplier, 6);
        }
        // Width is the line's own width times the zoom: 0.04 × 5 = 0.2 and 0.2 × 5 = 1.
        scaler.SetZoom(5f);
        Widths(0.2f, 1f, 0.3f);
        // Collecting again after a zoom takes the widths the lines were made with, not the zoomed ones.
        scaler.FindAll();
        // Back at zoom 1 the first line must return to 0.04. Had FindAll stored the zoomed width,
        // it would be 0.2, and repeated collecting would make lines ever thicker.
        scaler.SetZoom(1f);
        Widths(0.04f, 0.2f, 0.3f);
        scaler.zoomSlope = 0.5f;
        // The slope multiplies the zoom, so 0.3 × 0.5 × 2 gives the line's own width again.
        scaler.SetZoom(2f);
        Assert.Equal(0.3f, later.WidthMultiplier, 6);
    }

    [Fact]
    public void ADefaultGridHas126PointsHalfAUnitApartTurnedAboutTheOrigin()
    {
        using var host = new HeadlessHost();
        var grid = new SceneObject("grid").AddComponent<GridOverlay>();
        grid.Transform.Position = new Vector3(2f, 0f, 0f);
        var pts = grid.GeneratePoints();
        Assert.Equal(126, pts.Length);
        Assert.Equal(0.5f, pts[3].Y - pts[0].Y, 5);
        // The grid's corner lies at (-5, -5) from its own position, and the position of 2 along x
        // brings it to -3.
        Assert.Equal(new Vector3(-3f, -5f, 0f), pts[0]);
        grid.Transform.Rotation = Rotations.AngleAxis(90f, Vector3.UnitZ);
        var turned = grid.GeneratePoints();
        // The rotation is applied after the shift by the position, so that offset turns along with
        // the points. A grid turned about its own position would put the first point elsewhere.
        Assert.True(Vector3.Distance(Rotations.AngleAxis(90f, Vector3.UnitZ).Rotate(pts[0]), turned[0]) < 1e-4f);
    }

    /// <summary>
    /// A month that is no number or lies outside 1 to 12 is a warning, while a valid date before
    /// the start is an error. In both cases the time must stay at 0.
    /// </summary>
    [Theory]
    [InlineData("2016", "x", "1", 1, 0)]
    [InlineData("2016", "13", "1", 1, 0)]
    [InlineData("2015", "6", "1", 0, 1)] // before the start date: an error
    [InlineData("2016", "1", "11", 0, 0)]
    public void ADateMovesTheWorldOrIsRefusedWithOneWarningOrError(string year, string month, string day, int warnings, int errors)
    {
        using var host = new HeadlessHost();
        // The engine stands still, so the time read at the end comes from the date alone and can
        // be compared exactly.
        var ov = Kit.Engine(o => o.evolveAtStart = false);
        var canvas = Widgets.Canvas();
        var control = new SceneObject("date").AddComponent<SolarDateControl>(c =>
        {
            c.yearText = Widgets.InputField(canvas, "y");
            c.monthText = Widgets.InputField(canvas, "m");
            c.dayText = Widgets.InputField(canvas, "d");
        });
        host.Step(2);
        // Warnings logged while the scene starts are left out by counting from here.
        int before = host.Log.WarningCount;
        (control.yearText!.Text, control.monthText!.Text, control.dayText!.Text) = (year, month, day);
        host.ExpectErrors(errors);
        control.SetPhysTime("");
        Assert.Equal((warnings, errors), (host.Log.WarningCount - before, host.Log.ErrorCount));
        // Dimensionless world seconds are physics time: ten days later is 864000.
        Assert.Equal(warnings + errors == 0 ? 864000.0 : 0.0, ov.GetPhysicalTimeDouble());
    }

    [Fact]
    public void TheSliderFollowsTimePastItsEndWithoutSendingTheWorldBack()
    {
        using var host = new HeadlessHost();
        var ov = Kit.Engine(o => o.timeZoom = 50f);
        var slider = Widgets.Slider(Widgets.Canvas(), "time");
        new SceneObject("ts").AddComponent<TimeSlider>(t => (t.slider, t.maxTime) = (slider, 10f));
        host.Step(30);
        Assert.True(ov.GetPhysicalTime() > 10f);
        // The slider stops at its maximum of 10 while the world's time runs on. If that held value
        // were taken as a request from the user, the world would be set back to 10, and the time
        // could not pass 12 in the frames below.
        Assert.Equal(10f, slider.Value);
        host.Step(5);
        Assert.True(ov.GetPhysicalTime() > 12f);
    }

    [Fact]
    public void TheCameraBoomZoomsWithTheWheelAndStopsAtTheLeastSize()
    {
        using var host = new HeadlessHost();
        var spin = Kit.Camera(10f);
        var cam = spin.GetComponentInChildren<Camera>()!;
        host.Step();
        // A wheel notch is 0.1 on the axis, half a zoom unit per axis unit.
        host.Scroll(1f);
        // 0.1 × 0.5 adds 0.05 to the size of 1, and the boom of 10 grows with it to 10.5.
        Assert.Equal(1.05f, spin.zoomSize, 5);
        Assert.Equal(-10.5f, cam.Transform.LocalPosition.Z, 4);
        // Thirty notches back would take off 1.5 and make the size negative, which would put the
        // camera on the other side of its pivot. The least size stops it before that.
        host.Scroll(-30f);
        Assert.Equal(CameraSpin.minZoomSize, spin.zoomSize);
        host.PressKey(Key.RightArrow);
        // The key press and these steps together turn the boom a quarter circle.
        host.Step(89);
        host.ReleaseKey(Key.RightArrow);
        Assert.Equal(90f, Rotations.Angle(Quaternion.Identity, spin.Transform.Rotation), 1);
    }

    [Fact]
    public void SinusoidMoveStartsAtTheTopOfItsCircleKeepingDepth()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.02 };
        var move = new SceneObject("m").AddComponent<SinusoidMove>(s => (s.a, s.omega) = (3f, MathF.PI));
        move.Transform.Position = new Vector3(0f, 0f, 7f);
        // 25 frames of 0.02 seconds are about half a second, a quarter turn at π per second, from
        // the top (0, 3) to the side (3, 0). The time is read from the clock, so the check does
        // not depend on how the first frame is counted.
        host.Step(25);
        float t = Time.Now;
        Assert.True(Vector3.Distance(new Vector3(3f * MathF.Sin(MathF.PI * t), 3f * MathF.Cos(MathF.PI * t), 7f), move.Transform.Position) < 1e-4f);
        // The distance in x and y is the radius a, while the depth of 7 set before the first step
        // is kept.
        Assert.Equal(3f, new Vector2(move.Transform.Position.X, move.Transform.Position.Y).Length(), 4);
    }
}
