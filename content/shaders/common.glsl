// Put before every shader. Each file holds both stages, told apart by VERTEX; other names switch features on.

#ifdef VERTEX
#define varying out
#else
#define varying in
out vec4 result;
#endif

// Mirrors PassUniforms. Positions are relative to the camera, which keeps them exact far from the origin.
layout(std140) uniform Pass
{
    mat4 toClip;
    mat4 toWideShadow;
    mat4 toSharpShadow;
    vec4 camera;       // w: seconds
    vec4 toSun;        // w: shadow strength
    vec4 sunColor;
    vec4 skyLight;
    vec4 groundLight;
    vec4 zenith;
    vec4 horizon;
    vec4 fogColor;
    vec4 fog;          // linear scale and offset, exponential density
    vec4 focus;        // scale and offset that take depth to blur
    vec4 wind;
    vec4 shadowTexels; // world size of a wide and of a sharp texel, a texel's height in the atlas
};

float fogAt(float depth)
{
    return max(clamp(depth * fog.x + fog.y, 0.0, 1.0), 1.0 - exp2(-depth * fog.z));
}

// Depth runs from 1 at the near plane to 0 at the far one, which a float buffer resolves evenly at every distance.
// A driver that can't clip that way gets a logarithmic depth from the fragment stage instead.
#ifdef VERTEX
vec4 clipped(vec4 position)
{
#ifdef LOG_DEPTH
    position.z = 2.0 * position.z - position.w;
#endif
    return position;
}
#else
void writeDepth(float nearness)
{
#ifdef LOG_DEPTH
    gl_FragDepth = 0.5 - log2(nearness / gl_FragCoord.w) / 32.0;
#endif
}
#endif
