namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// The sky behind everything: zenith to horizon, a haze band at the horizon that is the very colour the far ground
/// fades into, the sun's disc and glow. Below the horizon it stays haze, so no edge of the world can show.
/// Drawn at the far plane over the whole picture after the solid meshes (so only open pixels pay for it), or on
/// a mesh around the camera (a dome) when a material asks for it.
/// </summary>
static class Sky
{
    public const string Vertex = """
        uniform float uFullscreen;
        out vec3 vDir;
        void main() {
            if (uFullscreen > 0.5) {
                vec2 corner = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
                vec4 far = uInvViewProj * vec4(corner, 1.0, 1.0);
                vDir = far.xyz / far.w - uCameraPos.xyz;
                gl_Position = vec4(corner, 1.0, 1.0);
            } else {
                vDir = mat3(uModel) * aPosition;
                vec4 clip = uViewProj * vec4(uCameraPos.xyz + vDir, 1.0);
                gl_Position = clip.xyww;
            }
        }
        """;

    public const string Fragment = """
        in vec3 vDir;
        out vec4 outColor;
        void main() {
            vec3 dir = normalize(vDir);
            vec3 sky = skyColor(dir);
            float toward = max(dot(dir, uToSun.xyz), 0.0);
            vec3 glow = uSunScreen.rgb * (pow(toward, 900.0) * 0.9 + pow(toward, 60.0) * 0.28 + pow(toward, 8.0) * 0.1);
            float disc = smoothstep(uToSun.w, mix(uToSun.w, 1.0, 0.35), toward);
            vec3 rgb = mix(sky + glow, vec3(1.0), disc);
            outColor = vec4(min(rgb, 1.0), 1.0);
        }
        """;
}
