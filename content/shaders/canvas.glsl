// Pictures and glyphs of the interface, on the screen or in the world. See DrawVertex.

uniform vec4 view;      // on the screen: scale and offset into clip space
uniform vec4 clipShape; // middle, half size
uniform vec4 clipEdge;  // corner radius, pixels for each unit (negative when inverted)

varying vec2 uv;
varying vec4 color;
flat varying vec2 edgeAndEffect;
#ifdef SHAPED
varying vec2 point;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 cornerPosition;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerColor;
layout(location = 3) in vec2 cornerEdgeAndEffect;

void main()
{
    uv = cornerUv;
    color = cornerColor;
    edgeAndEffect = cornerEdgeAndEffect;
#ifdef SHAPED
    point = cornerPosition.xy;
#endif
#ifdef IN_WORLD
    gl_Position = toClip * vec4(cornerPosition - camera.xyz, 1.0);
    gl_Position.z *= 1.00002;
    gl_Position = clipped(gl_Position);
#else
    gl_Position = vec4(cornerPosition.xy * view.xy + view.zw, 0.5, 1.0);
#endif
}
#else
uniform sampler2D picture;
uniform sampler2D glyphs;

void main()
{
    vec4 paint = vec4(0.0);
#ifdef TEXTURED
    paint = texture(picture, uv, -0.5) * color;
    paint.rgb = mix(paint.rgb, vec3(dot(paint.rgb, vec3(0.3, 0.59, 0.11))), edgeAndEffect.y);
#endif
#ifdef GLYPHS
    float inside = textureLod(glyphs, uv, 0.0).r;
    float softness = max(edgeAndEffect.y, max(0.7 * length(vec2(dFdx(inside), dFdy(inside))), 0.001));
    float coverage = smoothstep(edgeAndEffect.x - softness, edgeAndEffect.x + softness, inside);
    paint = edgeAndEffect.x > 0.0 ? color * coverage : paint;
#endif
#ifdef SHAPED
    vec2 past = abs(point - clipShape.xy) - clipShape.zw + clipEdge.x;
    float outside = length(max(past, 0.0)) + min(max(past.x, past.y), 0.0) - clipEdge.x;
    paint *= clamp(0.5 - outside * clipEdge.y, 0.0, 1.0);
#endif
    result = paint;
#ifdef IN_WORLD
    writeDepth(0.99998);
#endif
}
#endif
