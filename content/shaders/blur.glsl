// One direction of a blur, or with BRIGHT the cut that picks what blooms.

uniform vec4 settings; // step between taps, threshold

varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.5, 1.0);
}
#else
uniform sampler2D picture;

vec3 tap(vec2 offset)
{
    vec3 color = textureLod(picture, uv + offset * settings.xy, 0.0).rgb;
#ifdef BRIGHT
    color *= smoothstep(settings.z - 0.1, settings.z + 0.15, dot(color, vec3(0.34, 0.5, 0.16)));
#endif
    return color;
}

void main()
{
#ifdef SHRINK
    result = vec4(0.25 * (tap(vec2(-1.0, -1.0)) + tap(vec2(1.0, -1.0)) + tap(vec2(-1.0, 1.0)) + tap(vec2(1.0, 1.0))), 1.0);
#else
    result = vec4(0.227 * tap(vec2(0.0)) + 0.316 * (tap(vec2(1.385)) + tap(vec2(-1.385)))
        + 0.0705 * (tap(vec2(3.231)) + tap(vec2(-3.231))), 1.0);
#endif
}
#endif
