// Changes brightness, saturation and opacity. 1 leaves each as it is.
uniform float _HsvBright;
uniform float _Saturation;
uniform float _Alpha;

vec4 shade()
{
    vec4 color = picture(uv);
    return vec4(mix(vec3(brightness(color.rgb)), color.rgb, _Saturation) * _HsvBright, color.a) * _Alpha;
}
