// Compiled after common.glsl (inputs, finalColor, u_alphaClip, pick).
// 0 full colour .. 1 grey.
uniform float _GrayScale_Fade_1;

void main()
{
    vec4 c = pick(fragTexCoord) * fragColor * colDiffuse;
    if (c.a <= u_alphaClip) discard;
    float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(mix(c.rgb, vec3(grey), clamp(_GrayScale_Fade_1, 0.0, 1.0)), c.a);
}
