// Tints the picture and sends a slanting band of light across it.
uniform float _Width;
uniform float _Speed; // Bands a second.
uniform vec4 _Tint;
uniform vec4 _Color;

vec4 shade()
{
    vec4 color = picture(uv);
    float tone = brightness(color.rgb) / max(color.a, 0.001);
    color = painted(color, vec4(_Tint.rgb * (0.4 + 0.8 * tone), _Tint.a), smoothstep(0.15, 0.35, tone));
    float fromBand = abs(uv.x + 0.4 * uv.y - (fract(time * _Speed) * 3.0 - 0.8));
    return painted(color, _Color, 1.0 - smoothstep(_Width / 4.0, _Width / 2.0, fromBand));
}
