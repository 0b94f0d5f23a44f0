// Puts a kept picture back, its colour and its depth, pixel for pixel: the work is shared by the drawing threads, where a
// software driver copies a framebuffer on one.

#ifdef VERTEX
void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(corner * 2.0 - 1.0, 0.5, 1.0);
}
#else
uniform sampler2D picture;
uniform sampler2D kept;

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    result = texelFetch(picture, at, 0);
    gl_FragDepth = texelFetch(kept, at, 0).r;
}
#endif
