// Compiled after common.glsl (inputs, finalColor, u_alphaClip, pick).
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
