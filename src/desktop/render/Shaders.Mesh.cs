namespace Desktop;

/// <summary>The shader of meshes: lit (smooth shading with a highlight), unlit, transparent, additive and sky.</summary>
internal static class MeshShader
{
    /// <summary>Most lights one draw takes; further ones are dropped, the strongest first kept.</summary>
    public const int MaxLights = 8;

    public const int KindLit = 0, KindUnlit = 1, KindSky = 2;

    public const string Vertex = Glsl.Version + """
        layout(location = 0) in vec3 aPos;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uModel;      // local to camera-relative world
        uniform mat4 uViewProj;   // camera-relative world to clip
        uniform mat3 uNormalMat;  // local to world for normals
        uniform mat4 uShadowMat;  // camera-relative world to the shadow map's clip space
        uniform float uShadowOffset; // scene units along the normal that the shadow lookup starts from
        out vec3 vPos;
        out vec3 vShadow;            // camera-relative world position
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        out vec3 vLocal;
        out float vClipW;
        void main() {
            vec4 p = uModel * vec4(aPos, 1.0);
            vPos = p.xyz;
            vNormal = uNormalMat * aNormal;
            vShadow = (uShadowMat * vec4(p.xyz + normalize(vNormal) * uShadowOffset, 1.0)).xyz;
            vUv = aUv;
            vColor = aColor;
            vLocal = aPos;
            gl_Position = uViewProj * p;
            vClipW = gl_Position.w;
        }
        """;

    public const string Fragment = Glsl.Version + Glsl.DepthOut + """
        in vec3 vPos;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        in vec3 vLocal;
        in vec3 vShadow;
        out vec4 oColor;
        uniform sampler2DShadow uShadowMap;
        uniform int uShadowOn;        // light 0 casts shadows onto this surface
        uniform int uShadowReversed;  // the map's depth is reversed (near 1)
        uniform float uShadowTexel;   // one texel of the map in its texture coordinates
        float lit() {
            vec2 uv = vShadow.xy * 0.5 + 0.5;
            float ref = uShadowReversed == 1 ? vShadow.z : vShadow.z * 0.5 + 0.5;
            // Beyond the map's box nothing was drawn into it: lit.
            if (any(lessThan(uv, vec2(0.0))) || any(greaterThan(uv, vec2(1.0))) || ref < 0.0 || ref > 1.0) return 1.0;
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
                float h = clamp(normalize(vLocal).y / max(uHorizon, 1e-3), 0.0, 1.0);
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
                    if (i == 0 && uShadowOn == 1) k *= lit();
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
