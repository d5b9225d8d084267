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
uniform vec4 _Center;     // x, y of the opening in local space
uniform float _MaskType;  // 0 circle, 1 rectangle
uniform float _Silder;    // circle radius
uniform float _SliderX;   // rectangle half width
uniform float _SliderY;   // rectangle half height
uniform float _Softness;  // edge blur in local units

void main()
{
    vec4 c = pick(fragTexCoord) * fragColor * colDiffuse;
    vec2 p = vec2(dot(u_localX, vec3(fragWorld, 1.0)), dot(u_localY, vec3(fragWorld, 1.0))) - _Center.xy;
    // Distance outside the opening's edge: negative inside.
    float d;
    if (_MaskType < 0.5) d = length(p) - _Silder;
    else
    {
        vec2 q = abs(p) - vec2(_SliderX, _SliderY);
        d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0);
    }
    float outside = _Softness > 0.0 ? smoothstep(0.0, _Softness, d) : step(0.0, d);
    c.a *= outside;
    if (c.a <= u_alphaClip) discard;
    finalColor = c;
}
