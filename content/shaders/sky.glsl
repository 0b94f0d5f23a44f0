// One triangle on the far plane, so only the pixels that nothing covers are painted.

uniform vec4 right;
uniform vec4 up;
uniform vec4 forward;
uniform vec4 cloud;      // w: cover
uniform vec4 cloudShade; // w: stars

varying vec3 ray;

#ifdef VERTEX
void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
    ray = forward.xyz + right.xyz * corner.x + up.xyz * corner.y;
    gl_Position = clipped(vec4(corner, 0.0, 1.0));
}
#else
uniform sampler2D noise;

#ifdef STARS
float stars(vec3 direction)
{
    vec3 grid = direction * 130.0;
    float pick = fract(sin(dot(floor(grid), vec3(12.99, 78.23, 37.72))) * 43758.55);
    return smoothstep(0.955, 1.0, pick) * smoothstep(0.36, 0.08, length(fract(grid) - 0.5));
}
#endif

void main()
{
    vec3 direction = normalize(ray);
    float height = max(direction.y, 0.0);
    float low = 1.0 - height;
    vec3 sky = mix(zenith.rgb, horizon.rgb, low * low * low);

    float sunward = max(dot(direction, toSun.xyz), 0.0);
    float glow = sunward * sunward * sunward * sunward;
    sky += sunColor.rgb * (0.3 * glow * glow + 1.5 * smoothstep(0.9988, 0.9994, sunward));
#ifdef STARS
    sky += stars(direction) * cloudShade.w * min(height * 5.0, 1.0);
#endif

    // Red is the clouds' density; blue is the same a little way up, which tells their lit tops from their bellies.
    vec2 onCeiling = direction.xz / (height + 0.4) * 0.5 + vec2(0.002 * camera.w + 0.31, 0.12);
    vec4 density = textureLod(noise, onCeiling, 0.0);
    float edge = mix(0.8, 0.28, cloud.w);
    float cover = smoothstep(edge, edge + 0.05, density.r) * smoothstep(0.02, 0.14, height);
    float belly = smoothstep(edge - 0.02, edge + 0.22, density.b);
    sky = mix(sky, mix(cloud.rgb, cloudShade.rgb, belly), 0.96 * cover);

    sky = mix(fogColor.rgb, sky, smoothstep(-0.01, 0.09, direction.y));
    result = vec4(sky, focus.x > 0.0 ? 0.0 : 1.0);
}
#endif
