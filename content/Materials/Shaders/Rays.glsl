// Full screen: streaks that rush in from the edges. _Size is the clear middle: 35 the whole view, 10 half, 0 none.
uniform float _Size;
uniform float _Alpha;
uniform float _Jag;   // How crooked the streaks are.
uniform float _Speed;
uniform vec4 _Color;
uniform vec4 _Core;

vec4 shade()
{
    vec2 at = (uv - 0.5) * 2.0;
    float radius = length(at);
    float zigzag = abs(fract(radius * 7.0 + floor(time * _Speed) * 0.37) - 0.5) * _Jag;
    float streak = bumps(at / max(radius, 0.001) * 16.0 + zigzag + floor(time * _Speed) * 7.0);
    float depth = radius - sqrt(max(_Size, 0.0) / 17.0);
    float ray = smoothstep(0.0, 0.12, streak - 1.0 + min(depth * 0.7, 0.36));
    float haze = 0.45 * smoothstep(0.0, 0.8, depth);
    return vec4(mix(_Color.rgb, _Core.rgb, ray), 1.0) * max(0.85 * ray, haze) * _Alpha;
}
