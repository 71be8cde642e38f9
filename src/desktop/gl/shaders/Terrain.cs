namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// Ground tiles: "_ColorMap" spans the tile's texture coordinates and already carries its sun and shadows;
/// "_Detail" repeats "_DetailScale" times across it and fades out with distance (strength "_DetailStrength").
/// Haze over all, worked out at the vertices: it hardly changes across one of the ground's triangles, and the
/// ground covers much of the picture.
/// The ground is most of the picture and every texture read costs, so the shader is built in lighter twins that
/// leave out what cannot show on a chunk: the close grain on one wholly past <see cref="GrainReach"/>, the work of
/// cliffs on one whose every face is gentler than <see cref="SteepFrom"/>. Each draws exactly what the whole would.
/// </summary>
static class Terrain
{
    /// <summary>How far from the eye the close grain has faded out altogether.</summary>
    public const float GrainReach = 500f;

    /// <summary>How far a face may lean from level (one less the height of its unit normal) before it counts as steep.</summary>
    public const float SteepFrom = 0.3f;

    public const string Vertex = """
        out vec3 vWorld;
        out vec2 vUv;
        out vec3 vNormal;
        out vec4 vHaze;
        void main() {
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = mat3(uModel) * aNormal;
            vUv = aUv;
            vHaze = hazeAt(world.xyz);
            gl_Position = uViewProj * world;
        }
        """;

    /// <summary>The defines of each twin: whether it draws the close grain, and the cliffs.</summary>
    public static string Defines(bool grain, bool cliffs) => $"#define GRAIN {(grain ? 1 : 0)}\n#define CLIFFS {(cliffs ? 1 : 0)}\n";

    public static readonly string Fragment = $$"""
        uniform vec4 _Color = vec4(1.0);
        uniform float _DetailScale = 64.0;
        uniform float _DetailStrength = 0.5;
        uniform sampler2D _ColorMap;
        uniform sampler2D _Detail;
        in vec3 vWorld;
        in vec2 vUv;
        in vec3 vNormal;
        in vec4 vHaze;
        out vec4 outColor;
        void main() {
        #if QUALITY > 0
            float grain = texture(_Detail, vUv * _DetailScale * 0.13).g * 2.0;
        #if GRAIN
            float near = 1.0 - smoothstep(60.0, {{GrainReach:0.0}}, length(vWorld - uCameraPos.xyz));
            grain = mix(grain, texture(_Detail, vUv * _DetailScale).r * 2.0, near);
        #endif
        #if CLIFFS
            // Cliffs: the maps lie flat on the land, so on a steep face each texel is drawn out into a streak down
            // it. There the colour is taken softer and the grain is laid on the face itself, squeezed into layers.
            vec3 face = normalize(vNormal);
            float steep = smoothstep({{SteepFrom:0.0#}}, 0.65, 1.0 - abs(face.y));
            vec3 base = toLinear((_Color * texture(_ColorMap, vUv, steep * 4.0)).rgb);
            // The softened colour has lost the face's own light: the sun's side of a cliff is lit, the far side not.
            base *= mix(1.0, 0.7 + 0.6 * max(dot(face, uToSun.xyz), 0.0), steep * 0.7);
            float across = face.x * face.x / max(face.x * face.x + face.z * face.z, 1e-4);
            float layers = mix(texture(_Detail, vec2(vWorld.x / 48.0, vWorld.y / 6.0)).r,
                               texture(_Detail, vec2(vWorld.z / 48.0, vWorld.y / 6.0)).r, across) * 2.0;
            grain = mix(grain, 1.0 + (layers - 1.0) * 1.6, steep);
        #else
            vec3 base = toLinear((_Color * texture(_ColorMap, vUv)).rgb);
        #endif
            base *= mix(1.0, grain, _DetailStrength);
        #else
            vec3 base = toLinear((_Color * texture(_ColorMap, vUv)).rgb);
        #endif
            outColor = vec4(finishWith(base, vHaze), 1.0);
        }
        """;
}
