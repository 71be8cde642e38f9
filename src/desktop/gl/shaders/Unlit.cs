/*
 * Both stages lean on names declared ahead of them, such as uModel, uViewProj, uCameraPos,
 * skyColor and hazeAmount. The vertex stage passes the world position on so that the fragment
 * stage can measure haze per pixel.
 */
namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// "_Color" × "_TintColor" × "_MainTex" × vertex colour as it stands, brightened by "_MMultiplier" (engine glows and
/// flames); "_Haze" (default 1) lets the distance fade it.
/// </summary>
static class Unlit
{
    public const string Vertex = """
        out vec3 vWorld;
        out vec2 vUv;
        out vec4 vColor;
        void main() {
            vec4 world = uModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vUv = aUv;
            vColor = aColor;
            gl_Position = uViewProj * world;
        }
        """;

    /// <summary>
    /// Brightening scales colour only, so alpha keeps its coverage. Haze is mixed in before the
    /// multiplication by alpha, because the output is premultiplied; a _Haze of 0 leaves the colour
    /// unfogged.
    /// </summary>
    public const string Fragment = """
        uniform vec4 _Color = vec4(1.0);
        uniform vec4 _TintColor = vec4(1.0);
        uniform float _MMultiplier = 1.0;
        uniform float _Haze = 1.0;
        uniform sampler2D _MainTex;
        in vec3 vWorld;
        in vec2 vUv;
        in vec4 vColor;
        out vec4 outColor;
        void main() {
            vec4 base = _Color * _TintColor * vColor * texture(_MainTex, vUv);
            base.rgb *= _MMultiplier;
            vec3 eye = vWorld - uCameraPos.xyz;
            float dist = length(eye);
            vec3 rgb = mix(base.rgb, skyColor(eye / max(dist, 1e-4)), hazeAmount(dist) * _Haze);
            outColor = vec4(rgb * base.a, base.a);
        }
        """;
}
