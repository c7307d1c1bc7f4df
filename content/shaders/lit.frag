#version 330
// Soft three-point studio light with a rim, driven by the material's named properties:
//   _MainTex, _Color        base texture and colour (times the vertex colour)
//   _TintColor              blended over the base by its alpha
//   _MaskMap, _Detail1Strength, _Detail1Color
//                           the mask's red channel mixes the detail colour in
//   _ShineLocation          a bright band sweeping across the surface (inside 0..1; off at 0)
//   _RimColor, _RimPower    the back light's colour and tightness
//   _Cutoff                 fragments with alpha below it are dropped
//   _AlphaCutoff            fragments with alpha at or below it are dropped (so alpha 0 never hides what is behind)
//   _Emission               0 lit, 1 glowing in its own colour (a backdrop, a lamp)

// UNLIT is defined by the game for surfaces with _Emission 1: they skip the lighting.
// DROP is defined by the game: "discard", or nothing for draws that can lose no fragment, whose depth test
// can then run before shading.
// The float uniforms declared inside "#ifndef" are compile-time switches: the game defines each as the draw's
// value, so a draw reads only the maps it has.

in vec3 worldPosition;
in vec3 worldNormal;
in vec2 uv;
in vec2 rawUv;
in vec4 tint;

uniform sampler2D _MainTex;
uniform sampler2D _MaskMap;
uniform vec4 _Color;
uniform vec4 _TintColor;
uniform vec4 _Detail1Color;
uniform vec4 _RimColor;
uniform float _Detail1Strength;
uniform float _ShineLocation;
uniform float _RimPower;
uniform float _Cutoff;
uniform float _AlphaCutoff;
uniform float _Emission;
#ifndef _HasMainTex
uniform float _HasMainTex;
#endif
#ifndef _HasMaskMap
uniform float _HasMaskMap;
#endif
uniform vec3 _CameraPosition;

out vec4 finalColor;

const vec3 keyDirection = normalize(vec3(-0.5, 0.8, 0.9));
const vec3 fillDirection = normalize(vec3(0.7, 0.2, 0.6));
const vec3 keyColor = vec3(1.0, 0.96, 0.92);
const vec3 fillColor = vec3(0.55, 0.6, 0.8);
const vec3 ambient = vec3(0.32, 0.28, 0.36);

void main()
{
    // Without a main texture the game binds a white one: reading it would change nothing.
    vec4 base = _Color * tint;
    if (_HasMainTex > 0.5)
    {
        base = texture(_MainTex, uv) * _Color * tint;
    }
    base.rgb = mix(base.rgb, _TintColor.rgb, _TintColor.a);
    if (_HasMaskMap > 0.5)
    {
        float mask = texture(_MaskMap, rawUv).r * _Detail1Strength;
        base.rgb = mix(base.rgb, _Detail1Color.rgb, clamp(mask, 0.0, 1.0));
    }
    if (base.a < _Cutoff || base.a <= _AlphaCutoff)
    {
        DROP;
    }
#ifdef UNLIT
    // Defined by the game for a self-lit surface (_Emission 1), whose lighting the last mix below drops anyway.
    finalColor = base;
    return;
#endif

    vec3 normal = normalize(worldNormal);
    vec3 toCamera = normalize(_CameraPosition - worldPosition);
    float key = max(dot(normal, keyDirection), 0.0);
    float fill = max(dot(normal, fillDirection), 0.0) * 0.5;
    vec3 halfway = normalize(keyDirection + toCamera);
    float specular = pow(max(dot(normal, halfway), 0.0), 32.0) * 0.25;

    float rimPower = _RimPower > 0.0 ? _RimPower : 2.5;
    vec3 rimColor = _RimColor.a > 0.0 ? _RimColor.rgb * _RimColor.a : vec3(1.0, 0.85, 0.95) * 0.6;
    float rim = pow(1.0 - max(dot(normal, toCamera), 0.0), rimPower);

    vec3 lit = base.rgb * (ambient + keyColor * key + fillColor * fill) + keyColor * specular + rimColor * rim;
    if (_ShineLocation > 0.0 && _ShineLocation < 1.0)
    {
        float band = 1.0 - smoothstep(0.0, 0.035, abs(rawUv.x + rawUv.y * 0.3 - _ShineLocation * 1.3));
        lit += vec3(0.35) * band;
    }
    lit = mix(lit, base.rgb, clamp(_Emission, 0.0, 1.0));
    finalColor = vec4(lit, base.a);
}
