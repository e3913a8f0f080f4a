// A one-pass bloom: around each pixel it gathers the bright part of a disc of samples, weighted towards the
// centre, and adds it. _Threshold and _Curve (threshold - knee, 2 knee, 0.25 / knee) pick the bright part
// with a soft knee; _SampleScale.xy is the disc's radius in texture coordinates; _Bloom_Settings.x the
// strength of the glow.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Threshold;
uniform vec4 _Curve;
uniform vec4 _SampleScale;
uniform vec4 _Bloom_Settings;

out vec4 finalColor;

const int Rings = 4;
const int PerRing = 12;

vec3 brightPart(vec3 color)
{
    float brightness = max(color.r, max(color.g, color.b));
    float soft = clamp(brightness - _Curve.x, 0.0, _Curve.y);
    soft = _Curve.z * soft * soft;
    return color * (max(soft, brightness - _Threshold) / max(brightness, 0.0001));
}

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    vec3 glow = brightPart(base.rgb);
    float total = 1.0;
    for (int ring = 1; ring <= Rings; ring++)
    {
        float distance = float(ring) / float(Rings);
        float weight = exp(-2.0 * distance * distance);
        for (int i = 0; i < PerRing; i++)
        {
            // Each ring is turned by half a step against the last, so the taps do not line up in spokes.
            float angle = (float(i) + 0.5 * float(ring)) * 6.2831853 / float(PerRing);
            vec2 offset = vec2(cos(angle), sin(angle)) * distance * _SampleScale.xy;
            glow += brightPart(texture(texture0, fragTexCoord + offset).rgb) * weight;
            total += weight;
        }
    }

    finalColor = vec4(base.rgb + (glow / total) * _Bloom_Settings.x * 2.0, base.a);
}
