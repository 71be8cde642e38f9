namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// Passes over a camera's finished picture, which arrives as "_MainTex". "copy" shows it as it is; "tint" shows
/// picture × "_Color" + "_Add" (a colour grade, a flash, a fade).
/// </summary>
static class Post
{
    public const string Vertex = """
        out vec2 vUv;
        void main() {
            vec2 corner = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            vUv = corner;
            gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    public const string Copy = """
        uniform sampler2D _MainTex;
        in vec2 vUv;
        out vec4 outColor;
        void main() { outColor = vec4(texture(_MainTex, vUv).rgb, 1.0); }
        """;

    public const string Tint = """
        uniform sampler2D _MainTex;
        uniform vec4 _Color = vec4(1.0);
        uniform vec4 _Add = vec4(0.0);
        in vec2 vUv;
        out vec4 outColor;
        void main() { outColor = vec4(texture(_MainTex, vUv).rgb * _Color.rgb + _Add.rgb * _Add.a, 1.0); }
        """;
}
