#version 330 core

// What surrounds the code of every shader in the content.

in vec2 uv;
in vec2 world;
in vec4 color;
in vec4 tint;

uniform sampler2D _MainTex;
$PROPERTIES

out vec4 pixel;

vec4 straight(vec4 c) { return vec4(c.rgb / max(c.a, 0.0001), c.a); }
vec4 premultiplied(vec4 c) { return vec4(c.rgb * c.a, c.a); }
float grey(vec3 rgb) { return dot(rgb, vec3(0.299, 0.587, 0.114)); }
float between(float value, float low, float high) { return step(low, value) * step(value, high); }

vec4 shade(vec4 texel)
{
$CODE
}

void main()
{
    pixel = shade(texture(_MainTex, uv));
}
