namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// Water: "_ShallowColor" where "_DepthMap" (red, over the tile) says shallow, "_DeepColor" where deep; the sky
/// mirrored at grazing angles, drifting ripples ("_Waves", repeated "_WaveScale" times a unit; a built-in
/// picture when absent) that break up the sun's glint ("_Glint"), and haze; it thins out where the shore meets it.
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
        uniform vec4 _ShallowColor = vec4(0.28, 0.80, 0.76, 1.0);
        uniform vec4 _DeepColor = vec4(0.03, 0.24, 0.40, 1.0);
        uniform float _WaveScale = 0.02;
        uniform float _Glint = 1.0;
        uniform sampler2D _DepthMap;
        uniform sampler2D _Waves;
        in vec3 vWorld;
        in vec2 vUv;
        out vec4 outColor;

        // Two layers of the ripple picture drifting across each other; its mipmaps smooth the distance.
        vec2 ripple(vec2 p, float t) {
            vec2 s = texture(_Waves, p + vec2(0.013, 0.007) * t).rg * 2.0 - 1.0;
        #if QUALITY > 0
            s += (texture(_Waves, p * 2.37 + vec2(-0.011, 0.017) * t).rg * 2.0 - 1.0) * 0.6;
        #endif
            return s;
        }

        void main() {
            float t = uCameraPos.w;
            vec3 eye = vWorld - uCameraPos.xyz;
            float dist = length(eye);
            vec3 v = -eye / max(dist, 1e-4);
            // Where a pixel spans many ripples they blur into a broad sheen instead of flickering dots.
            float footprint = length(fwidth(vWorld.xz)) * _WaveScale;
            float calm = 1.0 - smoothstep(0.008, 0.08, footprint);
            vec2 slope = ripple(vWorld.xz * _WaveScale, t) * 0.18;
            vec3 n = normalize(vec3(slope.x, 1.0, slope.y));

            float depth = texture(_DepthMap, vUv).r;
            vec3 body = toLinear(mix(_ShallowColor.rgb, _DeepColor.rgb, smoothstep(0.0, 1.0, depth)));
            vec3 ambient = mix(uAmbientGround.rgb, uAmbientSky.rgb, 0.8);
            body *= ambient + uSunColor.rgb * max(uToSun.y, 0.0) * 0.6;

            vec3 r = reflect(-v, n);
            r.y = abs(r.y);
            vec3 skyTone = toLinear(skyColor(r));
            float fresnel = 0.02 + 0.98 * pow(1.0 - max(dot(n, v), 0.0), 5.0);
            vec3 rgb = mix(body, skyTone, fresnel);

            vec3 h = normalize(uToSun.xyz + v);
            float sharp = mix(40.0, 300.0, calm);
            float glint = pow(max(dot(n, h), 0.0), sharp) * (sharp + 8.0) / 60.0 + pow(max(dot(n, h), 0.0), 24.0) * 0.12;
            rgb += uSunColor.rgb * glint * _Glint * step(0.0, uToSun.y);
            // At the very shore the water thins to nothing, so that the waterline is the ground's own painted one
            // and not the line where the ground's triangles happen to cross the sea.
            float shore = smoothstep(0.0, 0.16, depth);
            outColor = vec4(finish(rgb, vWorld) * shore, shore);
        }
        """;
}
