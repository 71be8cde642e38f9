namespace Parvaz.Desktop.Gl.Shaders;

/// <summary>
/// Painted aircraft skins: like "lit", but the sun's light is read from a lighting ramp ("_Ramp"): across, how far
/// the surface faces the sun, from the far side (0) through the shadow line (0.5) to full on (1); down, how close
/// the surface lies to the mirror angle. Its colour is the sun's diffuse light, its alpha the highlight, so that a
/// skin keeps a cool fill on its shadow side and a highlight of the ramp's shape.
/// </summary>
static class Ramp
{
    public const string Fragment = """
        uniform vec4 _Color = vec4(1.0);
        uniform vec4 _Emission = vec4(0.0);
        uniform float _Specular = 0.5;
        uniform sampler2D _MainTex;
        uniform sampler2D _Ramp;
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        out vec4 outColor;

        vec3 shadeRamp(vec3 albedo, vec3 n, vec3 worldPos) {
            float ndl = dot(n, uToSun.xyz);
            vec3 v = normalize(uCameraPos.xyz - worldPos);
            vec3 h = normalize(uToSun.xyz + v);
            vec4 ramp = texture(_Ramp, vec2(ndl * 0.5 + 0.5, max(dot(n, h), 0.0)));
            vec3 ambient = mix(uAmbientGround.rgb, uAmbientSky.rgb, n.y * 0.5 + 0.5);
            vec3 lit = albedo * (ambient + uSunColor.rgb * toLinear(ramp.rgb));
        #if QUALITY > 0
            float fresnel = 0.04 + 0.96 * pow(1.0 - max(dot(n, v), 0.0), 5.0);
            // The highlight fades out at the shadow line rather than showing on the far side.
            lit += uSunColor.rgb * ramp.a * _Specular * (0.25 + fresnel) * clamp(ndl * 4.0, 0.0, 1.0);
            for (int i = 0; i < 4; i++) {
                if (uLightColor[i].w == 0.0) continue;
                vec3 d = uLightPos[i].xyz - worldPos;
                float dist = length(d);
                float fall = max(1.0 - dist / uLightPos[i].w, 0.0);
                lit += albedo * uLightColor[i].rgb * max(dot(n, d / max(dist, 1e-4)), 0.0) * fall * fall;
            }
        #endif
            return lit;
        }

        void main() {
            vec4 base = _Color * vColor * texture(_MainTex, vUv);
            vec3 n = normalize(gl_FrontFacing ? vNormal : -vNormal);
            vec3 lit = shadeRamp(toLinear(base.rgb), n, vWorld) + toLinear(_Emission.rgb);
            outColor = vec4(finish(lit, vWorld) * base.a, base.a);
        }
        """;
}
