// Lights up the rim of the shape, on its inside, where there is always room. A width of 1 is four pixels at 720 lines.
uniform float _Width;
uniform vec4 _Color;

vec4 shade()
{
    float reach = _Width * targetSize.y / 180.0;
    vec2 across = dFdx(uv) * reach, down = dFdy(uv) * reach;
    float inside = 1.0;
    for (int i = 0; i < 8; i++)
    {
        vec2 way = turned(vec2(1, 0), radians(45.0) * i);
        vec2 at = uv + across * way.x + down * way.y;
        inside = min(inside, at == clamp(at, 0.0, 1.0) ? texel(at).a : 0.0);
    }
    return painted(picture(uv), _Color, 1.0 - inside);
}
