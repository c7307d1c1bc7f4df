#version 330
// Character parts: world position, normal and both uv sets for the fragment stage.
//   _MainTex_ST   tiling (xy) and offset (zw) of the main texture; unset (all zero) means none
//   _Inflate      pushes the surface out along its normal, so an overlay (foam, shine) sits on top
// VERTEX_LIGHTING (defined by the game on software renderers): the lit surface's lights are worked out here,
// per vertex, and the fragment stage blends them across each triangle.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 _MainTex_ST;
uniform float _Inflate;
uniform float _Glossiness;

#include "studio-light.glsl"

out vec3 worldPosition;
out vec3 worldNormal;
out vec3 objectPosition;
out vec2 uv;
out vec2 rawUv;
out vec4 paint;
#ifdef VERTEX_LIGHTING
out vec3 litDiffuse;
out vec3 litSpecular;
out vec3 litRim;
#endif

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
#ifdef VERTEX_LIGHTING
    placeStudioLights();
    StudioLight light = studioLightAt(worldPosition, worldNormal, vertexColor.rgb, _Glossiness, surfaceSoftness);
    litDiffuse = light.diffuse;
    litSpecular = light.specular;
    litRim = light.rim;
#endif
}
