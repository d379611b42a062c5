using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// A gradient sky dome ("Skybox", and "SkyboxForControRoomCameras" for the control room) whose horizon sinks
/// and whose top darkens to black as its target (the camera rig) climbs. Only the main sky updates per
/// frame; it chooses the horizon colour once and gives it to the water, the fog and the other sky, and as it
/// climbs sets the cameras' background sky, its stars and the fog to follow the top.
/// Material properties "_Color" (horizon), "_Color2" (top), "_HorizonWidth". Per frame, main thread.
/// </summary>
public sealed class EnhancedSkybox : Component
{
    public const string MainName = "Skybox";
    public const string ControlRoomName = "SkyboxForControRoomCameras";

    /// <summary>The object whose height drives the sky.</summary>
    public Transform? target;

    /// <summary>How far the sky sits below the target, units.</summary>
    public float HorizonPosition = 1f;

    /// <summary>Sinking per unit of height above <see cref="HorizonPositionDeadLine"/>.</summary>
    public float HorizonPositionSensitivity = 1f;

    /// <summary>Height above which the horizon starts to sink, units.</summary>
    public float HorizonPositionDeadLine = 1f;

    /// <summary>The material's horizon band width.</summary>
    public float HorizonWidth = 1f;

    /// <summary>Height units per unit of horizon width.</summary>
    public float HorizonSensitivity = 200f;

    /// <summary>Gain of the horizon position in the width.</summary>
    public float horizonSmooth = 100f;

    /// <summary>Height at which the top colour reaches black, units.</summary>
    public float height = 3000f;

    public Color topColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Colour of the top at the ground: the material's "_Color2" is <see cref="topColor"/> times twice
    /// this, so the default grey gives the top colour itself and a blue gives a blue sky that still darkens to
    /// black at <see cref="height"/>.</summary>
    public Color zenithTint = new(0.5f, 0.5f, 0.5f, 1f);
    public Color bottomColor = new(0.6f, 0.75f, 0.95f, 1f);

    /// <summary>Narrowest blend band from the horizon colour to the top, in units of the dome's height: a
    /// band that kept narrowing with height would end as a hard edge between two flat colours.</summary>
    public float minimumBand = 0.5f;

    /// <summary>Share of the way to black (of <see cref="height"/>) at which the stars begin to show; they are
    /// at full brightness once the top is black.</summary>
    public float starsFrom = 0.5f;

    /// <summary>Choices for the horizon colour; at least one.</summary>
    public Color[] skyColors = [];

    /// <summary>True for the main sky only; only it updates per frame.</summary>
    public bool realSkybox;

    public Renderer? render;
    public EnhancedSkybox? secondarySkybox;
    public WaterLogicInGame? waterLogicInGame;

    protected override void Start()
    {
        render = GetComponent<Renderer>();
        var random = new Random(Runtime.WallClock.Now.Second);
        if (Name != MainName || skyColors.Length == 0) return;
        bottomColor = Clamped(skyColors[random.Next(skyColors.Length)]);
        waterLogicInGame?.setColor(bottomColor);
        Runtime.Rendering.Settings.FogColor = bottomColor;
        secondarySkybox = SceneObject.Find(ControlRoomName)?.GetComponent<EnhancedSkybox>();
        if (secondarySkybox is not null)
        {
            secondarySkybox.bottomColor = bottomColor;
            secondarySkybox.Apply(topColor, bottomColor, HorizonWidth);
        }
        realSkybox = true;
        Apply(topColor, bottomColor, HorizonWidth);
        ApplyBackground(target?.Position.Y ?? 0f);
    }

    protected override void Frame()
    {
        if (!realSkybox || target is null) return;
        float y = target.Position.Y;
        float w = y / HorizonSensitivity;
        if (y > HorizonPositionDeadLine) w += HorizonPosition * horizonSmooth * Math.Clamp(Time.FixedDelta, 0f, 1f);
        if (w > 1f) HorizonWidth = w;
        float grey = Math.Max(0f, 0.5f - y * 0.5f / height);
        topColor = new Color(grey, grey, grey, 1f);
        HorizonPosition = y > HorizonPositionDeadLine ? (y - HorizonPositionDeadLine) * HorizonPositionSensitivity : 1f;
        var p = target.Position;
        Transform.Position = new Vector3(p.X, y - HorizonPosition, p.Z);
        Apply(topColor, bottomColor, HorizonWidth);
        ApplyBackground(y);
    }

    /// <summary>The top as it is drawn: <see cref="topColor"/> times twice <see cref="zenithTint"/>.</summary>
    public Color TintedTop => Tinted(topColor);

    private Color Tinted(Color top) => new(
        Math.Clamp(top.R * zenithTint.R * 2f, 0f, 1f), Math.Clamp(top.G * zenithTint.G * 2f, 0f, 1f),
        Math.Clamp(top.B * zenithTint.B * 2f, 0f, 1f), top.A);

    /// <summary>Brightness of the stars at height <paramref name="y"/>: 0 up to <see cref="starsFrom"/> of
    /// <see cref="height"/>, rising smoothly to 1 where the top turns black.</summary>
    public float StarBrightnessAt(float y)
    {
        float t = Math.Clamp((y / height - starsFrom) / (1f - starsFrom), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Share of <see cref="height"/> over which the haze turns from the horizon colour to the sky's top,
    /// as the horizon sinks out of the pad camera's view.</summary>
    public float hazeTurn = 1f / 3f;

    /// <summary>The haze at height <paramref name="y"/>: the horizon colour at the ground, turning smoothly to
    /// the sky's top over the first <see cref="hazeTurn"/> of <see cref="height"/>, so that far clouds high up
    /// fade into the dark sky around them rather than into the light of a horizon no longer in view.</summary>
    public Color HazeAt(float y)
    {
        float t = Math.Clamp(y / (height * hazeTurn), 0f, 1f);
        t = t * t * (3f - 2f * t);
        var top = TintedTop;
        return new Color(
            bottomColor.R + (top.R - bottomColor.R) * t, bottomColor.G + (top.G - bottomColor.G) * t,
            bottomColor.B + (top.B - bottomColor.B) * t, 1f);
    }

    /// <summary>The cameras' own sky behind the dome: one flat colour, the dome's top (so that the rig passes
    /// out of the dome's top without a seam), the stars coming out as it darkens, and the haze.</summary>
    private void ApplyBackground(float y)
    {
        var s = Runtime.Rendering.Settings;
        var top = TintedTop;
        (s.SkyTopColor, s.SkyHorizonColor, s.StarBrightness, s.FogColor) = (top, top, StarBrightnessAt(y), HazeAt(y));
    }

    private void Apply(Color top, Color bottom, float width)
    {
        var m = (render ?? GetComponent<Renderer>())?.Material;
        if (m is null) return;
        m.SetColor("_Color2", Tinted(top));
        m.SetColor("_Color", bottom);
        // The renderer's "_HorizonWidth" is the height of the blend band over the dome's radius; a horizon that
        // widens with height, seen from higher up, is a thinner band under a darker sky, so the band is
        // the inverse of the width (1 at the ground, where the width is 1), down to the narrowest band.
        m.SetFloat("_HorizonWidth", MathF.Max(1f / MathF.Max(width, 1f), Math.Min(minimumBand, 1f)));
    }

    /// <summary>Colour channels clamped to 0..1.</summary>
    public static Color Clamped(Color c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));
}
