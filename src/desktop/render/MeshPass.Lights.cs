using System.Numerics;
using Platform;

namespace Desktop;

internal sealed partial class MeshPass
{
    private bool shadowLight;
    private bool depthReversed;

    private void GatherLights(RenderWorld world, in CameraView view)
    {
        lightCount = 0;
        // The light that casts shadows goes first: the shader applies the shadow map to light 0.
        shadowLight = shadows.Active && shadows.Light is not null;
        if (shadowLight) Add(shadows.Light!, view);
        for (int li = 0; li < world.Lights.Count; li++)
        {
            var l = world.Lights[li];
            if (lightCount == MeshShader.MaxLights) break;
            if (shadowLight && l == shadows.Light) continue;
            Add(l, view);
        }
    }

    private void Add(Light l, in CameraView view)
    {
        var c = l.Color * l.Intensity;
        if (l.Kind == LightKind.Directional)
        {
            var towards = -Rotations.Rotate(l.Transform.Rotation, Vector3.UnitZ);
            lightPos[lightCount] = new Vector4(Vector3.Normalize(towards), 0f);
            lightColor[lightCount] = new Vector4(c.R, c.G, c.B, 0f);
        }
        else
        {
            var p = l.Transform.Position - view.Eye;
            lightPos[lightCount] = new Vector4(p, 1f);
            lightColor[lightCount] = new Vector4(c.R, c.G, c.B, l.Range);
        }
        lightCount++;
    }
}
