in vec3 vDir;
out vec4 fragColor;
void main()
{
    vec3 d = normalize(vDir);
    vec3 c = skyColor(d);
    float s = dot(d, uSunDir);
    // The disc, with a soft rim, bright enough to go white through the curve, and a tight halo round it.
    float veil = 1.0 - cloudDensity(d) * 0.85;
    c += uSunColor * (smoothstep(0.99982, 0.99990, s) * 14.0 + pow(max(s, 0.0), 900.0) * 0.9) * veil;
    fragColor = vec4(toScreen(c, gl_FragCoord.xy), 1.0);
}
