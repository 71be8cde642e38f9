namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// GLSL shared by the scene shaders: the per-camera block, the vertex inputs, light, tone and haze. Lighting is
/// worked in linear light and handed back as screen colour; haze mixes in screen colour toward the sky's own
/// colour in that direction, so that the far ground meets the horizon exactly and far peaks melt into the sky.
/// </summary>
static class Common
{
    public const string Header = "#version 330 core\n";

    /// <summary>What the renderer writes once per camera into uniform buffer binding 0.</summary>
    public const string FrameBlock = """
        layout(std140) uniform Frame {
            mat4 uViewProj;
            mat4 uInvViewProj;
            vec4 uCameraPos;      // xyz, w = time in seconds
            vec4 uCameraRight;    // xyz, w = near plane
            vec4 uCameraUp;       // xyz, w = far plane
            vec4 uToSun;          // xyz toward the sun, w = cos of the disc radius
            vec4 uSunColor;       // rgb linear × intensity
            vec4 uSunScreen;      // rgb screen colour of the sun
            vec4 uAmbientSky;     // rgb linear × intensity
            vec4 uAmbientGround;
            vec4 uHazeColor;      // screen colour
            vec4 uHazeSunColor;   // screen colour
            vec4 uHaze;           // x density, y start, z where it closes
            vec4 uSkyZenith;
            vec4 uSkyHorizon;
            vec4 uLightPos[4];    // xyz, w = range
            vec4 uLightColor[4];  // rgb linear × intensity, w = 1 when used
        };

        """;

    /// <summary>The vertex layout of every mesh: position, normal, texture coordinate, colour.</summary>
    public const string MeshInputs = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uModel;
        uniform mat4 uNormalMatrix;

        """;

    /// <summary>How many copies of one mesh an instanced shader draws in one call.</summary>
    public const int MaxInstances = 64;

    /// <summary>
    /// The mesh inputs of a shader that draws copies of one mesh in one call: each copy takes its matrices by its
    /// instance number from the block at binding 1 (models, then as many normal matrices), and a single draw is copy 0.
    /// </summary>
    public static readonly string InstancedInputs = MeshInputs.Replace("""
        uniform mat4 uModel;
        uniform mat4 uNormalMatrix;
        """, $$"""
        layout(std140) uniform Instances {
            mat4 uModels[{{MaxInstances}}];
            mat4 uNormalMatrices[{{MaxInstances}}];
        };
        #define uModel uModels[gl_InstanceID]
        #define uNormalMatrix uNormalMatrices[gl_InstanceID]
        """);

    public const string Functions = """
        vec3 toLinear(vec3 c) { return c * c; }
        vec3 toScreen(vec3 c) { return sqrt(max(c, 0.0)); }

        // Keeps colours as they are up to 0.8, then rolls highlights off instead of clipping them.
        vec3 shoulder(vec3 c) {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
        }

        // The colour of the haze looking along dir: warmer toward the sun.
        vec3 hazeColor(vec3 dir) {
            float toward = max(dot(dir, uToSun.xyz), 0.0);
            return mix(uHazeColor.rgb, uHazeSunColor.rgb, toward * toward * toward);
        }

        // The sky looking along dir, without the sun: zenith to horizon, and the haze band at the horizon and
        // below it. Far things fade into exactly this, so they melt into the sky behind them.
        vec3 skyColor(vec3 dir) {
            float up = max(dir.y, 0.0);
            vec3 sky = mix(uSkyHorizon.rgb, uSkyZenith.rgb, pow(up, 0.55));
            float band = exp(-up * 9.0);
            return mix(sky, hazeColor(dir), band * band);
        }

        // Thickens with distance, and closes completely before the far plane so that no edge can show.
        float hazeAmount(float dist) {
            float air = 1.0 - exp(-uHaze.x * max(dist - uHaze.y, 0.0));
            return max(air, smoothstep(uHaze.z * 0.6, uHaze.z * 0.97, dist));
        }

        // The haze between the eye and worldPos: the sky's colour that way, and how much of it lies over the point.
        vec4 hazeAt(vec3 worldPos) {
            vec3 eye = worldPos - uCameraPos.xyz;
            float dist = length(eye);
            return vec4(skyColor(eye / max(dist, 1e-4)), hazeAmount(dist));
        }

        // Linear light in, screen colour out, with a haze from hazeAt laid over it.
        vec3 finishWith(vec3 linear, vec4 haze) {
            return mix(toScreen(shoulder(linear)), haze.rgb, haze.a);
        }

        // Linear light in, screen colour out, with the haze between the eye and worldPos laid over it.
        vec3 finish(vec3 linear, vec3 worldPos) {
            return finishWith(linear, hazeAt(worldPos));
        }

        // Sun, sky and ground light on a surface of the given albedo (linear).
        vec3 shade(vec3 albedo, vec3 n, vec3 worldPos, float gloss, float specular) {
            float ndl = max(dot(n, uToSun.xyz), 0.0);
            vec3 ambient = mix(uAmbientGround.rgb, uAmbientSky.rgb, n.y * 0.5 + 0.5);
            vec3 light = ambient + uSunColor.rgb * ndl;
        #if QUALITY > 0
            vec3 v = normalize(uCameraPos.xyz - worldPos);
            vec3 h = normalize(uToSun.xyz + v);
            float power = exp2(gloss * 10.0 + 1.0);
            float spec = pow(max(dot(n, h), 0.0), power) * (power + 8.0) / 25.0 * ndl;
            float fresnel = 0.04 + 0.96 * pow(1.0 - max(dot(n, v), 0.0), 5.0);
            vec3 lit = albedo * light + uSunColor.rgb * spec * specular * (0.25 + fresnel);
            for (int i = 0; i < 4; i++) {
                if (uLightColor[i].w == 0.0) continue;
                vec3 d = uLightPos[i].xyz - worldPos;
                float dist = length(d);
                float fall = max(1.0 - dist / uLightPos[i].w, 0.0);
                lit += albedo * uLightColor[i].rgb * max(dot(n, d / max(dist, 1e-4)), 0.0) * fall * fall;
            }
            return lit;
        #else
            return albedo * light;
        #endif
        }

        """;
}
