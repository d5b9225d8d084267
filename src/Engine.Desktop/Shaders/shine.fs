#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
in vec2 fragWorld;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
// Fragments at or below this alpha are discarded: a mask writes the stencil only where its picture has ink.
uniform float u_alphaClip;
out vec4 finalColor;
flat in int fragSlot;
// The renderer compiles a one-texture build too (TEXTURES 1), for draws that need no choosing.
#ifndef TEXTURES
#define TEXTURES 8
#endif
#if TEXTURES > 1
uniform sampler2D texture1;
uniform sampler2D texture2;
uniform sampler2D texture3;
uniform sampler2D texture4;
uniform sampler2D texture5;
uniform sampler2D texture6;
uniform sampler2D texture7;
#endif

// The quad's own texture among the ones bound.
vec4 pick(vec2 uv)
{
#if TEXTURES == 1
    return texture(texture0, uv);
#else
    if (fragSlot == 0) return texture(texture0, uv);
    if (fragSlot == 1) return texture(texture1, uv);
    if (fragSlot == 2) return texture(texture2, uv);
    if (fragSlot == 3) return texture(texture3, uv);
    if (fragSlot == 4) return texture(texture4, uv);
    if (fragSlot == 5) return texture(texture5, uv);
    if (fragSlot == 6) return texture(texture6, uv);
    return texture(texture7, uv);
#endif
}
// World → the drawn node's local space (local x = dot(u_localX, (world, 1)), y likewise),
// and the picture's rectangle there (x, y, width, height).
uniform vec3 u_localX;
uniform vec3 u_localY;
uniform vec4 u_localRect;
uniform float u_time;
uniform float _ShineSpeed;      // sweeps a second
uniform float _ShineWidth;      // band width, fraction of the picture
uniform float _ShineAngle;      // degrees from vertical
uniform float _ShineIntensity;  // brightness added at the band's middle
uniform vec4 _ShineColor;

void main()
{
    vec4 c = pick(fragTexCoord) * fragColor * colDiffuse;
    if (c.a <= u_alphaClip) discard;
    vec2 p = vec2(dot(u_localX, vec3(fragWorld, 1.0)), dot(u_localY, vec3(fragWorld, 1.0)));
    vec2 uv = (p - u_localRect.xy) / max(u_localRect.zw, vec2(1e-4));
    float a = radians(_ShineAngle);
    // Position across the band's direction; the band travels from before the left edge to past the right.
    float along = uv.x + (uv.y - 0.5) * tan(a);
    float span = 1.0 + 2.0 * _ShineWidth + abs(tan(a));
    float centre = fract(u_time * _ShineSpeed) * span - _ShineWidth - 0.5 * abs(tan(a));
    float band = 1.0 - smoothstep(0.0, max(_ShineWidth * 0.5, 1e-4), abs(along - centre));
    vec3 lit = c.rgb + _ShineColor.rgb * _ShineColor.a * _ShineIntensity * band;
    finalColor = vec4(min(lit, vec3(1.0)), c.a);
}
