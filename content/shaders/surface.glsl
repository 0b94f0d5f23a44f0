// Meshes, particles and ribbons. Diffuse light is worked out for each corner, which is exact on flat facets.

uniform vec4 color;
uniform vec4 textureWindow; // scale, offset
uniform vec4 finish;        // gloss, sheen, grain, coverage (0 adds light)
uniform vec4 emission;      // w: factor on the depth, under 1 for a decal

varying vec4 ambient;
#ifdef LIT
varying vec3 direct;
#endif
#ifdef TEXTURED
varying vec2 uv;
#endif
#ifdef GRAINY
varying vec2 grainUv;
#endif
#ifdef SHINY
varying vec3 facing;
varying vec3 fromCamera;
varying vec3 albedo;
#endif
#ifdef SHADOWED
varying vec3 wideShadow;
varying vec3 sharpShadow;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 cornerPosition;
layout(location = 1) in vec3 cornerNormal;
layout(location = 2) in vec2 cornerUv;
layout(location = 3) in vec4 cornerColor;
layout(location = 4) in float cornerSway;
layout(location = 5) in mat3x4 placement;
layout(location = 8) in vec4 tint;

void main()
{
    vec3 position = vec4(cornerPosition, 1.0) * placement;
    vec3 world = position + camera.xyz;
#ifdef SWAYS
    float gust = sin(camera.w * 2.3 + world.x * 0.7 + world.z * 0.45);
    position += cornerSway * (wind.xyz * (0.7 + 0.3 * gust) + vec3(0.12 * gust, 0.0, 0.0));
#endif
    gl_Position = toClip * vec4(position, 1.0);
    gl_Position.z /= emission.w;
    gl_Position = clipped(gl_Position);
    ambient = cornerColor * tint * color;

#ifdef LIT
    mat3 rows = mat3(placement);
    vec3 normal = normalize((cornerNormal / (rows[0] * rows[0] + rows[1] * rows[1] + rows[2] * rows[2])) * rows);
#ifdef TWO_SIDED
    normal = faceforward(normal, position, normal);
#endif
#ifdef SHINY
    facing = normal;
    fromCamera = position;
    albedo = ambient.rgb;
#endif
    float sunward = dot(normal, toSun.xyz);
    direct = ambient.rgb * sunColor.rgb * min(max(sunward, 0.0) * 1.25, 0.6 + 0.4 * max(sunward, 0.0));

    // Sides turned from the sun still differ a little, so that shapes read in the shade too.
    ambient.rgb *= mix(groundLight.rgb, skyLight.rgb, 0.5 + 0.5 * normal.y) * (1.0 + 0.12 * sunward);
#ifdef SHADOWED
    wideShadow = (toWideShadow * vec4(position + (normal * 1.2 + toSun.xyz) * shadowTexels.x, 1.0)).xyz;
    sharpShadow = (toSharpShadow * vec4(position + (normal * 2.0 + toSun.xyz) * shadowTexels.y, 1.0)).xyz;
#endif
#endif
#ifdef TEXTURED
    uv = cornerUv * textureWindow.xy + textureWindow.zw;
#endif
#ifdef GRAINY
    grainUv = (world.xz + vec2(0.0, -1.3) * world.y) / 6.0;
#endif
}
#else
uniform sampler2D picture;
uniform sampler2D noise;
uniform sampler2DShadow shadows;

#ifdef SHADOWED
float sunlight()
{
    // The wide map fills the atlas's left half, the sharp one its right half.
    vec3 fromMiddle = abs(sharpShadow - 0.5);
    bool isSharp = max(max(fromMiddle.x, fromMiddle.y), fromMiddle.z) < 0.495;
    vec3 at = isSharp ? sharpShadow : wideShadow;
    bool isMapped = max(abs(at.x - 0.5), abs(at.y - 0.5)) < 0.497 && at.z > 0.0;
    at.x = 0.5 * at.x + (isSharp ? 0.5 : 0.0);
#ifdef SOFT_SHADOWS
    vec3 step = vec3(0.5, 1.0, 0.0) * shadowTexels.z;
    float lit = 0.25 * (texture(shadows, at + step * vec3(0.4, 0.9, 0.0)) + texture(shadows, at + step * vec3(-0.9, 0.4, 0.0))
        + texture(shadows, at + step * vec3(-0.4, -0.9, 0.0)) + texture(shadows, at + step * vec3(0.9, -0.4, 0.0)));
#else
    float lit = texture(shadows, at);
#endif
    return isMapped ? mix(1.0, lit, toSun.w) : 1.0;
}
#else
float sunlight() { return 1.0; }
#endif

#ifdef SHINY
vec3 shine(vec3 diffuse, float sun)
{
    vec3 normal = normalize(facing);
    vec3 view = normalize(fromCamera);
    vec3 mirrored = reflect(view, normal);
    vec3 sky = mix(horizon.rgb * 1.15, skyLight.rgb, clamp(mirrored.y * 1.4, 0.0, 1.0));
    vec3 surroundings = mix(groundLight.rgb * 0.55, sky, smoothstep(-0.12, 0.1, mirrored.y));
    float rim = 1.0 - abs(dot(view, normal));
    rim *= rim * rim;
    float highlight = pow(max(dot(mirrored, toSun.xyz), 0.0), 6.0 + 34.0 * finish.x) * finish.x * sun;
    return mix(diffuse, surroundings * (albedo * 1.45 + 0.06), 0.6 * finish.y)
        + surroundings * rim * (0.2 * finish.x + 0.2 * finish.y)
        + sunColor.rgb * highlight * mix(vec3(0.7), albedo + 0.5, finish.y);
}
#endif

void main()
{
    vec4 surface = ambient;
#ifdef LIT
    float sun = sunlight();
    surface.rgb += direct * sun;
#endif
#ifdef GRAINY
    // The negative bias keeps the mottling alive on ground seen almost edge on.
    surface.rgb *= 1.0 + finish.z * (texture(noise, grainUv, -1.5).g - 0.5);
#endif
#ifdef TEXTURED
    vec4 texel = texture(picture, uv, -0.5);
    surface *= vec4(texel.rgb / max(texel.a, 0.004), texel.a);
#endif
#ifdef CUTOUT
    if (surface.a < 0.5)
        discard;
#endif
#ifdef SHINY
    surface.rgb = shine(surface.rgb, sun);
#endif
    surface.rgb += emission.rgb;

    float depth = 1.0 / gl_FragCoord.w;
#ifdef FOGGED
    surface.rgb = mix(surface.rgb, fogColor.rgb * finish.w, fogAt(depth));
#endif
#ifdef SEE_THROUGH
    result = vec4(surface.rgb, finish.w) * surface.a;
#else
    // On the screen the alpha channel is free, and carries how sharp the depth of field leaves this pixel.
    result = vec4(surface.rgb, 1.0 - clamp(depth * focus.x + focus.y, 0.0, 1.0));
#endif
    writeDepth(emission.w);
}
#endif
