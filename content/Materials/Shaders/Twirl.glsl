// Wrings the picture round its middle as it crumbles from the outside in.
uniform float _DissolveValue;
uniform float _NoiseScale;
uniform float _TwirlValue;
uniform vec4 _Color;

vec4 shade()
{
    float radius = length(uv - 0.5) / sqrt(0.5);
    vec2 at = 0.5 + turned(uv - 0.5, _TwirlValue * (1.0 - _DissolveValue) * (1.0 - radius));
    return dissolved(picture(at), mix(radius, bumps(at * _NoiseScale / 10.0), 0.5), _DissolveValue, _Color);
}
