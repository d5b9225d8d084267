// Compiled after common.glsl (inputs, finalColor, u_alphaClip, pick).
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
