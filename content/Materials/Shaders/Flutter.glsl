// Ripples the picture like a flag in the wind, from the height _MaskY (0 its foot, 1 its top) upwards.
uniform float _MaskY;
uniform float _Speed;

vec4 shade()
{
    float sway = 0.035 * smoothstep(_MaskY, _MaskY + 0.3, 1.0 - uv.y);
    return picture(uv + sway * vec2(sin(uv.y * 11.0 + time * _Speed), sin(uv.x * 9.0 + time * _Speed * 1.3)));
}
