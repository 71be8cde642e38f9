namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// Water: "_ShallowColor" where "_DepthMap" (red, over the tile) says shallow, "_DeepColor" where deep; the sky
/// mirrored at grazing angles, moving ripples ("_WaveScale") that break up the sun's glint ("_Glint"), and haze.
/// </summary>
static class Water
{
    public const string Vertex = """
        out vec3 vWorld;
        out vec2 vUv;
        void main() {
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vUv = aUv;
            gl_Position = uViewProj * world;
        }
        """;

    public const string Fragment = """
        uniform vec4 _ShallowColor = vec4(0.30, 0.78, 0.74, 1.0);
        uniform vec4 _DeepColor = vec4(0.04, 0.22, 0.36, 1.0);
        uniform float _WaveScale = 0.08;
        uniform float _Glint = 1.0;
        uniform sampler2D _DepthMap;
        in vec3 vWorld;
        in vec2 vUv;
        out vec4 outColor;

        vec2 ripple(vec2 p, float t) {
            vec2 s = vec2(0.0);
            s += vec2(cos(p.x * 1.00 + t * 1.3), sin(p.y * 0.93 - t * 1.1)) * 0.50;
            s += vec2(cos(p.y * 2.30 - t * 1.9 + p.x), sin(p.x * 2.10 + t * 1.7)) * 0.25;
        #if QUALITY > 0
            s += vec2(cos(p.x * 5.70 + p.y * 3.1 + t * 2.9), sin(p.y * 6.30 - p.x * 2.3 - t * 2.3)) * 0.12;
        #endif
            return s;
        }

        void main() {
            float t = uCameraPos.w;
            vec3 eye = vWorld - uCameraPos.xyz;
            float dist = length(eye);
            vec3 v = -eye / max(dist, 1e-4);
            float calm = 1.0 - smoothstep(100.0, 1500.0, dist);
            vec2 slope = ripple(vWorld.xz * _WaveScale, t) * 0.09 * calm;
            vec3 n = normalize(vec3(slope.x, 1.0, slope.y));

            float depth = texture(_DepthMap, vUv).r;
            vec3 body = toLinear(mix(_ShallowColor.rgb, _DeepColor.rgb, smoothstep(0.0, 1.0, depth)));
            vec3 ambient = mix(uAmbientGround.rgb, uAmbientSky.rgb, 0.8);
            body *= ambient + uSunColor.rgb * max(uToSun.y, 0.0) * 0.6;

            vec3 r = reflect(-v, n);
            r.y = abs(r.y);
            vec3 skyTone = toLinear(mix(hazeColor(r), uSkyZenith.rgb, pow(r.y, 0.6) * 0.6));
            float fresnel = 0.02 + 0.98 * pow(1.0 - max(dot(n, v), 0.0), 5.0);
            vec3 rgb = mix(body, skyTone, fresnel);

            vec3 h = normalize(uToSun.xyz + v);
            float glint = pow(max(dot(n, h), 0.0), 400.0) * 12.0 + pow(max(dot(n, h), 0.0), 40.0) * 0.15;
            rgb += uSunColor.rgb * glint * _Glint * step(0.0, uToSun.y);
            outColor = vec4(finish(rgb, vWorld), 1.0);
        }
        """;
}
