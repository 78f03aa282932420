// Recolours the picture between two tones, keeping its ink lines, and lets a pattern of light drift over it.
uniform float _Value;      // How far the coat has come on.
uniform vec4 _Shadow;
uniform vec4 _Color;
uniform float _Pattern;    // How strong the drifting light is.
uniform float _NoiseScale;
uniform float _Speed;      // Upwards.

vec4 shade()
{
    vec4 color = picture(uv);
    float tone = brightness(color.rgb) / max(color.a, 0.001);
    float light = smoothstep(0.6, 0.72, bumps(uv * _NoiseScale + vec2(0, time * _Speed)));
    vec4 coat = mix(_Shadow, _Color, smoothstep(0.3, 0.85, tone));
    coat.rgb = mix(coat.rgb, vec3(1), light * _Pattern);
    return painted(color, coat, _Value * smoothstep(0.15, 0.35, tone));
}
