#version 330
// The one shader of the characters. _Surface picks what a part is:
//   0 lit: skin, hair, cloth, teeth, frames    1 eyeball    2 glass lens    3 shine sweep overlay
//
// Colour: _MainTex x _Color x vertex colour, then _TintColor mixed in by its alpha. _MainTex_ST is the main
//   texture's tiling (xy) and offset (zw); unset (all zero) means none.
// Skin details (_DetailMap: r, g, b layers), each shown as _DetailNColor by _DetailNStrength:
//   1 pimples or cavities, 2 rough skin or plaque, 3 stubble or make-up.
//   With _DetailSweepTo above _DetailSweepFrom a strength is a front across u (v when _DetailSweepAlongV is 1)
//   from _DetailSweepFrom (strength 0) to _DetailSweepTo (1): the layer is whole below it and gone above it;
//   at strength 0 it is gone and at 1 whole everywhere.
// Treatment mask: _MaskMap's alpha (sampled with its offset, _MaskMap_ST.zw) as _MaskColor cream,
//   kept to the face by the detail map's alpha.
// Eyeball: the iris colour is read from the _MaskMap ramp at v = 0.1 + its offset.
// Cut-offs: the coverage value is _MainTex alpha x vertex alpha; below _Cutoff (a reveal, with a
//   glowing edge) or at or below _AlphaCutoff the fragment is dropped. _Color's alpha fades a part
//   out through a dither, so fading needs no sorting.
// Polish: while _PolishReach is above 0 the skin above the line v = 1 - _PolishReach (head uv) takes _PolishColor
//   instead of _Color, with a soft edge, so a half-done polish shows the upper face changed and the lower not yet.
// Shine: a bright diagonal band at _ShineLocation (0..1 across _ShineSpan object units), _ShineWidth wide.
// Light: the studio's soft key, fill and rim (studio-light.glsl).

// DROP is defined by the game: "discard", or nothing for draws that can lose no fragment, whose depth test
// can then run before shading.
// SETTLED is defined by the game for a surface between treatments: no polish spreading (_PolishReach 0), no
// reveal edge (_Cutoff outside 0..1) and no skin layer part-way through a sweep; it leaves those passes out.
// VERTEX_LIGHTING is defined by the game on software renderers: the lit surface takes the lights its vertices
// worked out, blended across each triangle, instead of working them out again for every pixel. The parts' meshes
// are dense enough for the two to look alike, and the lights are most of a pixel's work.
// The float uniforms declared inside "#ifndef" are compile-time switches: the game defines each as the draw's
// value, so a part runs only its own surface's code and reads only the maps it has.

in vec3 worldPosition;
in vec3 worldNormal;
in vec3 objectPosition;
in vec2 rawUv;
in vec4 paint;
#ifdef VERTEX_LIGHTING
in vec3 diffuseLight;
in vec3 specularLight;
in vec3 rimLight;
#endif

uniform sampler2D _MainTex;
uniform sampler2D _DetailMap;
uniform sampler2D _MaskMap;
uniform vec4 _MainTex_ST;
uniform vec4 _MaskMap_ST;
#ifndef _Surface
uniform float _Surface;
#endif
#ifndef _HasMainTex
uniform float _HasMainTex;
#endif
#ifndef _HasDetailMap
uniform float _HasDetailMap;
#endif
#ifndef _HasMaskMap
uniform float _HasMaskMap;
#endif

uniform vec4 _Color;
uniform vec4 _TintColor;
uniform float _Cutoff;
uniform float _AlphaCutoff;
uniform float _Detail1Strength;
uniform float _Detail2Strength;
uniform float _Detail3Strength;
uniform float _DetailSweepFrom;
uniform float _DetailSweepTo;
uniform float _DetailSweepAlongV;
uniform vec4 _Detail1Color;
uniform vec4 _Detail2Color;
uniform vec4 _Detail3Color;
uniform vec4 _MaskColor;
uniform vec4 _PolishColor;
uniform float _PolishReach;
uniform float _ShineLocation;
uniform float _ShineWidth;
uniform float _ShineSpan;
uniform float _Glossiness;

#include "studio-light.glsl"

out vec4 finalColor;

const vec3 revealGlow = vec3(1.0, 0.31, 0.55);

// One level of the ordered dither: 0, 2, 3, 1 over a 2 x 2 block.
int bayer2(ivec2 cell)
{
    return ((cell.x ^ cell.y) << 1) | cell.y;
}

float dither(vec2 pixel)
{
    // 4 x 4 ordered dither thresholds, built from two 2 x 2 levels with bit operations: a software renderer
    // would otherwise gather from a table in every lane.
    ivec2 cell = ivec2(pixel) & 3;
    int rank = 4 * bayer2(cell & 1) + bayer2(cell >> 1);
    return (float(rank) + 0.5) / 16.0;
}

vec3 studioLight(vec3 albedo, vec3 normal, float glossiness, float softness)
{
    return litBy(studioLightAt(worldPosition, normal, paint.rgb, glossiness, softness), albedo);
}

float shineBand()
{
    float span = _ShineSpan > 0.0 ? _ShineSpan : 1.0;
    float width = _ShineWidth > 0.0 ? _ShineWidth : 0.05;
    float place = 0.5 + (objectPosition.x + objectPosition.y * 0.35) / (2.0 * span);
    float distanceToBand = abs(place - _ShineLocation);
    return (1.0 - smoothstep(width * 0.5, width, distanceToBand)) + 0.35 * (1.0 - smoothstep(width, width * 4.0, distanceToBand));
}

void applyCutoffs(float coverage, out float edge)
{
    if (coverage < _Cutoff || coverage <= _AlphaCutoff)
    {
        DROP;
    }
#ifdef SETTLED
    edge = 0.0;
#else
    edge = (_Cutoff > 0.0 && _Cutoff < 1.0) ? 1.0 - smoothstep(0.0, 0.05, coverage - _Cutoff) : 0.0;
#endif
}

void fadeByDither(float opacity)
{
    // Opacity is a uniform: an opaque part skips the dither altogether.
    if (opacity < 0.999)
    {
        if (opacity < dither(gl_FragCoord.xy))
        {
            DROP;
        }
    }
}

// Spots (pimples, cavities) heal by shrinking: as the strength falls they lose their rims first and the
// fainter ones go before the strongest, so every step of the treatment shows. Full strength is the spot as painted.
float shrinkingSpots(float spot, float strength)
{
    return clamp((spot - (1.0 - strength)) / max(strength, 0.05), 0.0, 1.0);
}

// A treatment moves down the face (or along the row of teeth): half done shows part treated and the rest as it
// was, instead of the whole layer at half strength. Untouched and finished layers are whole or gone everywhere,
// also beyond the front's reach (the chin, below the blemishes).
float layerStrength(float strength)
{
#ifdef SETTLED
    return strength;
#else
    if (_DetailSweepTo <= _DetailSweepFrom || strength <= 0.0 || strength >= 1.0)
    {
        return strength;
    }
    float front = mix(_DetailSweepFrom, _DetailSweepTo, strength);
    return 1.0 - smoothstep(front - 0.02, front + 0.02, mix(rawUv.x, rawUv.y, _DetailSweepAlongV));
#endif
}

vec3 skinDetails(vec3 color, vec4 detail)
{
    color = mix(color, _Detail2Color.rgb, clamp(detail.g * layerStrength(_Detail2Strength), 0.0, 1.0) * 0.75);
    color = mix(color, _Detail1Color.rgb, shrinkingSpots(detail.r, layerStrength(_Detail1Strength)));
    color = mix(color, _Detail3Color.rgb, clamp(detail.b * layerStrength(_Detail3Strength), 0.0, 1.0) * 0.85);
    return color;
}

// Worked out here rather than handed over by the vertices: one input fewer for every triangle to set up.
vec2 mainTextureUv()
{
    vec4 st = _MainTex_ST == vec4(0.0) ? vec4(1.0, 1.0, 0.0, 0.0) : _MainTex_ST;
    return rawUv * st.xy + st.zw;
}

vec4 lit()
{
    // Without a main texture the game binds a white one: reading it would change nothing.
    vec4 base = vec4(1.0);
    if (_HasMainTex > 0.5)
    {
        base = texture(_MainTex, mainTextureUv());
    }
    float edge;
    applyCutoffs(base.a * paint.a, edge);
    fadeByDither(_Color.a);
    vec3 tone = _Color.rgb;
#ifndef SETTLED
    if (_PolishReach > 0.0)
    {
        tone = mix(tone, _PolishColor.rgb, smoothstep(0.97 - _PolishReach, 1.03 - _PolishReach, rawUv.y));
    }
#endif
    vec3 color = base.rgb * tone * paint.rgb;
    color = mix(color, _TintColor.rgb, _TintColor.a);
    // No detail map reads as an empty one whose face area covers everything.
    vec4 detail = vec4(0.0, 0.0, 0.0, 1.0);
    if (_HasDetailMap > 0.5)
    {
        detail = texture(_DetailMap, rawUv);
        color = skinDetails(color, detail);
    }
    // Spots are less glossy than the skin round them.
    float bumpy = shrinkingSpots(detail.r, layerStrength(_Detail1Strength));
#ifdef VERTEX_LIGHTING
    vec3 shaded = shade(LitTerms(diffuseLight, specularLight, rimLight), color, 1.0 - 0.6 * bumpy);
#else
    placeStudioLights();
    vec3 shaded = studioLight(color, normalize(worldNormal), _Glossiness * (1.0 - 0.6 * bumpy), surfaceSoftness);
#endif
    if (_HasMaskMap > 0.5)
    {
        float cover = texture(_MaskMap, rawUv + _MaskMap_ST.zw).a * detail.a * _MaskColor.a;
        // Most of the face is bare at any moment: light the cream only where it lies.
        if (cover > 0.0)
        {
#ifdef VERTEX_LIGHTING
            // A pixel lit from its vertices has not placed the lights yet; one lit per pixel did so above.
            placeStudioLights();
#endif
            vec3 cream = studioLight(_MaskColor.rgb, normalize(worldNormal), 0.5, 0.8);
            shaded = mix(shaded, cream, cover);
        }
    }
    shaded += revealGlow * edge * 0.9;
    return vec4(shaded, 1.0);
}

vec4 eyeball()
{
    // The eyeball looks down +Z: angle from its front in radians.
    vec3 direction = normalize(objectPosition);
    float fromFront = acos(clamp(direction.z, -1.0, 1.0));
    float around = atan(direction.y, direction.x);
    vec3 iris = _HasMaskMap > 0.5 ? texture(_MaskMap, vec2(0.5, 0.1 + _MaskMap_ST.w)).rgb : vec3(0.4, 0.3, 0.2);
    float streaks = 0.82 + 0.18 * sin(around * 23.0) * sin(around * 7.0 + fromFront * 30.0);
    vec3 irisShade = mix(iris * 0.55, iris * 1.25, smoothstep(0.15, 0.5, fromFront)) * streaks;
    irisShade = mix(irisShade, iris * 0.35, smoothstep(0.42, 0.5, fromFront));
    vec3 sclera = mix(vec3(1.0, 0.98, 0.97), vec3(0.95, 0.78, 0.8), smoothstep(0.9, 1.6, fromFront));
    vec3 color = mix(irisShade, sclera, smoothstep(0.5, 0.53, fromFront));
    color = mix(vec3(0.04, 0.03, 0.05), color, smoothstep(0.2, 0.23, fromFront));
    vec3 normal = normalize(worldNormal);
    placeStudioLights();
    vec3 shaded = studioLight(color, normal, 0.0, 0.9);
    // A crisp catch-light makes the eye wet and alive.
    vec3 toCamera = normalize(_CameraPosition - worldPosition);
    vec3 catchDirection = normalize(toCamera + vec3(-0.35, 0.45, 0.0));
    shaded += vec3(1.0) * smoothstep(0.975, 0.985, dot(normal, catchDirection));
    return vec4(shaded, 1.0);
}

vec4 glass()
{
    float edge;
    applyCutoffs(paint.a, edge);
    vec3 normal = normalize(worldNormal);
    vec3 toCamera = normalize(_CameraPosition - worldPosition);
    float fresnel = pow(1.0 - abs(dot(normal, toCamera)), 2.0);
    float glint = 1.0 - smoothstep(0.0, 0.04, abs(objectPosition.x * 0.8 + objectPosition.y - 0.05 - objectPosition.z * 0.1));
    vec3 color = _Color.rgb * (0.6 + 0.4 * fresnel) + vec3(0.9) * glint * 0.5 + revealGlow * edge;
    return vec4(color, clamp(_Color.a + fresnel * 0.25 + glint * 0.35, 0.0, 1.0));
}

vec4 shine()
{
    float band = shineBand();
    if (band < 0.02)
    {
        DROP;
    }
    return vec4(_Color.rgb, clamp(band, 0.0, 1.0) * _Color.a);
}

void main()
{
    if (_Surface > 2.5)
    {
        finalColor = shine();
    }
    else if (_Surface > 1.5)
    {
        finalColor = glass();
    }
    else if (_Surface > 0.5)
    {
        finalColor = eyeball();
    }
    else
    {
        finalColor = lit();
    }
}
