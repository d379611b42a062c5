using System.Numerics;
using Platform;

namespace Demos;

/// <summary>The draggable handle both axis editors copy: a cone pointing along +z with a sphere collider for picking.</summary>
internal static class ManeuverKit
{
    /// <summary>Template path of the handle.</summary>
    public const string HandleTemplate = "demos/manual/axis-handle";

    /// <summary>The three axis colours: radial, along-track, normal.</summary>
    public static readonly Color[] AxisColors = [new(1f, 0.35f, 0.3f), new(0.35f, 1f, 0.45f), new(0.4f, 0.6f, 1f)];

    /// <summary>Template path of the larger handle of the orbit-planning game.</summary>
    public const string BigHandleTemplate = "demos/manual/axis-handle-large";

    public static void RegisterTemplates(TemplateCatalog templates)
    {
        templates.Add(HandleTemplate, () => Handle(3f));
        templates.Add(BigHandleTemplate, () => Handle(14f));
    }

    /// <summary>A cone <paramref name="size"/> long along +z, picked through a sphere of the same size.</summary>
    public static SceneObject Handle(float size)
    {
        var o = new SceneObject("AxisHandle");
        var model = new SceneObject("Model");
        model.Transform.SetParent(o.Transform, false);
        model.Transform.LocalScale = new Vector3(size * 0.7f, size * 0.7f, size);
        // The cone's apex is at -z: turned round, it points away from the ship along the axis.
        model.Transform.LocalRotation = Platform.Rotations.AngleAxis(180f, Vector3.UnitX);
        model.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ConeMesh.Unit;
            r.Material = Kit.Glow(Widgets.Accent);
        });
        o.AddComponent<SphereCollider>(c => c.Radius = size * 0.6f);
        return o;
    }

    /// <summary>A glowing material in axis colour <paramref name="k"/>.</summary>
    public static Material AxisMaterial(int k) => Kit.Glow(AxisColors[k]);
}
