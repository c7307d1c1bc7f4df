// The studio's soft key, fill and rim lights, shared by the character's vertex and fragment stages.
// _KeyLight / _FillLight (xyz direction) and their colours _KeyLightColor / _FillLightColor / _RimLightColor
// (alpha = strength) override the defaults.

uniform vec3 _CameraPosition;
uniform vec4 _KeyLight;
uniform vec4 _KeyLightColor;
uniform vec4 _FillLight;
uniform vec4 _FillLightColor;
uniform vec4 _RimLightColor;

// How far the key light wraps round the skin, cloth and hair.
const float surfaceSoftness = 0.6;

// The lights, the same for every vertex and pixel of a draw: placeStudioLights works them out from the uniforms,
// called only by the code that uses them, so a pixel lit from its vertices skips it.
vec3 keyDirection;
vec3 fillDirection;
vec3 keyColor;
vec3 fillColor;
vec3 rimColor;

vec3 orDefault(vec4 value, vec3 fallback) { return dot(value.xyz, value.xyz) > 0.0 ? value.xyz : fallback; }

void placeStudioLights()
{
    keyDirection = normalize(orDefault(_KeyLight, vec3(-0.55, 0.75, 0.8)));
    fillDirection = normalize(orDefault(_FillLight, vec3(0.8, 0.1, 0.6)));
    keyColor = orDefault(_KeyLightColor, vec3(1.0, 0.95, 0.9));
    fillColor = orDefault(_FillLightColor, vec3(0.62, 0.6, 0.82));
    rimColor = _RimLightColor.a > 0.0 ? _RimLightColor.rgb * _RimLightColor.a : vec3(1.0, 0.78, 0.9) * 0.55;
}

// How much of each light a surface point takes: the key and the fill light its colour, the key's highlight and
// the back light's rim lie on top.
struct StudioLight
{
    float key;
    float fill;
    float specular;
    float rim;
};

StudioLight studioLightAt(vec3 position, vec3 normal, vec3 painted, float glossiness, float softness)
{
    vec3 toCamera = normalize(_CameraPosition - position);

    // Wrapped diffuse keeps the shading soft and the shadows light, like a big studio softbox.
    float key = clamp((dot(normal, keyDirection) + softness) / (1.0 + softness), 0.0, 1.0);
    float fill = clamp((dot(normal, fillDirection) + 0.5) / 1.5, 0.0, 1.0) * 0.45;
    float grazing = 1.0 - clamp(dot(normal, toCamera), 0.0, 1.0);
    // Parts painted dark (the inside of the mouth, lash lines) sit in shadow: no rim light reaches them.
    float open = smoothstep(0.25, 0.6, dot(painted, vec3(0.3333)));
    vec3 halfway = normalize(keyDirection + toCamera);
    float specular = pow(max(dot(normal, halfway), 0.0), mix(8.0, 64.0, glossiness)) * glossiness * 0.35;
    return StudioLight(key, fill, specular, grazing * grazing * grazing * open);
}

// The light a surface point takes, in colour: what multiplies its own colour, and the highlight and rim laid
// on top. Each is linear in the amounts, so a vertex can hand them over and the triangle blends them exactly as
// it would blend the amounts, without the fragment stage working out the colours again for every pixel.
struct LitTerms
{
    vec3 diffuse;
    vec3 specular;
    vec3 rim;
};

LitTerms litTerms(StudioLight light)
{
    vec3 ambient = vec3(0.36, 0.32, 0.4);
    return LitTerms(ambient + keyColor * light.key * 0.8 + fillColor * light.fill, keyColor * light.specular, rimColor * light.rim);
}

vec3 shade(LitTerms terms, vec3 albedo, float specularScale)
{
    return albedo * terms.diffuse + terms.specular * specularScale + terms.rim;
}

vec3 litBy(StudioLight light, vec3 albedo)
{
    return shade(litTerms(light), albedo, 1.0);
}
