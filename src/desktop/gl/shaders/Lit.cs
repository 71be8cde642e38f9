namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// Solid surfaces under the sun: "_Color" × "_MainTex" × vertex colour, lit by sun, sky and ground, with
/// "_Glossiness" and "_Specular" highlights, "_Emission" added on top, a glow of "_FlashColor" × "_FlashDns" (a hot gun barrel), and haze.
/// </summary>
static class Lit
{
    public const string Vertex = """
        out vec3 vWorld;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        void main() {
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = mat3(uNormalMatrix) * aNormal;
            vUv = aUv;
            vColor = aColor;
            gl_Position = uViewProj * world;
        }
        """;

    public const string Fragment = """
        uniform vec4 _Color = vec4(1.0);
        uniform vec4 _Emission = vec4(0.0);
        uniform float _Glossiness = 0.5;
        uniform float _Specular = 0.5;
        uniform float _FlashDns = 0.0;
        uniform vec4 _FlashColor = vec4(1.0, 0.5, 0.18, 1.0);
        uniform sampler2D _MainTex;
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        out vec4 outColor;
        void main() {
            vec4 base = _Color * vColor * texture(_MainTex, vUv);
            vec3 n = normalize(gl_FrontFacing ? vNormal : -vNormal);
            vec3 lit = shade(toLinear(base.rgb), n, vWorld, _Glossiness, _Specular) + toLinear(_Emission.rgb) + toLinear(_FlashColor.rgb) * _FlashDns;
            outColor = vec4(finish(lit, vWorld) * base.a, base.a);
        }
        """;
}
