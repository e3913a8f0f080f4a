// The UI's default look: the texture tinted by the vertex colour. With the keyword UI_GREY the result is
// drawn in grey (its luminance), which is how buttons and images show that they are switched off.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

out vec4 finalColor;

void main()
{
    vec4 color = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
#ifdef UI_GREY
    float grey = dot(color.rgb, vec3(0.299, 0.587, 0.114));
    color.rgb = vec3(grey);
#endif
    finalColor = color;
}
