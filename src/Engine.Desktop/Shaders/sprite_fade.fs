// Compiled after common.glsl (inputs, finalColor, u_alphaClip, pick).
// 0 the picture as it is .. 1 all _FadeColor.
uniform float _SpriteFade;
uniform vec4 _FadeColor;

void main()
{
    vec4 c = pick(fragTexCoord) * fragColor * colDiffuse;
    if (c.a <= u_alphaClip) discard;
    finalColor = vec4(mix(c.rgb, _FadeColor.rgb, clamp(_SpriteFade, 0.0, 1.0)), c.a);
}
