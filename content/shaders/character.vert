#version 330
// Character parts: world position, normal and both uv sets for the fragment stage, and the studio lights
// (_KeyLight, _FillLight: xyz direction; _KeyLightColor, _FillLightColor, _RimLightColor: alpha = strength).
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
uniform vec4 _KeyLight;
uniform vec4 _KeyLightColor;
uniform vec4 _FillLight;
uniform vec4 _FillLightColor;
uniform vec4 _RimLightColor;

out vec3 worldPosition;
out vec3 worldNormal;
out vec3 objectPosition;
out vec2 uv;
out vec2 rawUv;
out vec4 paint;
// The studio lights, the same for every pixel of a draw: worked out here once per vertex instead of per pixel.
flat out vec3 keyDirection;
flat out vec3 fillDirection;
flat out vec3 keyColor;
flat out vec3 fillColor;
flat out vec3 rimColor;

vec3 orDefault(vec4 value, vec3 fallback) { return dot(value.xyz, value.xyz) > 0.0 ? value.xyz : fallback; }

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
    keyDirection = normalize(orDefault(_KeyLight, vec3(-0.55, 0.75, 0.8)));
    fillDirection = normalize(orDefault(_FillLight, vec3(0.8, 0.1, 0.6)));
    keyColor = orDefault(_KeyLightColor, vec3(1.0, 0.95, 0.9));
    fillColor = orDefault(_FillLightColor, vec3(0.62, 0.6, 0.82));
    rimColor = _RimLightColor.a > 0.0 ? _RimLightColor.rgb * _RimLightColor.a : vec3(1.0, 0.78, 0.9) * 0.55;
    gl_Position = mvp * vec4(position, 1.0);
}
