// Eats ragged holes into the picture. The pattern lies on the screen, so that the parts of a thing burn as one.
uniform float _DissolveValue;
uniform float _NoiseScale;
uniform vec4 _Color;

vec4 shade()
{
    vec2 at = onTarget() * _NoiseScale;
    return dissolved(picture(uv), 0.7 * bumps(at) + 0.3 * bumps(at * 2.7), _DissolveValue, _Color);
}
