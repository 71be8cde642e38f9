namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// Ribbons that face the camera: each vertex carries a point of the ribbon (position), its direction there
/// scaled to half the width (normal), its age and side (uv x, y) and its tint (colour). The pair of a point is
/// spread across the view, and the ribbon's edges are feathered, so that smoke reads as a soft tube and a
/// tracer as a bright streak from any side. "_Color" tints it; it fades near the camera over "_SoftNear".
/// </summary>
static class Trail
{
    public const string Vertex = """
        out vec4 vColor;
        out float vSide;
        out float vFade;
        out float vHaze;
        out vec3 vSky;
        uniform float _SoftNear = 1.0;
        uniform float _Haze = 1.0;
        void main() {
            vec3 point = (uModel * vec4(aPosition, 1.0)).xyz;
            float halfWidth = length(aNormal);
            vec3 along = halfWidth > 0.0 ? aNormal / halfWidth : vec3(0.0, 0.0, 1.0);
            vec3 toEye = uCameraPos.xyz - point;
            vec3 across = cross(along, toEye);
            float len = length(across);
            // Seen end-on the ribbon has no width of its own: spread it along the view's right instead.
            across = len > 1e-4 * length(toEye) ? across / len : uCameraRight.xyz;
            vec3 world = point + across * halfWidth * (aUv.y * 2.0 - 1.0);
            vec3 eye = world - uCameraPos.xyz;
            float dist = length(eye);
            vHaze = hazeAmount(dist) * _Haze;
            vSky = skyColor(eye / max(dist, 1e-4));
            vColor = aColor;
            vSide = aUv.y * 2.0 - 1.0;
            float depth = dot(eye, cross(uCameraRight.xyz, uCameraUp.xyz));
            vFade = clamp((depth - uCameraRight.w) / max(_SoftNear, 1e-3), 0.0, 1.0);
            gl_Position = uViewProj * vec4(world, 1.0);
        }
        """;

    public const string Fragment = """
        uniform vec4 _Color = vec4(1.0);
        uniform float uAdditive;
        in vec4 vColor;
        in float vSide;
        in float vFade;
        in float vHaze;
        in vec3 vSky;
        out vec4 outColor;
        void main() {
            vec4 c = _Color * vColor;
            float edge = 1.0 - vSide * vSide;
            float a = c.a * edge * sqrt(edge) * vFade;
            vec3 rgb = uAdditive > 0.5 ? c.rgb * (1.0 - vHaze) : mix(c.rgb, vSky, vHaze);
            outColor = vec4(rgb * a, a);
        }
        """;
}
