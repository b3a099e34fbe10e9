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

out vec3 vWorld;
out vec3 vNormal;
// Software GL sets up every output of every triangle: a draw passes only what its surface reads.
#ifdef TEXTURED
out vec2 vUv;
#endif
#ifdef TRANSPARENT
out vec4 vColor;
#else
out vec3 vColor;
#endif
#if SHADOW_TAPS > 0
out vec3 vShadow;
#endif

void main()
{
    vec4 world = uModel * vec4(aPosition, 1.0);
    vWorld = world.xyz;
    vNormal = normalize(mat3(uNormalMatrix) * aNormal);
#ifdef TEXTURED
    vUv = aUv * uTexST.xy + uTexST.zw;
#endif
    // Already linear: the mesh's upload converts it. An opaque surface has no use for its alpha.
#ifdef TRANSPARENT
    vColor = aColor;
#else
    vColor = aColor.rgb;
#endif
#if SHADOW_TAPS > 0
    vShadow = (uShadowMatrix * vec4(world.xyz + vNormal * uShadowNormalOffset, 1.0)).xyz;
#endif
    gl_Position = uViewProj * world;
}
