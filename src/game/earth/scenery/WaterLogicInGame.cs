using System.Numerics;
using Platform;

namespace Game;

/// <summary>The water plane: stays under the camera rig at its start height, turned like the rig.</summary>
public sealed class WaterLogicInGame : Component
{
    /// <summary>The object "Camera".</summary>
    public Transform? camera;

    /// <summary>Its own height at start, units.</summary>
    public float height;

    protected override void Start()
    {
        camera ??= SceneObject.Find("Camera")?.Transform;
        height = Transform.Position.Y;
    }

    protected override void Frame()
    {
        if (camera is null) return;
        Transform.SetPositionAndRotation(new Vector3(camera.Position.X, height, 0f), camera.Rotation);
    }

    /// <summary>Sets "_horizonColor" on the first renderer's material in the water's hierarchy.</summary>
    public void setColor(Color color)
    {
        var m = GetComponentInChildren<Renderer>(true)?.Material;
        m?.SetColor("_horizonColor", color);
    }
}
