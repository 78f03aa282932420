// Brushes the picture off the screen from the top down, with a wavy edge.
uniform float _DissolveValue;
uniform vec4 _Color;

vec4 shade()
{
    vec2 at = onTarget();
    return dissolved(picture(uv), 0.85 * (at.y + 0.5) + 0.15 * bumps(at * vec2(22, 3)), _DissolveValue, _Color);
}
