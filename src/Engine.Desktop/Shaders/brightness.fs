// Compiled after common.glsl (inputs, finalColor, u_alphaClip, pick).
// Colour channels are multiplied by this (1 unchanged; 5 is a strong glow).
uniform float _AlphaIntensity_Fade_1;

void main()
{
    vec4 c = pick(fragTexCoord) * fragColor * colDiffuse;
    if (c.a <= u_alphaClip) discard;
    finalColor = vec4(min(c.rgb * _AlphaIntensity_Fade_1, vec3(1.0)), c.a);
}
