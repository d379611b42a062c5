/*
 * Holds the GLSL for drawing meshes as constant strings, with the numbers C# code needs to drive
 * them. The vertex stage places each instance relative to the camera, so the eye sits at the
 * origin and the fragment stage gets view direction and fog distance from the position alone. The
 * fragment stage then branches on uKind: sky returns early with a gradient, unlit keeps the tinted
 * texture, and lit adds ambient, lights, highlight and emission. Fog comes last, for lit and unlit
 * surfaces.
 */
namespace Desktop;

/// <summary>The shader of meshes: lit (smooth shading with a highlight), unlit, transparent, additive and sky.</summary>
internal static class MeshShader
{
    /// <summary>Most lights one draw takes; further ones are dropped, the strongest first kept.</summary>
    public const int MaxLights = 8;

    /// <summary>
    /// The fragment source compares uKind with the literals 0 and 2, so a number changed here must
    /// change there too. KindUnlit has no test of its own: it skips both branches and gets only
    /// base colour and fog.
    /// </summary>
    public const int KindLit = 0, KindUnlit = 1, KindSky = 2;

    /// <summary>
    /// Each instance owns two consecutive matrices, so instance 3 reads entries 6 and 7: the first
    /// places the vertex, the second turns the normal. The second's [3][3] element doubles as the
    /// flag for receiving shadows, which is why only its mat3 part touches the normal. The 1e-9
    /// added to aPos keeps normalize from dividing by zero for a vertex at the local origin, which
    /// gets vUp = 1.
    /// </summary>
    public const string Vertex = Glsl.Version + """
        layout(location = 0) in vec3 aPos;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uViewProj;   // camera-relative world to clip
        """ + "\n" + InstanceBuffer.Block + "\n" + """
        // Few outputs: a software rasteriser sets each one up per triangle on the drawing thread.
        out vec3 vPos;               // camera-relative world position
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        out float vUp;               // height of the local direction (sky domes)
        out float vClipW;
        flat out int vReceive;       // the instance receives shadows
        void main() {
            mat4 model = uInstances[2 * gl_InstanceID];
            mat4 turn = uInstances[2 * gl_InstanceID + 1];
            vec4 p = model * vec4(aPos, 1.0);
            vPos = p.xyz;
            vNormal = mat3(turn) * aNormal;
            vReceive = turn[3][3] > 0.5 ? 1 : 0;
            vUv = aUv;
            vColor = aColor;
            vUp = normalize(aPos + vec3(0.0, 1e-9, 0.0)).y;
            gl_Position = uViewProj * p;
            vClipW = gl_Position.w;
        }
        """;

    /// <summary>
    /// The light arrays' size of 8 repeats MaxLights, so change both together. Only light 0 looks
    /// up the shadow map, so the caster must be uploaded first. A point light fades to nothing at
    /// its range: halfway there, x = 0.5 gives k = 0.75 × 0.75 = 0.5625. The wrapped diffuse
    /// reaches zero at ndl = -0.15, while step cuts the highlight at 0. Gloss 0 to 1 raises the
    /// exponent from 4 to 2048. writeDepth runs ahead of the sky's early return so that it covers
    /// each kind.
    /// </summary>
    public const string Fragment = Glsl.Version + Glsl.DepthOut + """
        in vec3 vPos;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        in float vUp;
        flat in int vReceive;
        out vec4 oColor;
        uniform mat4 uShadowMat;      // camera-relative world to the shadow map's clip space
        uniform float uShadowOffset;  // scene units along the normal that the shadow lookup starts from
        uniform sampler2DShadow uShadowMap;
        uniform int uShadowOn;        // light 0 casts shadows (on the surfaces that receive them)
        uniform int uShadowReversed;  // the map's depth is reversed (near 1)
        uniform float uShadowTexel;   // one texel of the map in its texture coordinates
        uniform int uShadowTaps;      // 1: one filtered lookup (2×2 texels); 4: four of them (3×3)
        float lit(vec3 n) {
            vec3 vShadow = (uShadowMat * vec4(vPos + n * uShadowOffset, 1.0)).xyz;
            vec2 uv = vShadow.xy * 0.5 + 0.5;
            float ref = uShadowReversed == 1 ? vShadow.z : vShadow.z * 0.5 + 0.5;
            // Beyond the map's box nothing was drawn into it: lit.
            if (any(lessThan(uv, vec2(0.0))) || any(greaterThan(uv, vec2(1.0))) || ref < 0.0 || ref > 1.0) return 1.0;
            if (uShadowTaps == 1) return texture(uShadowMap, vec3(uv, ref));
            float s = 0.0;
            for (int i = 0; i < 4; i++) {
                vec2 o = vec2((i & 1) == 0 ? -0.5 : 0.5, (i & 2) == 0 ? -0.5 : 0.5) * uShadowTexel;
                s += texture(uShadowMap, vec3(uv + o, ref));
            }
            return s * 0.25;
        }
        uniform int uKind;
        uniform vec4 uColor;
        uniform vec4 uColor2;
        uniform vec3 uEmission;
        uniform float uGloss;
        uniform float uHorizon;
        uniform sampler2D uTex;
        uniform vec3 uAmbient;
        uniform int uLightCount;
        uniform vec4 uLightPos[8];    // xyz: camera-relative position, or direction towards the light when w = 0
        uniform vec4 uLightColor[8];  // rgb: colour × intensity, a: range (point lights)
        uniform vec4 uFog;            // rgb colour, a density (0: none)
        void main() {
            writeDepth();
            if (uKind == 2) {
                float h = clamp(vUp / max(uHorizon, 1e-3), 0.0, 1.0);
                oColor = vec4(mix(uColor.rgb, uColor2.rgb, smoothstep(0.0, 1.0, h)), 1.0);
                return;
            }
            vec4 base = uColor * vColor * texture(uTex, vUv);
            vec3 rgb = base.rgb;
            if (uKind == 0) {
                vec3 n = normalize(vNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 v = normalize(-vPos);
                vec3 diffuse = uAmbient;
                vec3 spec = vec3(0.0);
                float power = exp2(2.0 + 9.0 * uGloss);
                for (int i = 0; i < uLightCount; i++) {
                    vec3 l;
                    float k = 1.0;
                    if (uLightPos[i].w == 0.0) {
                        l = uLightPos[i].xyz;
                    } else {
                        vec3 d = uLightPos[i].xyz - vPos;
                        float dist = length(d);
                        l = d / max(dist, 1e-4);
                        float x = clamp(dist / max(uLightColor[i].a, 1e-4), 0.0, 1.0);
                        k = (1.0 - x * x) * (1.0 - x * x);
                    }
                    if (i == 0 && uShadowOn == 1 && vReceive == 1) k *= lit(n);
                    float ndl = dot(n, l);
                    // Soft terminator: light wraps slightly past 90 degrees so that shading stays smooth.
                    float wrap = clamp((ndl + 0.15) / 1.15, 0.0, 1.0);
                    diffuse += uLightColor[i].rgb * wrap * k;
                    vec3 hv = normalize(l + v);
                    float s = pow(max(dot(n, hv), 0.0), power) * (power + 8.0) / 64.0;
                    spec += uLightColor[i].rgb * s * k * step(0.0, ndl) * (0.04 + 0.5 * uGloss);
                }
                rgb = rgb * diffuse + spec + uEmission;
            }
            if (uFog.a > 0.0) {
                float f = exp(-uFog.a * length(vPos));
                rgb = mix(uFog.rgb, rgb, f);
            }
            oColor = vec4(rgb, base.a);
        }
        """;
}
