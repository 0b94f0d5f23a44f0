// Depth as the sun sees it. The placement already leads into the map's unit cube.

#ifdef TEXTURED
varying vec2 uv;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 cornerPosition;
layout(location = 2) in vec2 cornerUv;
layout(location = 5) in mat3x4 placement;

void main()
{
    vec3 position = vec4(cornerPosition, 1.0) * placement;
    gl_Position = clipped(vec4(position.xy * 2.0 - 1.0, position.z, 1.0));
#ifdef TEXTURED
    uv = cornerUv;
#endif
}
#else
uniform sampler2D picture;

void main()
{
#ifdef TEXTURED
    if (texture(picture, uv).a < 0.5)
        discard;
#endif
}
#endif
