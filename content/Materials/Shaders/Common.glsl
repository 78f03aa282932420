#version 330
// Comes before every other shader. All colours here are premultiplied, except the "vec4" parameters of materials.

in vec2 fragTexCoord; // On the texture, which may be an atlas page that the picture shares.
in vec4 fragColor;
in vec4 fragCell;     // Where the whole picture lies on its texture: the corner and the size.
out vec4 finalColor;

uniform sampler2D texture0;
uniform float time;      // Game seconds.
uniform vec2 targetSize; // Pixels.
uniform float upwards;   // 1 where the target's rows count upwards, else -1.

// On the picture itself, from 0 to 1 across it, wherever it lies on its texture.
#define uv ((fragTexCoord - fragCell.xy) / fragCell.zw)

vec4 shade();

void main() { finalColor = shade(); }

// The picture's own colour at a place on it.
vec4 texel(vec2 at) { return texture(texture0, fragCell.xy + at * fragCell.zw); }

// The picture at a place on it, in the renderer's colour.
vec4 picture(vec2 at) { return texel(at) * fragColor; }

// The place on the target, from its middle with y up, where its height counts 1.
vec2 onTarget() { return (gl_FragCoord.xy - targetSize / 2.0) / targetSize.y * vec2(1, upwards); }

float brightness(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }

// Paints over a colour and keeps its shape. The paint's alpha and the amount both thin it.
vec4 painted(vec4 color, vec4 paint, float amount)
{
    return vec4(mix(color.rgb, paint.rgb * color.a, paint.a * amount), color.a);
}

vec2 turned(vec2 point, float angle) { return mat2(cos(angle), sin(angle), -sin(angle), cos(angle)) * point; }

float hash(vec2 cell)
{
    vec3 mixed = fract(cell.xyx * 0.1031);
    mixed += dot(mixed, mixed.yzx + 33.33);
    return fract((mixed.x + mixed.y) * mixed.z);
}

// Smooth, from 0 to 1, with about one bump a unit.
float bumps(vec2 at)
{
    vec2 cell = floor(at), share = smoothstep(0.0, 1.0, fract(at));
    float lower = mix(hash(cell), hash(cell + vec2(1, 0)), share.x);
    return mix(lower, mix(hash(cell + vec2(0, 1)), hash(cell + 1.0), share.x), share.y);
}

// Shows the places whose turn (0 to 1) has come at this value, with a coloured rim: nothing at 0, everything at 1.
vec4 dissolved(vec4 color, float turn, float value, vec4 rim)
{
    const float rimWidth = 0.12;
    float depth = value * (1.0 + rimWidth) - turn;
    return painted(color, rim, 1.0 - smoothstep(rimWidth / 2.0, rimWidth, depth)) * smoothstep(0.0, 0.02, depth);
}
