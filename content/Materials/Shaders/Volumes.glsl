// All the effects of the post-processing volumes in one pass. Each changes nothing at 0.
uniform float _Exposure;
uniform float _Contrast;
uniform float _Vignette;
uniform float _Outline;
uniform float _Flow;
uniform vec4 _VignetteColor;

const vec3 ink = vec3(0.23, 0.17, 0.21);
const vec3 paper = vec3(1.0, 0.96, 0.88);

vec4 shade()
{
    vec2 fromMiddle = uv - 0.5;
    float radius = length(fromMiddle);
    vec2 at = uv - fromMiddle * _Flow * 0.07 * (1.0 + sin(radius * 38.0 - time * 11.0)) * radius;
    vec3 color = texel(at).rgb;

    float edge = smoothstep(0.03, 0.12, fwidth(brightness(color)));
    color = mix(color, mix(mix(paper, color, 0.2), ink, edge), _Outline);

    vec3 steep = smoothstep(0.05, 1.0, color);
    color = mix(color, mix(vec3(brightness(steep)), steep, 1.2), _Contrast) * exp2(_Exposure);

    float cover = smoothstep(0.75 - 0.65 * _Vignette, 1.25 - 0.6 * _Vignette, radius);
    return vec4(mix(min(color, 1.0), _VignetteColor.rgb, cover), 1.0);
}
