// The bars around the screen when the window is wider or narrower than it: the screen's own picture, blurred, stretched
// over the whole window and dimmed towards the backdrop's navy, so that it reads as the surroundings and not as the game.

uniform vec4 settings; // brightness, share of navy

varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.5, 1.0);
}
#else
uniform sampler2D picture;

void main()
{
    vec3 color = textureLod(picture, uv, 0.0).rgb * settings.x;
    result = vec4(mix(color, vec3(0.055, 0.102, 0.2), settings.y), 1.0);
}
#endif
