namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// Ground tiles: "_ColorMap" spans the tile's texture coordinates and already carries its sun and shadows;
/// "_Detail" repeats "_DetailScale" times across it and fades out with distance (strength "_DetailStrength").
/// Haze over all, worked out at the vertices: it hardly changes across one of the ground's triangles, and the
/// ground covers much of the picture.
/// </summary>
static class Terrain
{
    public const string Vertex = """
        out vec3 vWorld;
        out vec2 vUv;
        out vec4 vHaze;
        void main() {
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vUv = aUv;
            vHaze = hazeAt(world.xyz);
            gl_Position = uViewProj * world;
        }
        """;

    public const string Fragment = """
        uniform vec4 _Color = vec4(1.0);
        uniform float _DetailScale = 64.0;
        uniform float _DetailStrength = 0.5;
        uniform sampler2D _ColorMap;
        uniform sampler2D _Detail;
        in vec3 vWorld;
        in vec2 vUv;
        in vec4 vHaze;
        out vec4 outColor;
        void main() {
            vec3 base = toLinear((_Color * texture(_ColorMap, vUv)).rgb);
        #if QUALITY > 0
            float near = 1.0 - smoothstep(60.0, 500.0, length(vWorld - uCameraPos.xyz));
            float detail = texture(_Detail, vUv * _DetailScale).r * 2.0;
            float broad = texture(_Detail, vUv * _DetailScale * 0.13).g * 2.0;
            base *= mix(1.0, mix(broad, detail, near), _DetailStrength);
        #endif
            outColor = vec4(finishWith(base, vHaze), 1.0);
        }
        """;
}
