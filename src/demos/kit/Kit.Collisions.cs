using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public static partial class Kit
{
    /// <summary>
    /// A trigger sphere of <paramref name="diameter"/> on a child of <paramref name="body"/>, with the kinematic rigid
    /// body that reports its contacts and an <see cref="NBodyCollision"/> that decides what a contact does.
    /// </summary>
    public static NBodyCollision Collider(NBody body, float diameter, Action<NBodyCollision> configure)
    {
        var v = new SceneObject(body.Name + " volume");
        v.Transform.SetParent(body.Transform, false);
        v.Transform.LocalScale = new Vector3(diameter);
        v.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.5f;
            c.IsTrigger = true;
        });
        v.AddComponent<RigidBody>(r => r.IsKinematic = true);
        return v.AddComponent(configure);
    }

    /// <summary>The one-line banner at the bottom centre, its middle <paramref name="height"/> canvas units up,
    /// fading after <paramref name="displayTime"/> seconds.</summary>
    public static DisplayManager Banner(float displayTime = 4f, float fadeTime = 2f, float height = 90f)
    {
        var text = Widgets.Label(SceneCanvas(), "", TextSize * 1.2f, TextAnchor.MiddleCenter, "Banner")
            .Place(new Vector2(0.5f, 0f), new Vector2(1400f, 50f), new Vector2(0f, height));
        text.Color = Widgets.Accent;
        return new SceneObject("DisplayManager").AddComponent<DisplayManager>(d =>
        {
            d.displayText = text;
            (d.displayTime, d.fadeTime) = (displayTime, fadeTime);
        });
    }
}
