// A bloom in two passes. With BLOOM_GATHER, drawn into a picture a quarter of the frame's size on each side,
// it gathers around each pixel the bright part of a disc of samples, weighted towards the centre, at its full
// strength: the glow. That is stored in 8 bits a channel, so it is scaled before it is stored, or a faint glow
// would come out in steps.
// Without it, over the whole frame, it adds that glow, read from _BloomTex, to the frame. _Threshold and _Curve
// (threshold - knee, 2 knee, 0.25 / knee) pick the bright part with a soft knee; _SampleScale.xy is the disc's
// radius in texture coordinates and .zw its rings and samples a ring (given as values, so the loops stay loops
// and are not unrolled into a long shader, slow to compile); _Bloom_Settings.x the strength of the glow.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

out vec4 finalColor;

#ifdef BLOOM_GATHER
uniform float _Threshold;
uniform vec4 _Curve;
uniform vec4 _SampleScale;
uniform vec4 _Bloom_Settings;


vec3 brightPart(vec3 color)
{
    float brightness = max(color.r, max(color.g, color.b));
    float soft = clamp(brightness - _Curve.x, 0.0, _Curve.y);
    soft = _Curve.z * soft * soft;
    return color * (max(soft, brightness - _Threshold) / max(brightness, 0.0001));
}

void main()
{
    vec3 glow = brightPart((texture(texture0, fragTexCoord) * fragColor * colDiffuse).rgb);
    int rings = int(_SampleScale.z);
    int perRing = int(_SampleScale.w);
    float total = 1.0;
    for (int ring = 1; ring <= rings; ring++)
    {
        float distance = float(ring) / float(rings);
        float weight = exp(-2.0 * distance * distance);
        for (int i = 0; i < perRing; i++)
        {
            // Each ring is turned by half a step against the last, so the taps do not line up in spokes.
            float angle = (float(i) + 0.5 * float(ring)) * 6.2831853 / float(perRing);
            vec2 offset = vec2(cos(angle), sin(angle)) * distance * _SampleScale.xy;
            glow += brightPart(texture(texture0, fragTexCoord + offset).rgb) * weight;
            total += weight;
        }
    }

    finalColor = vec4((glow / total) * _Bloom_Settings.x * 2.0, 1.0);
}
#else
uniform sampler2D _BloomTex;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    finalColor = vec4(base.rgb + texture(_BloomTex, fragTexCoord).rgb, base.a);
}
#endif
