/*
 * Builds GLSL programs from embedded shader files and keeps the uniform locations that drawing
 * code needs. The base constructor joins a version line, defines and optional common code in front
 * of each stage's source, compiles both stages and links them, throwing with the driver's log if
 * any step fails. The derived classes run that constructor first, then look up their uniforms once
 * in the linked program and store the locations in readonly fields. Callers must make a program
 * current with Use before setting uniforms through those locations.
 */
using System.Reflection;

namespace Kerbside.Desktop.Rendering;

/// <summary>A linked GLSL 330 program built from the shader files shipped in this assembly.</summary>
internal unsafe class Shader : IDisposable
{
    public readonly uint id;
    public readonly string name;
    /// <summary>The frame whose shared uniforms this program holds, so that they are set once a frame.</summary>
    public int frameStamp = -1;

    public Shader(string name, string vertexFile, string fragmentFile, string defines, bool common)
    {
        this.name = name;
        // GLSL wants the version line ahead of other code, and the defines come before common.glsl
        // so that they can switch parts of it too. Defines must end in a newline when not empty,
        // or the next source's first line would join the last define.
        var header = "#version 330 core\n" + defines + (common ? Source("common.glsl") : "");
        var vs = Compile(Gl.VERTEX_SHADER, header + Source(vertexFile), vertexFile);
        var fs = Compile(Gl.FRAGMENT_SHADER, header + Source(fragmentFile), fragmentFile);
        id = Gl.CreateProgram();
        Gl.AttachShader(id, vs);
        Gl.AttachShader(id, fs);
        Gl.LinkProgram(id);
        // Deleting an attached shader only marks it; GL frees it once the program is deleted, so
        // Dispose needs to delete nothing but the program.
        Gl.DeleteShader(vs);
        Gl.DeleteShader(fs);
        int ok;
        Gl.GetProgramiv(id, Gl.LINK_STATUS, &ok);
        if (ok == 0) throw new InvalidOperationException($"Shader '{name}' did not link: {Log(id, true)}");
    }

    public int U(string uniform) => Gl.Location(id, uniform);

    public void Use() => Gl.UseProgram(id);

    public void Dispose() => Gl.DeleteProgram(id);

    static string Source(string file)
    {
        // Resources are looked up under names such as "shaders/common.glsl", so the build must
        // embed them with that prefix and a forward slash.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("shaders/" + file)
            ?? throw new InvalidOperationException($"The shader file '{file}' is not in the build.");
        using var reader = new StreamReader(stream);
        // The added newline keeps a file without a final line break from running into the source
        // appended after it.
        return reader.ReadToEnd() + "\n";
    }

    static uint Compile(int kind, string source, string file)
    {
        var shader = Gl.CreateShader(kind);
        var bytes = System.Text.Encoding.UTF8.GetBytes(source);
        fixed (byte* p = bytes)
        {
            var ptr = p;
            // The length is counted in UTF-8 bytes, not characters, and must be passed because the
            // array has no terminating zero.
            var length = bytes.Length;
            Gl.ShaderSource(shader, 1, &ptr, &length);
        }
        Gl.CompileShader(shader);
        int ok;
        Gl.GetShaderiv(shader, Gl.COMPILE_STATUS, &ok);
        if (ok == 0) throw new InvalidOperationException($"{file} did not compile: {Log(shader, false)}");
        return shader;
    }

    static string Log(uint id, bool program)
    {
        int length;
        if (program) Gl.GetProgramiv(id, Gl.INFO_LOG_LENGTH, &length); else Gl.GetShaderiv(id, Gl.INFO_LOG_LENGTH, &length);
        // GL counts the terminating zero in this length, so 1 means an empty log and 0 means none.
        if (length <= 1) return "(no log)";
        var buffer = new byte[length];
        fixed (byte* p = buffer)
        {
            // The call overwrites length with the count written, without the terminator: a 5-byte
            // buffer holding "oops" gives 4, and only those bytes are decoded.
            if (program) Gl.GetProgramInfoLog(id, length, &length, p); else Gl.GetShaderInfoLog(id, length, &length, p);
        }
        return System.Text.Encoding.UTF8.GetString(buffer, 0, Math.Max(0, length)).Trim();
    }
}

/// <summary>The uniforms that every 3D program shares: the sky, sun and fog of the frame.</summary>
internal class SceneShader : Shader
{
    public readonly int viewProj, eye, sunDir, sunColor, skyZenith, skyHorizon, fogColor, ground, ambient, fog, exposure, cloudCover, time, clouds;

    public SceneShader(string name, string vertexFile, string fragmentFile, string defines) : base(name, vertexFile, fragmentFile, defines, true)
    {
        // Locations are fixed by linking, which the base constructor has finished by now.
        viewProj = U("uViewProj");
        eye = U("uEye");
        sunDir = U("uSunDir");
        sunColor = U("uSunColor");
        skyZenith = U("uSkyZenith");
        skyHorizon = U("uSkyHorizon");
        fogColor = U("uFogColor");
        ground = U("uGround");
        ambient = U("uAmbient");
        fog = U("uFog");
        exposure = U("uExposure");
        cloudCover = U("uCloudCover");
        time = U("uTime");
        clouds = U("uClouds");
    }
}

/// <summary>The surface program of one shader kind, with its per-draw uniforms.</summary>
internal sealed class SurfaceShader : SceneShader
{
    public readonly int model, normalMatrix, texST, shadowMatrix, shadowNormalOffset, mainTex, shadowMap, color, emission, surface, shadowParams;
    public readonly int lightCount, lightPos, lightColor, lightDir;

    /// <summary>
    /// Each variant compiles the same two files, so only the defines make the programs differ.
    /// </summary>
    public SurfaceShader(string name, string defines) : base(name, "surface.vert", "surface.frag", defines)
    {
        model = U("uModel");
        normalMatrix = U("uNormalMatrix");
        texST = U("uTexST");
        shadowMatrix = U("uShadowMatrix");
        shadowNormalOffset = U("uShadowNormalOffset");
        mainTex = U("uMainTex");
        shadowMap = U("uShadowMap");
        color = U("uColor");
        emission = U("uEmission");
        surface = U("uSurface");
        shadowParams = U("uShadowParams");
        lightCount = U("uLightCount");
        lightPos = U("uLightPos");
        lightColor = U("uLightColor");
        lightDir = U("uLightDir");
    }
}
