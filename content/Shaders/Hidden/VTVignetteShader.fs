// Darkens the frame towards a colour away from a centre. _Vignette_Center.xy is the centre in texture
// coordinates (from the lower left); _Vignette_Settings.x the intensity (-0.01 .. 1.5: the clear circle
// shrinks as it grows, to nothing at 1.5) and .y the width of the soft edge, in screen heights.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 _Vignette_Color;
uniform vec4 _Vignette_Center;
uniform vec4 _Vignette_Settings;

out vec4 finalColor;

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    vec2 size = vec2(textureSize(texture0, 0));

    // Distances in screen heights, so the clear area is round on a tall screen.
    vec2 offset = (fragTexCoord - _Vignette_Center.xy) * vec2(size.x / size.y, 1.0);
    float clearRadius = max(1.5 - _Vignette_Settings.x, 0.0) * 0.5;
    float edge = max(_Vignette_Settings.y, 0.001);
    float shade = smoothstep(clearRadius, clearRadius + edge, length(offset));
    finalColor = vec4(mix(color.rgb, _Vignette_Color.rgb, shade * _Vignette_Color.a), color.a);
}
