#version 330
// Character parts: world position, normal and both uv sets for the fragment stage.
//   _MainTex_ST   tiling (xy) and offset (zw) of the main texture; unset (all zero) means none
//   _Inflate      pushes the surface out along its normal, so an overlay (foam, shine) sits on top

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 _MainTex_ST;
uniform float _Inflate;

out vec3 worldPosition;
out vec3 worldNormal;
out vec3 objectPosition;
out vec2 uv;
out vec2 rawUv;
out vec4 paint;

void main()
{
    vec3 position = vertexPosition + vertexNormal * _Inflate;
    worldPosition = vec3(matModel * vec4(position, 1.0));
    worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    objectPosition = position;
    vec4 st = _MainTex_ST == vec4(0.0) ? vec4(1.0, 1.0, 0.0, 0.0) : _MainTex_ST;
    uv = vertexTexCoord * st.xy + st.zw;
    rawUv = vertexTexCoord;
    paint = vertexColor;
    gl_Position = mvp * vec4(position, 1.0);
}
