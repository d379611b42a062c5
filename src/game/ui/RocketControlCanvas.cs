/*
 * Ties the launch widgets to the one object tagged as the rocket. Start looks up the widgets and
 * the rocket's components once, and Frame then works only on those stored references. Data runs
 * both ways: the throttle slider is written into the controller, while the other widgets are
 * filled from the rocket's state. The roll step also acts on the game, since it can call
 * startRollProgram on the life cycle. A widget that was not found stays null and its step is
 * skipped, so a partial dashboard still runs.
 */
using System.Globalization;
using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The launch dashboard: throttle, altitude, roll with the roll-program check, speed, fuel and temperature,
/// updated every rendered frame in that order. Main thread; allocates only when the speed text changes.
/// </summary>
public sealed class RocketControlCanvas : Component
{
    public Image? rocket_roll;
    public Image? roll_program;
    public Text? timer;
    public Text? speed;
    public Slider? altitude;
    public Slider? fuel;
    public Slider? temperature;

    /// <summary>The throttle, 0 to 100.</summary>
    public Slider? power;

    public Image? temp_color;
    public RocketController? rocket_controller;
    public Rocket? rocket;

    /// <summary>Hue of the temperature colour when cold (0.33: green).</summary>
    public float H_color = 0.33f;

    public LifeCycle? lifeCycle;

    /// <summary>The roll indicator's colour at start.</summary>
    public Color neonColor;

    /// <summary>
    /// Last speed written to the text. The initial int.MinValue differs from any ordinary speed, so
    /// the first frame writes the text even at speed 0.
    /// </summary>
    private int shownSpeed = int.MinValue;

    protected override void Start() => onInitialize();

    /// <summary>
    /// Must run while the roll indicator still has its normal colour: that colour is stored here,
    /// and onRollProgram later restores it after red.
    /// </summary>
    public void onInitialize()
    {
        rocket_roll = Find<Image>(Tags.UiRollRocket);
        roll_program = Find<Image>(Tags.UiRollIndicator);
        timer = Find<Text>(Tags.UiTimer);
        speed = Find<Text>(Tags.UiSpeed);
        altitude = Find<Slider>(Tags.UiAltitude);
        fuel = Find<Slider>(Tags.UiFuel);
        temperature = Find<Slider>(Tags.UiHealth);
        power = Find<Slider>(Tags.UiPower);
        temp_color = Find<Image>(Tags.UiTempColor);
        var logic = SceneObject.FindWithTag(Tags.SpaceRocket);
        rocket_controller = logic?.GetComponent<RocketController>();
        rocket = logic?.GetComponent<Rocket>();
        lifeCycle = SceneObject.Find("LifeCycle")?.GetComponent<LifeCycle>();
        if (roll_program is not null) neonColor = roll_program.Color;
    }

    private static T? Find<T>(string tag) where T : class => SceneObject.FindWithTag(tag)?.GetComponent<T>();

    protected override void Frame()
    {
        // A destroyed rocket can still be referenced, hence the second test. From then on the
        // widgets keep their last values and the throttle is no longer passed on.
        if (rocket is null || rocket.IsDestroyed) return;
        if (power is not null) onPower(power.Value);
        onAltitude(rocket.Transform.Position.Y);
        onRollProgram(rocket_roll, roll_program);
        onSpeed(rocket.speed);
        onFuel();
        onTemperature();
    }

    public void onPower(float value)
    {
        // Runs each frame, so the slider overrides a power set elsewhere on the controller.
        if (rocket_controller is not null) rocket_controller.power = value;
    }

    public void onAltitude(float value)
    {
        if (altitude is not null) altitude.Value = value;
    }

    public void onRollProgram(Image? rollPicture, Image? indicator)
    {
        if (rollPicture is null || rocket is null) return;
        // The picture is turned first because the check below reads its angle back from the
        // transform.
        rollPicture.Transform.Rotation = Rotations.Euler(rocket.getRollingData());
        if (indicator is null) return;
        float trigger = lifeCycle?.rollProgramTriggerHeight ?? 3000f;
        if (rocket.Transform.Position.Y > trigger)
        {
            float a = rollPicture.Transform.EulerAngles.Z % 360f;
            // The remainder keeps the sign of its operand, so -45 becomes 315 here and the range
            // test needs only 0 to 360.
            if (a < 0f) a += 360f;
            // Only angles strictly between 300 and 330 pass: 315 keeps the normal colour, while
            // 350 or 90 turns the indicator red and calls startRollProgram again on each such
            // frame.
            if (a >= 330f || a <= 300f)
            {
                indicator.Color = new Color(1f, 0f, 0f, 1f);
                lifeCycle?.startRollProgram();
                return;
            }
        }
        indicator.Color = neonColor;
    }

    public void onSpeed(int value)
    {
        if (speed is null || value == shownSpeed) return;
        shownSpeed = value;
        speed.Content = value.ToString(CultureInfo.InvariantCulture) + "KM/H";
    }

    public void onFuel()
    {
        if (fuel is null || rocket is null) return;
        // The maximum is refreshed before the value, so the bar follows a changed capacity.
        fuel.MaxValue = rocket.fuelcapacity;
        fuel.Value = rocket.current_fuel;
    }

    public void onTemperature()
    {
        if (temperature is null || rocket is null) return;
        temperature.Value = rocket.temperature;
        // The hue falls as the slider's value rises: 0 gives 0.33 (green), about 109 gives 0
        // (red).
        if (temp_color is not null) temp_color.Color = Hsv(H_color - temperature.Value / 330f, 1f, 1f);
    }

    /// <summary>Colour from hue (wrapping, 0..1), saturation and value.</summary>
    public static Color Hsv(float h, float s, float v)
    {
        // Wraps any hue into one turn: -0.17 becomes 0.83.
        h -= MathF.Floor(h);
        float x = h * 6f;
        // Picks the sixth of the colour circle. A tiny negative hue can round up to exactly 1
        // above, making x 6; the remainder sends that to sector 0, red.
        int i = (int)x % 6;
        float f = x - MathF.Floor(x);
        // Falling (q) and rising (t) channel within the sector: hue 0.33 gives sector 1 with f
        // 0.98, so q is 0.02 and the colour is almost pure green.
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        var rgb = i switch
        {
            0 => new Vector3(v, t, p),
            1 => new Vector3(q, v, p),
            2 => new Vector3(p, v, t),
            3 => new Vector3(p, q, v),
            4 => new Vector3(t, p, v),
            _ => new Vector3(v, p, q),
        };
        return new Color(rgb.X, rgb.Y, rgb.Z, 1f);
    }
}
