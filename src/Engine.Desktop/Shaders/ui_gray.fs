// Compiled after common.glsl (inputs, finalColor, u_alphaClip, pick).
void main()
{
    vec4 c = pick(fragTexCoord) * fragColor * colDiffuse;
    if (c.a <= u_alphaClip) discard;
    float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(vec3(grey), c.a);
}
