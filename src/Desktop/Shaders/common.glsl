// Shared by every 3D shader: the frame's sky, sun and fog, and the trip from linear light to the screen.
uniform vec3 uEye;
uniform vec3 uSunDir;        // toward the sun
uniform vec3 uSunColor;      // linear, times intensity
uniform vec3 uSkyZenith;     // linear
uniform vec3 uSkyHorizon;    // linear
uniform vec3 uFogColor;      // linear; the horizon band of the sky is this colour, so far things melt into it
uniform vec3 uGround;        // linear
uniform float uAmbient;
uniform vec3 uFog;           // start, end, on
uniform float uExposure;
uniform float uCloudCover;
uniform float uTime;
uniform sampler2D uClouds;

// c^2.2 within 2/255 once on screen, for a fraction of a pow's work in software GL.
vec3 toLinear(vec3 c) { return c * c * (0.7445 + 0.2605 * c); }

float cloudDensity(vec3 d)
{
    // Always finite and sampled in every pixel, so that texture derivatives stay sane at the horizon.
    vec2 p = d.xz / (max(d.y, 0.0) + 0.12) + vec2(uTime * 0.004, uTime * 0.0015);
    float n = texture(uClouds, p * 0.11).r * 0.7 + texture(uClouds, p * 0.37 + 0.3).g * 0.3;
    float edge = 1.0 - uCloudCover;
    return smoothstep(edge - 0.06, edge + 0.22, n) * smoothstep(0.02, 0.25, d.y);
}

// The glow round the sun for the cosine s toward it: s^6 and s^48 by squaring, cheaper than two pows per pixel.
vec3 sunGlow(float s)
{
    float s2 = s * s, s4 = s2 * s2, s16 = s4 * s4 * s4 * s4;
    return uSunColor * (s4 * s2 * 0.05 + s16 * s16 * s16 * 0.12);
}

// The sky in a direction without clouds or the sun's disc: gradient, horizon band, glow round the sun.
vec3 skyBase(vec3 d)
{
    float e = d.y;
    vec3 sky = mix(uSkyHorizon, uSkyZenith, sqrt(clamp(e, 0.0, 1.0)));
    vec3 c = mix(uFogColor, sky, smoothstep(0.0, 0.22, e));
    // Below the horizon the sky turns toward the ground, so that reflections show a horizon line.
    c = mix(c, mix(uFogColor, uGround * (uSunColor * 0.12 + uSkyZenith * 0.35), 0.85), smoothstep(0.0, -0.25, e));
    c += sunGlow(max(dot(d, uSunDir), 0.0)) * (1.0 - 0.6 * smoothstep(0.0, 0.5, e));
    return c;
}

// The sky in a direction, clouds included, from its clear colour there. A scene without clouds leaves them out.
vec3 withClouds(vec3 c, vec3 d)
{
#ifdef CLEAR_SKY
    return c;
#else
    float cloud = cloudDensity(d);
    float s = max(dot(d, uSunDir), 0.0);
    vec3 lit = uSkyHorizon * 0.55 + uSunColor * (0.28 + 0.35 * pow(s, 4.0));
    vec3 shade = mix(uSkyHorizon, uSkyZenith, 0.4) * 0.75 + uSunColor * 0.08;
    return mix(c, mix(lit, shade, cloud * 0.7), cloud * 0.92);
#endif
}

// The sky as the dome shows it and glossy things reflect it.
vec3 skyColor(vec3 d) { return withClouds(skyBase(d), d); }

// How much of a point at this distance is hidden in haze (0..1).
float fogAmount(float dist)
{
    if (uFog.z < 0.5) return 0.0;
    float f = clamp((dist - uFog.x) / max(uFog.y - uFog.x, 1.0), 0.0, 1.0);
    return f * (2.0 - f);
}

// The haze toward a point: the horizon sky in that direction, so the far plane never shows.
vec3 fogColorToward(vec3 toPoint)
{
    vec2 h = toPoint.xz;
    float len = length(h);
    vec2 d = len > 1e-4 ? h / len : vec2(1.0, 0.0);
    // Level with the eye there are no clouds and no gradient: skyBase there is the horizon band and the sun's glow.
    return uFogColor + sunGlow(max(dot(d, uSunDir.xz), 0.0));
}

vec3 applyFog(vec3 c, vec3 world)
{
    vec3 toPoint = world - uEye;
    float f = fogAmount(length(toPoint));
    return f > 0.0 ? mix(c, fogColorToward(toPoint), f) : c;
}

// Filmic curve, then the screen's gamma, with a little noise so gradients do not band.
vec3 toScreen(vec3 c, vec2 pixel)
{
    c *= uExposure;
    c = clamp((c * (2.51 * c + 0.03)) / (c * (2.43 * c + 0.59) + 0.14), 0.0, 1.0);
    // c^(1/2.2) from three square roots, within half a step of 255.
    vec3 s1 = sqrt(c), s2 = sqrt(s1), s3 = sqrt(s2);
    c = max(0.86126 * s1 + 0.22216 * s2 - 0.05820 * s3 - 0.02534 * c, 0.0);
    float noise = fract(52.9829189 * fract(dot(pixel, vec2(0.06711056, 0.00583715))));
    return c + (noise - 0.5) / 255.0;
}
