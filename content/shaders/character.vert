#version 330
// Character parts: world and object position, normal, uv and paint for the fragment stage.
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
uniform float _Inflate;
uniform float _Glossiness;

#include "studio-light.glsl"

out vec3 worldPosition;
out vec3 worldNormal;
out vec3 objectPosition;
out vec2 rawUv;
out vec4 paint;
#ifdef VERTEX_LIGHTING
out vec3 diffuseLight;
out vec3 specularLight;
out vec3 rimLight;
#endif

void main()
{
    vec3 position = vertexPosition + vertexNormal * _Inflate;
    worldPosition = vec3(matModel * vec4(position, 1.0));
    worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    objectPosition = position;
    rawUv = vertexTexCoord;
    paint = vertexColor;
    gl_Position = mvp * vec4(position, 1.0);
#ifdef VERTEX_LIGHTING
    placeStudioLights();
    LitTerms terms = litTerms(studioLightAt(worldPosition, worldNormal, vertexColor.rgb, _Glossiness, surfaceSoftness));
    diffuseLight = terms.diffuse;
    specularLight = terms.specular;
    rimLight = terms.rim;
#endif
}
