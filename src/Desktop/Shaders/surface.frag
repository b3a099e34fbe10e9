// One surface shader for every kind; the kind and the shadow filter are chosen by #define.
#ifdef TEXTURED
in vec2 vUv;
#endif
#ifdef VERTEX_LIT
in vec3 vAmbient;
in vec3 vSun;
in vec3 vHighlight;
in vec3 vAdded;
in vec3 vFromEye;
#else
in vec3 vWorld;
in vec3 vNormal;
#ifdef TRANSPARENT
in vec4 vColor;
#else
in vec3 vColor;
#endif
#endif
#if SHADOW_TAPS > 0
in vec3 vShadow;
#endif

// From the eye to this pixel's point.
#ifdef VERTEX_LIT
vec3 fromEye() { return vFromEye; }
#else
vec3 fromEye() { return vWorld - uEye; }
#endif

uniform sampler2D uMainTex;
uniform sampler2DShadow uShadowMap;
uniform vec4 uColor;          // linear, alpha straight
uniform vec3 uEmission;       // linear
uniform vec4 uSurface;        // smoothness, metallic, highlight power and its normalisation (from the smoothness, once a draw)
uniform vec4 uShadowParams;   // on, texel size, fade start, fade end
uniform int uLightCount;
uniform vec4 uLightPos[4];    // position, range
uniform vec4 uLightColor[4];  // linear colour times intensity, spot outer cosine (or -2 for a point)
uniform vec4 uLightDir[4];    // spot direction, inner cosine

out vec4 fragColor;

// Each feature that a draw lacks is compiled out rather than branched round: software GL runs both sides of a branch.
#if SHADOW_TAPS > 0
float shadowTap(vec2 offset) { return texture(uShadowMap, vec3(vShadow.xy + offset * uShadowParams.y, vShadow.z)); }
#endif

float sunShadow()
{
#if SHADOW_TAPS == 0
    return 1.0;
#else
    if (uShadowParams.x < 0.5) return 1.0;
    if (any(lessThan(vShadow, vec3(0.0))) || any(greaterThan(vShadow, vec3(1.0)))) return 1.0;
#if SHADOW_TAPS == 1
    float s = shadowTap(vec2(0.0));
#elif SHADOW_TAPS == 4
    float s = (shadowTap(vec2(-0.6, -0.6)) + shadowTap(vec2(0.6, -0.6)) + shadowTap(vec2(-0.6, 0.6)) + shadowTap(vec2(0.6, 0.6))) * 0.25;
#else
    float s = 0.0;
    s += shadowTap(vec2(-1.326, -0.406)); s += shadowTap(vec2(-0.840, -1.074)); s += shadowTap(vec2(-0.696, 0.457));
    s += shadowTap(vec2(-0.203, 1.621)); s += shadowTap(vec2(0.962, -0.195)); s += shadowTap(vec2(0.473, -1.480));
    s += shadowTap(vec2(0.519, 0.767)); s += shadowTap(vec2(1.479, 0.995)); s += shadowTap(vec2(0.0, 0.0));
    s /= 9.0;
#endif
    float fade = smoothstep(uShadowParams.z, uShadowParams.w, length(fromEye()));
    return mix(s, 1.0, fade);
#endif
}

vec3 lamps(vec3 N, vec3 albedo)
{
#if !defined(LAMPS) || defined(VERTEX_LIT)
    return vec3(0.0);
#else
    vec3 sum = vec3(0.0);
    for (int i = 0; i < uLightCount; i++)
    {
        vec3 toLight = uLightPos[i].xyz - vWorld;
        float d = length(toLight);
        vec3 L = toLight / max(d, 1e-4);
        float fall = clamp(1.0 - d / uLightPos[i].w, 0.0, 1.0);
        fall *= fall;
        if (uLightColor[i].w > -1.5)
        {
            float cd = dot(-L, uLightDir[i].xyz);
            fall *= smoothstep(uLightColor[i].w, uLightDir[i].w, cd);
        }
        sum += uLightColor[i].rgb * fall * max(dot(N, L), 0.0);
    }
    return sum * albedo;
#endif
}

float pow5(float x) { float x2 = x * x; return x2 * x2 * x; }

float fresnel(float cosTheta, float f0) { return f0 + (1.0 - f0) * pow5(1.0 - cosTheta); }

#ifdef VERTEX_LIT
// A rough surface lit at its corners: the pixel adds its texture and the sun's shadow.
void main()
{
#ifdef TEXTURED
    vec3 albedo = uColor.rgb * toLinear(texture(uMainTex, vUv).rgb);
#else
    vec3 albedo = uColor.rgb;
#endif
    float shadow = sunShadow();
    vec3 c = albedo * (vAmbient + vSun * shadow) + vHighlight * shadow + vAdded;
    float fog = fogAmount(length(vFromEye));
    if (fog > 0.0) c = mix(c, fogColorToward(vFromEye), fog);
    fragColor = vec4(toScreen(c, gl_FragCoord.xy), 1.0);
}
#else
void main()
{
    vec3 N = normalize(vNormal);
    if (!gl_FrontFacing) N = -N;
    vec3 V = normalize(uEye - vWorld);
#ifdef TEXTURED
    vec4 tex = texture(uMainTex, vUv);
#else
    vec4 tex = vec4(1.0);
#endif
    vec3 albedo = uColor.rgb * toLinear(tex.rgb) * vColor.rgb;
#ifdef TRANSPARENT
    float alpha = uColor.a * tex.a * vColor.a;
#else
    float alpha = uColor.a * tex.a;
#endif

#if defined(KIND_UNLIT) || defined(KIND_ADDITIVE)
    vec3 c = albedo + uEmission;
#else
    vec3 L = uSunDir;
    float NdotL = max(dot(N, L), 0.0);
    float NdotV = max(dot(N, V), 1e-3);
    float shadow = NdotL > 0.0 ? sunShadow() : 0.0;
    vec3 H = normalize(L + V);
    float NdotH = max(dot(N, H), 0.0);
    vec3 R = reflect(-V, N);
    // Sky fill from above, warm bounce from below: shade is blue, never black.
    vec3 ambient = mix(uGround * (uSunColor * 0.10 + uSkyZenith * 0.25), mix(uSkyHorizon, uSkyZenith, 0.6), N.y * 0.5 + 0.5) * uAmbient;
    vec3 sun = uSunColor * NdotL * shadow;
    float smoothness = uSurface.x;
    float metallic = uSurface.y;

#if defined(KIND_WATER)
    vec2 p = vWorld.xz;
    float t = uTime;
    vec2 slope = vec2(cos(p.x * 0.9 + t * 1.3) * 0.5 + cos(p.x * 2.3 - p.y * 1.7 + t * 2.1) * 0.25,
                      cos(p.y * 1.1 + t * 1.1) * 0.5 + cos(p.y * 2.9 + p.x * 1.3 + t * 1.7) * 0.25) * 0.06;
    N = normalize(vec3(-slope.x, 1.0, -slope.y));
    NdotV = max(dot(N, V), 1e-3);
    R = reflect(-V, N);
    H = normalize(L + V);
    float F = fresnel(NdotV, 0.02);
    vec3 body = albedo * (ambient * 0.6 + sun * 0.25);
    vec3 c = mix(body, skyColor(R), F) + uSunColor * pow(max(dot(N, H), 0.0), 600.0) * 6.0 * shadow;
    alpha = mix(alpha, 1.0, F);
    c *= alpha;
#else
    float specPower = uSurface.z;
    float specNorm = uSurface.w;
    vec3 f0 = mix(vec3(0.04), albedo, metallic);
    vec3 diffuse = albedo * (1.0 - metallic) * (sun + ambient) + lamps(N, albedo);
    float Fv = pow5(1.0 - NdotV);
    vec3 Fenv = f0 + (vec3(1.0) - f0) * Fv;
    vec3 highlight = uSunColor * (f0 + (1.0 - f0) * pow5(1.0 - max(dot(V, H), 0.0))) * pow(NdotH, specPower) * specNorm * NdotL * shadow;
    // Only glossy surfaces show the clouds in their reflection; the rest reflect the plain sky, and matte ones its mean colour, for less work.
    // The sky toward the reflection is looked up once, for both the base and the coat or glass over it.
#if !defined(MATTE)
    vec3 clearR = skyBase(R);
#endif
#if defined(GLOSSY) || defined(KIND_PAINT) || defined(KIND_GLASS)
    vec3 skyR = withClouds(clearR, R);
#endif
#if defined(GLOSSY)
    vec3 env = skyR * Fenv * smoothness * smoothness;
#elif defined(MATTE)
    vec3 env = mix(uSkyHorizon, uSkyZenith, 0.5) * Fenv * smoothness * smoothness;
#else
    vec3 env = clearR * Fenv * smoothness * smoothness;
#endif
    vec3 c = diffuse + highlight + env;

#if defined(KIND_PAINT)
    // A clear coat over the base: a sharp sun and the sky, more at grazing angles.
    float Fc = fresnel(NdotV, 0.05);
    vec3 coat = skyR * Fc + uSunColor * pow(NdotH, 1800.0) * 60.0 * shadow;
    c = c * (1.0 - Fc) + coat;
#elif defined(KIND_GLASS)
    float Fg = fresnel(NdotV, 0.06);
    vec3 glassEnv = skyR * (0.35 + 0.65 * Fg);
    vec3 glassSpec = uSunColor * pow(NdotH, 900.0) * 30.0 * shadow;
    c = albedo * (sun + ambient) * 0.35 * alpha + glassEnv + glassSpec;
    alpha = clamp(alpha + Fg * (1.0 - alpha), 0.0, 1.0);
#endif
#endif
    c += uEmission;
#endif

    float fog = fogAmount(distance(uEye, vWorld));
#if defined(KIND_ADDITIVE)
    c *= alpha * (1.0 - fog);
    fragColor = vec4(toScreen(c, gl_FragCoord.xy), 0.0);
#elif defined(TRANSPARENT)
    // Glass and water come out premultiplied (their reflections are added); the rest is made so here.
#if !defined(KIND_GLASS) && !defined(KIND_WATER)
    c *= alpha;
#endif
    if (fog > 0.0) c = mix(c, fogColorToward(vWorld - uEye) * alpha, fog);
    float a = max(alpha, 1e-3);
    fragColor = vec4(toScreen(c / a, gl_FragCoord.xy) * a, alpha);
#else
    if (fog > 0.0) c = mix(c, fogColorToward(vWorld - uEye), fog);
    fragColor = vec4(toScreen(c, gl_FragCoord.xy), 1.0);
#endif
}
#endif
