#version 330
// Vertices arrive in world units (screen pixels on an overlay canvas, y up).
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
// x: which of the bound textures the quad samples (several pictures share one draw call).
in vec2 vertexTexCoord2;
uniform mat4 mvp;
out vec2 fragTexCoord;
out vec4 fragColor;
out vec2 fragWorld;
flat out int fragSlot;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    fragWorld = vertexPosition.xy;
    fragSlot = int(vertexTexCoord2.x + 0.5);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
