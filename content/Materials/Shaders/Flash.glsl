// Floods the shape with one colour.
uniform float _Value;
uniform vec4 _Color;

vec4 shade() { return painted(picture(uv), _Color, _Value); }
