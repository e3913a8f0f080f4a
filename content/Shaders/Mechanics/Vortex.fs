// The vortex: the picture shrunk into a disc of radius _Radius (1 fills the sprite) and twisted round its
// middle, most at the centre, by _Angle; the rim fades so the disc has no hard edge while it grows.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Angle;
uniform float _Radius;

out vec4 finalColor;

void main()
{
    vec2 p = fragTexCoord - vec2(0.5);
    float r = length(p) * 2.0;
    float radius = max(_Radius, 0.001);
    float twist = _Angle * 12.0 * max(1.0 - r / radius, 0.0);
    float s = sin(twist);
    float c = cos(twist);
    vec2 q = vec2(c * p.x - s * p.y, s * p.x + c * p.y) / radius + vec2(0.5);
    vec4 color = texture(texture0, clamp(q, 0.0, 1.0)) * fragColor * colDiffuse;
    color.a *= 1.0 - smoothstep(radius * 0.85, radius, r);
    finalColor = color;
}
