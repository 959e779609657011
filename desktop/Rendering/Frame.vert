#version 330 core

layout(location = 0) in vec3 position;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexColor;

uniform mat4 toClipSpace;

out vec2 uv;
out vec2 world;
out vec4 color;
out vec4 tint;

void main()
{
    uv = vertexUv;
    world = position.xy;
    color = vec4(vertexColor.rgb, clamp(vertexColor.a, 0.0, 1.0));
    tint = vec4(color.rgb * color.a, color.a);
    gl_Position = toClipSpace * vec4(position, 1.0);
}
