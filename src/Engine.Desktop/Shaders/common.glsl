#version 330
// The start of every material fragment shader: ShaderLibrary puts it before each .fs file.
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
