// Darkens the frame towards its edges, like an old lens: "intensity" is how dark the corners get (0 .. 1),
// "radius" where the darkening starts, as a share of the distance from the centre to a corner.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float intensity;
uniform float radius;

out vec4 finalColor;

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    float distanceToCentre = length(fragTexCoord - vec2(0.5)) / 0.7071;
    float shade = smoothstep(radius, 1.0, distanceToCentre) * intensity;
    finalColor = vec4(color.rgb * (1.0 - shade), color.a);
}
