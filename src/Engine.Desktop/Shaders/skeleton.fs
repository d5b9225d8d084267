// Compiled after common.glsl (inputs, finalColor, u_alphaClip, pick).
// Attachment pictures are straight-alpha PNGs; the colour is slot × attachment × skeleton × graphic.
// The result leaves premultiplied, for the premultiplied blend the skeleton batches use.
void main()
{
    vec4 c = pick(fragTexCoord) * fragColor * colDiffuse;
    if (c.a <= u_alphaClip) discard;
    finalColor = vec4(c.rgb * c.a, c.a);
}
