using System.Numerics;
using Platform;

namespace Desktop;

internal sealed partial class MeshPass
{
    private bool shadowLight;
    private bool depthReversed;

    // World positions and ranges of the gathered point lights (w = range; directional lights: w = -1),
    // and the compacted arrays of the lights that reach one run.
    private readonly Vector4[] lightWorld = new Vector4[MeshShader.MaxLights];
    private readonly Vector4[] runPos = new Vector4[MeshShader.MaxLights];
    private readonly Vector4[] runColor = new Vector4[MeshShader.MaxLights];

    // Spot axes and cone cosines (point lights: w = -2, no cone), gathered and per run.
    private readonly Vector4[] lightSpot = new Vector4[MeshShader.MaxLights];
    private readonly Vector4[] runSpot = new Vector4[MeshShader.MaxLights];
    private int directionalCount;

    /// <summary>
    /// The gathered lights that reach <paramref name="bounds"/>, as bits: directional lights always, point
    /// lights when their range touches the box.
    /// </summary>
    private uint LightsFor(in Bounds bounds)
    {
        uint mask = 0;
        for (int i = 0; i < lightCount; i++)
        {
            var w = lightWorld[i];
            if (w.W < 0f) { mask |= 1u << i; continue; }
            var p = new Vector3(w.X, w.Y, w.Z);
            if (Vector3.DistanceSquared(bounds.ClosestPoint(p), p) <= w.W * w.W) mask |= 1u << i;
        }
        return mask;
    }

    /// <summary>
    /// Sets the light uniforms of <paramref name="v"/> to the lights of <paramref name="mask"/>, compacted in
    /// their gathered order: the directional ones (the shadow light first, as the shader expects) before the
    /// point lights.
    /// </summary>
    private unsafe void UploadLights(MeshVariant v, uint mask)
    {
        v.LightMask = mask;
        int n = 0, dir = 0;
        for (int i = 0; i < lightCount; i++)
        {
            if ((mask & (1u << i)) == 0) continue;
            runPos[n] = lightPos[i];
            runColor[n] = lightColor[i];
            runSpot[n] = lightSpot[i];
            n++;
            if (i < directionalCount) dir++;
        }
        var program = v.Program;
        program.Set("uLightCount", n);
        program.Set("uDirCount", dir);
        fixed (Vector4* pp = runPos) gl.Uniform4(program.Location("uLightPos"), (uint)MeshShader.MaxLights, (float*)pp);
        fixed (Vector4* pc = runColor) gl.Uniform4(program.Location("uLightColor"), (uint)MeshShader.MaxLights, (float*)pc);
        fixed (Vector4* ps = runSpot) gl.Uniform4(program.Location("uLightSpot"), (uint)MeshShader.MaxLights, (float*)ps);
    }

    private void GatherLights(RenderWorld world, in CameraView view)
    {
        lightCount = 0;
        // The light that casts shadows goes first: the shader applies the shadow map to light 0.
        shadowLight = shadows.Active && shadows.Light is not null;
        if (shadowLight) Add(shadows.Light!, view);
        // Directional lights before point lights, so that the shader loops over each kind without a test.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int li = 0; li < world.Lights.Count && lightCount < MeshShader.MaxLights; li++)
            {
                var l = world.Lights[li];
                if ((l.Kind == LightKind.Directional) != (pass == 0) || (shadowLight && l == shadows.Light)) continue;
                Add(l, view);
            }
            if (pass == 0) directionalCount = lightCount;
        }
    }

    private void Add(Light l, in CameraView view)
    {
        // A spot light's intensity runs to about 10 (an engine's lamp at full throttle): drawn at a tenth.
        var c = l.Color * (l.Kind == LightKind.Spot ? l.Intensity * 0.1f : l.Intensity);
        if (l.Kind == LightKind.Directional)
        {
            var towards = -Rotations.Rotate(l.Transform.Rotation, Vector3.UnitZ);
            lightPos[lightCount] = new Vector4(Vector3.Normalize(towards), 0f);
            lightColor[lightCount] = new Vector4(c.R, c.G, c.B, 0f);
            lightWorld[lightCount] = new Vector4(0f, 0f, 0f, -1f);
        }
        else
        {
            var p = l.Transform.Position - view.Eye;
            lightPos[lightCount] = new Vector4(p, 1f);
            lightColor[lightCount] = new Vector4(c.R, c.G, c.B, l.Range);
            lightWorld[lightCount] = new Vector4(l.Transform.Position, l.Range);
            lightSpot[lightCount] = l.Kind == LightKind.Spot
                ? new Vector4(Rotations.Rotate(l.Transform.Rotation, Vector3.UnitZ), MathF.Cos(Math.Clamp(l.SpotAngle, 0f, 180f) * MathF.PI / 360f))
                : new Vector4(0f, 0f, 0f, -2f);
        }
        lightCount++;
    }
}
