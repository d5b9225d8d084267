// Compiled after common.glsl (inputs, finalColor, u_alphaClip, pick).
void main()
{
    vec4 c = pick(fragTexCoord) * fragColor * colDiffuse;
    if (c.a <= u_alphaClip) discard;
    finalColor = c;
}
