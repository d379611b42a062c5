using System.Numerics;

namespace Platform;

/// <summary>
/// A view of the scene from its object's position along its forward (+z) axis, y up, while enabled on an
/// active object. Perspective (vertical field of view) or orthographic (half height); drawn into the screen
/// or into <see cref="TargetTexture"/>, in order of <see cref="Depth"/>. It sees the objects whose layer is
/// in <see cref="CullingMask"/>, up to the far clip or the layer's culling distance. The object's scale does
/// not affect the view. Main thread only.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>The tag that makes a camera <see cref="Main"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private float orthographicSize = 5f;
    private float nearClip = 0.3f;
    private float farClip = 1000f;
    private Vector2 viewportPosition = Vector2.Zero;
    private Vector2 viewportSize = Vector2.One;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public static Camera? Main => Runtime.Require().Rendering.MainCamera;

    /// <summary>Orthographic (parallel) projection instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view of a perspective camera in degrees, kept within [0.01, 179].</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(float.IsNaN(value) ? 60f : value, 0.01f, 179f);
    }

    /// <summary>Half the visible height of an orthographic camera in scene units, above 0.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 1e-6f ? value : 1e-6f;
    }

    /// <summary>Distance of the near clip plane in scene units, above 0.</summary>
    public float NearClip
    {
        get => nearClip;
        set => nearClip = value > 1e-6f ? value : 1e-6f;
    }

    /// <summary>Distance of the far clip plane in scene units, beyond the near plane. Depth is logarithmic, so a
    /// far plane millions of units away keeps near objects sharp.</summary>
    public float FarClip
    {
        get => farClip;
        set => farClip = value;
    }

    /// <summary>Per layer (index 0 to 31), the distance beyond which objects of that layer are not drawn;
    /// 0 for the far clip plane.</summary>
    public float[] LayerCullDistances { get; set; } = new float[32];

    /// <summary>Bit mask of the layers drawn; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras are drawn from the lowest depth to the highest; later ones draw over earlier ones.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    /// <summary>Drawn behind the scene with <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color BackgroundColor { get; set; } = new(0.05f, 0.06f, 0.1f);

    /// <summary>Bottom left of the drawn area as a fraction of the target, each in [0, 1].</summary>
    public Vector2 ViewportPosition
    {
        get => viewportPosition;
        set => viewportPosition = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
    }

    /// <summary>Size of the drawn area as a fraction of the target, each in (0, 1].</summary>
    public Vector2 ViewportSize
    {
        get => viewportSize;
        set => viewportSize = Vector2.Clamp(value, new Vector2(1e-4f), Vector2.One);
    }

    /// <summary>Draw into this texture instead of the screen (e.g. a thumbnail); null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width and height of the target in pixels: the texture's or the screen's.</summary>
    public Vector2 TargetSize => TargetTexture is { } t
        ? new Vector2(t.Width, t.Height)
        : new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);

    /// <summary>The drawn area in pixels of the target: x and y of its bottom left, then width and height.</summary>
    public Vector4 PixelRect
    {
        get
        {
            var size = TargetSize;
            var at = viewportPosition * size;
            var wh = Vector2.Max(viewportSize * size, Vector2.One);
            return new Vector4(at.X, at.Y, wh.X, wh.Y);
        }
    }

    public float PixelWidth => PixelRect.Z;

    public float PixelHeight => PixelRect.W;

    /// <summary>Width over height of the drawn area.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Z / r.W;
        }
    }

    internal override void PlatformEnable() => Runtime.Rendering.Add(this);

    internal override void PlatformDisable() => Runtime.Rendering.Remove(this);
}
