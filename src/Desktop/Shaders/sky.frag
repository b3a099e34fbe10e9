in vec3 vDir;
out vec4 fragColor;
void main()
{
    vec3 d = normalize(vDir);
    vec3 c = skyColor(d);
    float s = dot(d, uSunDir);
    // The disc, with a soft rim, bright enough to go white through the curve.
    c += uSunColor * smoothstep(0.99955, 0.99975, s) * 12.0 * (1.0 - cloudDensity(d) * 0.85);
    fragColor = vec4(toScreen(c, gl_FragCoord.xy), 1.0);
}
