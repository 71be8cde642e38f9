namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// The interface, in window pixels. A vertex whose distance-field x is below 0 is _MainTex × colour; otherwise the
/// alpha of _GlyphTex is a distance field and coverage ramps from edge − softness to edge + softness. Two textures at
/// once let sprites and the text over them share a draw call; the choice is the same over a whole quad.
/// Colours and textures are straight alpha; the output is premultiplied.
/// </summary>
static class Ui
{
    public const string Vertex = """
        layout(location = 0) in vec2 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec2 aSdf;
        uniform vec2 uWindow;
        out vec2 vUv;
        out vec4 vColor;
        out vec2 vSdf;
        void main() {
            vUv = aUv;
            vColor = aColor;
            vSdf = aSdf;
            gl_Position = vec4(aPosition.x / uWindow.x * 2.0 - 1.0, 1.0 - aPosition.y / uWindow.y * 2.0, 0.0, 1.0);
        }
        """;

    public const string Fragment = """
        uniform sampler2D _MainTex;
        uniform sampler2D _GlyphTex;
        in vec2 vUv;
        in vec4 vColor;
        in vec2 vSdf;
        out vec4 outColor;
        void main() {
            vec4 c;
            if (vSdf.x < 0.0) {
                c = texture(_MainTex, vUv) * vColor;
            } else {
                float soft = max(vSdf.y, 1e-4);
                c = vec4(vColor.rgb, vColor.a * smoothstep(vSdf.x - soft, vSdf.x + soft, texture(_GlyphTex, vUv).a));
            }
            outColor = vec4(c.rgb * c.a, c.a);
        }
        """;
}
