// One triangle that covers the screen, at the far plane.
uniform mat4 uInverseViewProj;
out vec3 vDir;
void main()
{
    vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
    vec4 far = uInverseViewProj * vec4(p, 1.0, 1.0);
    vec4 near = uInverseViewProj * vec4(p, -1.0, 1.0);
    vDir = far.xyz / far.w - near.xyz / near.w;
    gl_Position = vec4(p, 1.0, 1.0);
}
