// Turns a plain line into a crackling bolt with a white core, which thins and breaks up as it dissolves.
uniform float _DissolveValue;
uniform vec4 _Color;

vec4 shade()
{
    float along = uv.x * length(vec2(dFdx(uv.y), dFdy(uv.y))) / max(length(vec2(dFdx(uv.x), dFdy(uv.x))), 1e-6) * 1.5;
    float flicker = floor(time * 18.0);
    float kink = mix(hash(vec2(floor(along), flicker)), hash(vec2(floor(along) + 1.0, flicker)), fract(along));
    float fromCore = abs(uv.y - mix(0.25, 0.75, kink)) * 4.0 / max(_DissolveValue, 0.01);
    float unbroken = smoothstep(0.0, 0.2, _DissolveValue * 1.4 - bumps(vec2(along, 0)) * 0.6);
    float glow = (1.0 - smoothstep(0.4, 1.0, fromCore)) * unbroken;
    return vec4(mix(vec3(1), _Color.rgb, smoothstep(0.15, 0.45, fromCore)), 1.0) * glow * fragColor;
}
