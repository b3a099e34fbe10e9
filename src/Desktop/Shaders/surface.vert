layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;

uniform mat4 uViewProj;
uniform mat4 uModel;
uniform mat4 uNormalMatrix;
uniform vec4 uTexST;
uniform mat4 uShadowMatrix;
uniform float uShadowNormalOffset;

// Software GL sets up every output of every triangle: a draw passes only what its surface reads.
#ifdef TEXTURED
out vec2 vUv;
#endif
#ifdef VERTEX_LIT
// The light of a rough surface, worked out at its corners. The vertex colour is in the first two, which the
// texture and the material's colour multiply. The haze and the shadow's fade stay in the pixel: they are not linear
// across a big triangle, whose corners can all lie in the haze while its middle is near.
uniform vec4 uColor;
uniform vec3 uEmission;
uniform vec4 uSurface;
out vec3 vAmbient;
out vec3 vSun;
out vec3 vHighlight;
out vec3 vAdded;
out vec3 vFromEye;
#else
out vec3 vWorld;
out vec3 vNormal;
#ifdef TRANSPARENT
out vec4 vColor;
#else
out vec3 vColor;
#endif
#endif
#if SHADOW_TAPS > 0
out vec3 vShadow;
#endif

#ifdef VERTEX_LIT
float pow5(float x) { float x2 = x * x; return x2 * x2 * x; }

// The same light as the surface shader's for a lit surface that is neither glossy nor lit by lamps, less the
// sun's shadow, which stays in the pixel.
void lightCorner(vec3 world, vec3 N, vec3 color)
{
    vec3 V = normalize(uEye - world);
    vec3 L = uSunDir;
    float NdotL = max(dot(N, L), 0.0);
    float NdotV = max(dot(N, V), 1e-3);
    vec3 H = normalize(L + V);
    float NdotH = max(dot(N, H), 0.0);
    float smoothness = uSurface.x;
    float metallic = uSurface.y;
    vec3 ambient = mix(uGround * (uSunColor * 0.10 + uSkyZenith * 0.25), mix(uSkyHorizon, uSkyZenith, 0.6), N.y * 0.5 + 0.5) * uAmbient;
    vec3 f0 = mix(vec3(0.04), uColor.rgb * color, metallic);
    vec3 Fenv = f0 + (vec3(1.0) - f0) * pow5(1.0 - NdotV);
    vec3 highlight = uSunColor * (f0 + (1.0 - f0) * pow5(1.0 - max(dot(V, H), 0.0))) * pow(NdotH, uSurface.z) * uSurface.w * NdotL;
#ifdef MATTE
    vec3 env = mix(uSkyHorizon, uSkyZenith, 0.5) * Fenv * smoothness * smoothness;
#else
    vec3 env = skyBase(reflect(-V, N)) * Fenv * smoothness * smoothness;
#endif
    float diffuse = 1.0 - metallic;
    vAmbient = color * ambient * diffuse;
    vSun = color * uSunColor * NdotL * diffuse;
    vHighlight = highlight;
    vAdded = env + uEmission;
    vFromEye = world - uEye;
}
#endif

void main()
{
    vec4 world = uModel * vec4(aPosition, 1.0);
    vec3 normal = normalize(mat3(uNormalMatrix) * aNormal);
#ifdef TEXTURED
    vUv = aUv * uTexST.xy + uTexST.zw;
#endif
    // Already linear: the mesh's upload converts it. An opaque surface has no use for its alpha.
#ifdef VERTEX_LIT
    lightCorner(world.xyz, normal, aColor.rgb);
#else
    vWorld = world.xyz;
    vNormal = normal;
#ifdef TRANSPARENT
    vColor = aColor;
#else
    vColor = aColor.rgb;
#endif
#endif
#if SHADOW_TAPS > 0
    vShadow = (uShadowMatrix * vec4(world.xyz + normal * uShadowNormalOffset, 1.0)).xyz;
#endif
    gl_Position = uViewProj * world;
}
