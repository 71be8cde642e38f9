namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// Ground tiles: "_ColorMap" spans the tile's texture coordinates and already carries its sun and shadows;
/// "_Detail" repeats "_DetailScale" times across it and fades out with distance (strength "_DetailStrength").
/// "_Lit" (0..1) adds live sun light for tiles without a baked map. Haze over all.
/// </summary>
static class Terrain
{
    public const string Vertex = """
        out vec3 vWorld;
        out vec3 vNormal;
        out vec2 vUv;
        void main() {
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = mat3(uNormalMatrix) * aNormal;
            vUv = aUv;
            gl_Position = uViewProj * world;
        }
        """;

    public const string Fragment = """
        uniform vec4 _Color = vec4(1.0);
        uniform float _DetailScale = 64.0;
        uniform float _DetailStrength = 0.5;
        uniform float _Lit = 0.0;
        uniform sampler2D _ColorMap;
        uniform sampler2D _Detail;
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        out vec4 outColor;
        void main() {
            vec3 base = toLinear((_Color * texture(_ColorMap, vUv)).rgb);
            float dist = length(vWorld - uCameraPos.xyz);
        #if QUALITY > 0
            float near = 1.0 - smoothstep(60.0, 500.0, dist);
            float detail = texture(_Detail, vUv * _DetailScale).r * 2.0;
            float broad = texture(_Detail, vUv * _DetailScale * 0.13).g * 2.0;
            base *= mix(1.0, mix(broad, detail, near), _DetailStrength);
        #endif
            vec3 lit = base;
            if (_Lit > 0.0) lit = mix(base, shade(base, normalize(vNormal), vWorld, 0.1, 0.0), _Lit);
            outColor = vec4(finish(lit, vWorld), 1.0);
        }
        """;
}
