// Breaks the picture into leaf shapes, which shrink away one by one.
uniform float _DissolveValue;
uniform float _NoiseScale;
uniform vec4 _Color;

vec4 shade()
{
    vec2 at = onTarget() * _NoiseScale;
    float luck = hash(floor(at));
    vec2 leaf = turned(fract(at) - 0.5, luck * 40.0);
    float fromStem = min(abs(leaf.x) * 1.2 + leaf.y * leaf.y * 1.6, 1.0);
    return dissolved(picture(uv), 0.7 * fromStem + 0.3 * luck, _DissolveValue, _Color);
}
