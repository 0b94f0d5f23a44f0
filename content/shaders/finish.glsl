// Takes what the cameras drew to its destination, through whichever post effects are on.

uniform vec4 view;     // size of a texel, 1 to turn the picture upside down
uniform vec4 strength; // bloom, chromatic aberration, vignette
uniform vec4 motion;   // shift of the whole picture, rush from its middle, longest streak
uniform vec4 grade;    // saturation, contrast
uniform vec4 colorFilter;
uniform vec4 vignette;

varying vec2 uv;

#ifdef VERTEX
void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    uv = vec2(corner.x, mix(corner.y, 1.0 - corner.y, view.z));
    gl_Position = vec4(corner * 2.0 - 1.0, 0.5, 1.0);
}
#else
uniform sampler2D picture;
uniform sampler2D glow;
uniform sampler2D blurred;

vec4 at(vec2 point) { return textureLod(picture, point, 0.0); }

float brightness(vec3 color) { return dot(color, vec3(0.3, 0.59, 0.11)); }

// Blends along an edge, whose direction comes from the four corners of the pixel.
vec4 smoothed()
{
    float a = at(uv + view.xy * vec2(-0.5, -0.5)).g, b = at(uv + view.xy * vec2(0.5, -0.5)).g;
    float c = at(uv + view.xy * vec2(-0.5, 0.5)).g, d = at(uv + view.xy * vec2(0.5, 0.5)).g;
    vec2 along = vec2(c + d - a - b, a + c - b - d);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.02 + 0.03 * (a + b + c + d)), -3.0, 3.0) * view.xy * 0.25;
    return 0.5 * (at(uv - along) + at(uv + along));
}

void main()
{
    vec2 fromMiddle = uv - 0.5;
#if defined(MOTION_BLUR)
    vec2 streak = (motion.xy + fromMiddle * motion.z) * smoothstep(0.08, 0.4, length(fromMiddle));
    streak *= min(1.0, motion.w / max(length(streak), 1e-5));
    vec4 color = 0.2 * (at(uv - 0.5 * streak) + at(uv - 0.25 * streak) + at(uv) + at(uv + 0.25 * streak) + at(uv + 0.5 * streak));
#elif defined(SMOOTH_EDGES)
    vec4 color = smoothed();
#else
    vec4 color = at(uv);
#endif
#ifdef ABERRATION
    vec2 fringe = fromMiddle * dot(fromMiddle, fromMiddle) * 0.06 * strength.y;
    color.r = at(uv - fringe).r;
    color.b = at(uv + fringe).b;
#endif
#ifdef DEPTH_OF_FIELD
    color.rgb = mix(textureLod(blurred, uv, 0.0).rgb, color.rgb, color.a);
#endif
#ifdef BLOOM
    color.rgb += textureLod(glow, uv, 0.0).rgb * strength.x * (1.0 - 0.6 * color.rgb);
#endif
#ifdef GRADE
    color.rgb = (mix(vec3(brightness(color.rgb)), color.rgb, grade.x) * colorFilter.rgb - 0.5) * grade.y + 0.5;
#endif
#ifdef VIGNETTE
    color.rgb = mix(color.rgb, vignette.rgb, smoothstep(0.0, 1.0, dot(fromMiddle, fromMiddle) * 9.0 * strength.z * strength.z));
#endif
    result = color;
}
#endif
