namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// Billboards built in the vertex shader: each vertex carries the particle's centre (position), its corner's
/// offset in world units (normal x, y) and the particle's turn in radians (normal z). With "_Streak" (a width in
/// world units) the normal is instead half the streak's length along its flight. "_MainTex" × "_Color" ×
/// vertex colour; fades out near the camera over "_SoftNear" units so that smoke never slices the lens.
/// </summary>
static class Particle
{
    public const string Vertex = """
        out vec2 vUv;
        out vec4 vColor;
        out float vFade;
        out float vHaze;
        out vec3 vSky;
        uniform float _SoftNear = 2.0;
        uniform float _Haze = 1.0;
        uniform float _Streak = 0.0;
        void main() {
            vec3 centre = (uModel * vec4(aPosition, 1.0)).xyz;
            vec3 world;
            if (_Streak > 0.0) {
                // A streak: normal is half its length along the flight, and it turns about that line to face the eye.
                vec3 along = mat3(uModel) * aNormal;
                vec3 side = cross(along, uCameraPos.xyz - centre);
                float l = length(side);
                side = l > 1e-6 ? side / l : uCameraRight.xyz;
                world = centre + along * (aUv.x * 2.0 - 1.0) + side * (_Streak * (aUv.y - 0.5));
            } else {
                float c = cos(aNormal.z), s = sin(aNormal.z);
                vec2 corner = vec2(aNormal.x * c - aNormal.y * s, aNormal.x * s + aNormal.y * c);
                world = centre + uCameraRight.xyz * corner.x + uCameraUp.xyz * corner.y;
            }
            // Haze hardly changes across one billboard, so it is worked out at the corners, not per pixel.
            vec3 eye = world - uCameraPos.xyz;
            float dist = length(eye);
            vHaze = hazeAmount(dist) * _Haze;
            vSky = skyColor(eye / max(dist, 1e-4));
            vUv = aUv;
            vColor = aColor;
            float depth = dot(world - uCameraPos.xyz, cross(uCameraRight.xyz, uCameraUp.xyz));
            vFade = clamp((depth - uCameraRight.w) / max(_SoftNear, 1e-3), 0.0, 1.0);
            gl_Position = uViewProj * vec4(world, 1.0);
        }
        """;

    public const string Fragment = """
        uniform vec4 _Color = vec4(1.0);
        uniform sampler2D _MainTex;
        uniform float uAdditive;
        in vec2 vUv;
        in vec4 vColor;
        in float vFade;
        in float vHaze;
        in vec3 vSky;
        out vec4 outColor;
        void main() {
            vec4 c = _Color * vColor * texture(_MainTex, vUv);
            float a = c.a * vFade;
            // Light that is added fades into the haze; smoke that covers takes the sky's colour.
            vec3 rgb = uAdditive > 0.5 ? c.rgb * (1.0 - vHaze) : mix(c.rgb, vSky, vHaze);
            outColor = vec4(rgb * a, a);
        }
        """;
}
