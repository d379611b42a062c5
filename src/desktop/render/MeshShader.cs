namespace Desktop;

/// <summary>
/// The shader of meshes: lit (smooth shading with a highlight), unlit, transparent, additive and sky. It is
/// compiled into variants (<see cref="MeshVariant"/>) that leave out what a draw does not use (vertex
/// colours, the texture read, fog, shadows, the highlight): a software rasteriser runs every instruction of a fragment shader,
/// branches on uniforms included, so each one left out is time saved on every pixel.
/// </summary>
internal static class MeshShader
{
    /// <summary>Most lights one draw takes; further ones are dropped, the strongest first kept.</summary>
    public const int MaxLights = 8;

    public const string Vertex = Glsl.Version + """
        layout(location = 0) in vec3 aPos;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uViewProj;   // camera-relative world to clip
        """ + "\n" + InstanceBuffer.Block + "\n" + """
        // Only the outputs the variant reads: a software rasteriser sets each one up per triangle on the
        // drawing thread and interpolates it for every pixel.
        out vec3 vPos;               // camera-relative world position
        #ifdef VERTEX_COLOR
        out vec4 vColor;
        #endif
        #ifdef KIND_LIT
        out vec3 vNormal;
        #endif
        #ifdef TEXTURED
        out vec2 vUv;
        #endif
        #ifdef KIND_SKY
        out float vUp;               // height of the local direction (sky domes)
        #endif
        #if SHADOW_TAPS > 0
        flat out int vReceive;       // the instance receives shadows
        #endif
        #ifdef LOG_DEPTH
        out float vClipW;
        #endif
        void main() {
            mat4 model = uInstances[2 * gl_InstanceID];
            vec4 p = model * vec4(aPos, 1.0);
            vPos = p.xyz;
        #ifdef VERTEX_COLOR
            vColor = aColor;
        #endif
        #ifdef KIND_LIT
            vNormal = mat3(uInstances[2 * gl_InstanceID + 1]) * aNormal;
        #endif
        #if SHADOW_TAPS > 0
            vReceive = uInstances[2 * gl_InstanceID + 1][3][3] > 0.5 ? 1 : 0;
        #endif
        #ifdef TEXTURED
            vUv = aUv;
        #endif
        #ifdef KIND_SKY
            vUp = normalize(aPos + vec3(0.0, 1e-9, 0.0)).y;
        #endif
            gl_Position = uViewProj * p;
        #ifdef LOG_DEPTH
            vClipW = gl_Position.w;
        #endif
        }
        """;

    public const string Fragment = Glsl.Version + Glsl.DepthOut + """
        in vec3 vPos;
        #ifdef VERTEX_COLOR
        in vec4 vColor;
        #endif
        out vec4 oColor;
        uniform vec4 uColor;
        #ifdef KIND_SKY
        in float vUp;
        uniform vec4 uColor2;
        uniform float uHorizon;
        #endif
        #ifdef TEXTURED
        in vec2 vUv;
        uniform sampler2D uTex;
        #endif
        #ifdef FOG
        uniform vec4 uFog;            // rgb colour, a density
        #endif
        #ifdef KIND_LIT
        in vec3 vNormal;
        uniform vec3 uEmission;
        uniform float uGloss;
        uniform vec3 uAmbient;
        uniform int uDirCount;        // lights [0, uDirCount) are directional, the rest up to uLightCount point lights
        uniform int uLightCount;
        uniform vec4 uLightPos[8];    // xyz: direction towards the light (directional) or camera-relative position (point)
        uniform vec4 uLightColor[8];  // rgb: colour × intensity, a: range (point lights)
        uniform vec4 uLightSpot[8];   // xyz: a spot light's axis, w: cosine of half its cone (-2: a point light)
        #endif
        #if SHADOW_TAPS > 0
        flat in int vReceive;
        uniform mat4 uShadowMat;      // camera-relative world to the shadow map's clip space
        uniform float uShadowOffset;  // scene units along the normal that the shadow lookup starts from
        uniform sampler2DShadow uShadowMap;
        uniform int uShadowReversed;  // the map's depth is reversed (near 1)
        uniform float uShadowTexel;   // one texel of the map in its texture coordinates
        // Light 0's share that reaches this point: one filtered lookup (2×2 texels) or four (3×3).
        float lit(vec3 n) {
            vec3 vShadow = (uShadowMat * vec4(vPos + n * uShadowOffset, 1.0)).xyz;
            vec2 uv = vShadow.xy * 0.5 + 0.5;
            float ref = uShadowReversed == 1 ? vShadow.z : vShadow.z * 0.5 + 0.5;
            // Beyond the map's box nothing was drawn into it: lit.
            if (any(lessThan(uv, vec2(0.0))) || any(greaterThan(uv, vec2(1.0))) || ref < 0.0 || ref > 1.0) return 1.0;
        #if SHADOW_TAPS == 1
            return texture(uShadowMap, vec3(uv, ref));
        #else
            float s = 0.0;
            for (int i = 0; i < 4; i++) {
                vec2 o = vec2((i & 1) == 0 ? -0.5 : 0.5, (i & 2) == 0 ? -0.5 : 0.5) * uShadowTexel;
                s += texture(uShadowMap, vec3(uv + o, ref));
            }
            return s * 0.25;
        #endif
        }
        #endif
        #ifdef KIND_LIT
        // Adds one light's diffuse and highlight, arriving from direction l with strength k.
        void shade(vec3 n, vec3 v, vec3 l, vec3 c, float k, float power, inout vec3 diffuse, inout vec3 spec) {
            float ndl = dot(n, l);
            // Soft terminator: light wraps slightly past 90 degrees so that shading stays smooth.
            diffuse += c * (clamp((ndl + 0.15) / 1.15, 0.0, 1.0) * k);
        #ifdef SPECULAR
            vec3 hv = normalize(l + v);
            float s = pow(max(dot(n, hv), 0.0), power) * (power + 8.0) / 64.0;
            spec += c * (s * k * step(0.0, ndl));
        #endif
        }
        #endif
        void main() {
            writeDepth();
        #ifdef KIND_SKY
            float h = clamp(vUp / max(uHorizon, 1e-3), 0.0, 1.0);
            oColor = vec4(mix(uColor.rgb, uColor2.rgb, smoothstep(0.0, 1.0, h)), 1.0);
        #else
            vec4 base = uColor;
        #ifdef VERTEX_COLOR
            base *= vColor;
        #endif
        #ifdef TEXTURED
            base *= texture(uTex, vUv);
        #endif
            vec3 rgb = base.rgb;
        #ifdef KIND_LIT
            vec3 n = normalize(vNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(-vPos);
            vec3 diffuse = uAmbient;
            vec3 spec = vec3(0.0);
            float power = exp2(2.0 + 9.0 * uGloss);
            for (int i = 0; i < uDirCount; i++) {
                float k = 1.0;
        #if SHADOW_TAPS > 0
                if (i == 0 && vReceive == 1) k = lit(n);
        #endif
                shade(n, v, uLightPos[i].xyz, uLightColor[i].rgb, k, power, diffuse, spec);
            }
            for (int i = uDirCount; i < uLightCount; i++) {
                vec3 d = uLightPos[i].xyz - vPos;
                float dist = length(d);
                float x = clamp(dist / max(uLightColor[i].a, 1e-4), 0.0, 1.0);
                float k = (1.0 - x * x) * (1.0 - x * x);
                vec3 l = d / max(dist, 1e-4);
                // A spot's edge softened over about 3 degrees inside its cone.
                k *= smoothstep(uLightSpot[i].w, uLightSpot[i].w + 0.05, dot(-l, uLightSpot[i].xyz));
                shade(n, v, l, uLightColor[i].rgb, k, power, diffuse, spec);
            }
            rgb = rgb * diffuse + spec * (0.04 + 0.5 * uGloss) + uEmission;
        #endif
        #ifdef FOG
            rgb = mix(uFog.rgb, rgb, exp(-uFog.a * length(vPos)));
        #endif
            oColor = vec4(rgb, base.a);
        #endif
        }
        """;
}
