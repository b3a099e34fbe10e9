/*
 * Binds OpenGL by hand: constants, one static function pointer per GL call, and a few helpers that
 * wrap the awkward ones. Load must run first, on the thread where the window's context is current;
 * it asks a Loader for each address by name and stores it in its field. Until then the pointers
 * are null, and a call through one brings the process down. The pointers are shared by the whole
 * process, and GL itself acts on whichever context is current on the calling thread.
 */
using System.Runtime.InteropServices;

namespace Kerbside.Desktop.Rendering;

/// <summary>The OpenGL 3.3 core calls the renderer uses, loaded from the context that the window made current.</summary>
internal static unsafe class Gl
{
    /// <summary>
    /// The values are fixed by the OpenGL specification and go to the driver as they are. C's
    /// GLenum is unsigned, but int has the same 32 bits, so it passes unchanged. The two bits here
    /// may be joined with | in one Clear.
    /// </summary>
    public const int DEPTH_BUFFER_BIT = 0x100, COLOR_BUFFER_BIT = 0x4000;
    public const int TRIANGLES = 4, UNSIGNED_INT = 0x1405, UNSIGNED_BYTE = 0x1401, FLOAT = 0x1406;
    public const int DEPTH_TEST = 0xB71, CULL_FACE = 0xB44, BLEND = 0xBE2, SCISSOR_TEST = 0xC11, POLYGON_OFFSET_FILL = 0x8037, MULTISAMPLE = 0x809D;
    public const int FRAMEBUFFER_SRGB = 0x8DB9;
    public const int LEQUAL = 0x203, LESS = 0x201;
    /// <summary>
    /// GL takes counter-clockwise triangles as front faces until FrontFace is told CW, so which
    /// side CullFace drops depends on both settings.
    /// </summary>
    public const int BACK = 0x405, FRONT = 0x404, CW = 0x900;
    public const int ZERO = 0, ONE = 1, SRC_ALPHA = 0x302, ONE_MINUS_SRC_ALPHA = 0x303;
    public const int ARRAY_BUFFER = 0x8892, ELEMENT_ARRAY_BUFFER = 0x8893, STATIC_DRAW = 0x88E4, DYNAMIC_DRAW = 0x88E8, STREAM_DRAW = 0x88E0;
    public const int VERTEX_SHADER = 0x8B31, FRAGMENT_SHADER = 0x8B30, COMPILE_STATUS = 0x8B81, LINK_STATUS = 0x8B82, INFO_LOG_LENGTH = 0x8B84;
    public const int TEXTURE_2D = 0xDE1, TEXTURE0 = 0x84C0;
    /// <summary>
    /// A new texture's minifying filter expects mipmaps: one that has only its base level must be
    /// given NEAREST or LINEAR, or it is incomplete and does not sample as its picture.
    /// </summary>
    public const int TEXTURE_MIN_FILTER = 0x2801, TEXTURE_MAG_FILTER = 0x2800, TEXTURE_WRAP_S = 0x2802, TEXTURE_WRAP_T = 0x2803;
    /// <summary>
    /// LINEAR_MIPMAP_LINEAR is valid for the minifying filter only; as a magnifying filter GL
    /// refuses it with an error.
    /// </summary>
    public const int NEAREST = 0x2600, LINEAR = 0x2601, LINEAR_MIPMAP_LINEAR = 0x2703, REPEAT = 0x2901, CLAMP_TO_EDGE = 0x812F;
    /// <summary>
    /// Anisotropy is not part of 3.3 core but comes from an extension, so a driver may answer these
    /// two with an invalid-enum error and leave the queried value untouched.
    /// </summary>
    public const int TEXTURE_MAX_ANISOTROPY = 0x84FE, MAX_TEXTURE_MAX_ANISOTROPY = 0x84FF;
    /// <summary>
    /// With the compare mode set to COMPARE_REF_TO_TEXTURE, a depth texture read through a shadow
    /// sampler gives the result of the comparison, from 0 to 1, and not the stored depth.
    /// </summary>
    public const int TEXTURE_COMPARE_MODE = 0x884C, TEXTURE_COMPARE_FUNC = 0x884D, COMPARE_REF_TO_TEXTURE = 0x884E;
    public const int RGBA = 0x1908, RGBA8 = 0x8058, RED = 0x1903, R8 = 0x8229, DEPTH_COMPONENT = 0x1902, DEPTH_COMPONENT24 = 0x81A6, DEPTH24_STENCIL8 = 0x88F0;
    /// <summary>
    /// GL takes rows of pixels to start on multiples of 4 bytes unless told otherwise. RGBA rows
    /// always fit; a one-byte-per-pixel row 5 wide would be read as 8 bytes, so tightly packed data
    /// of that kind needs an alignment of 1.
    /// </summary>
    public const int UNPACK_ALIGNMENT = 0xCF5, PACK_ALIGNMENT = 0xD05;
    public const int FRAMEBUFFER = 0x8D40, READ_FRAMEBUFFER = 0x8CA8, DRAW_FRAMEBUFFER = 0x8CA9, RENDERBUFFER = 0x8D41;
    public const int COLOR_ATTACHMENT0 = 0x8CE0, DEPTH_ATTACHMENT = 0x8D00, FRAMEBUFFER_COMPLETE = 0x8CD5, NONE = 0;
    public const int VERSION = 0x1F02, RENDERER = 0x1F01, MAX_SAMPLES = 0x8D57;

    /// <summary>
    /// Each signature below is a promise about the C function that nothing checks when the program
    /// runs: a wrong count or width of parameters corrupts the call. The compiler only sees that a
    /// field and its cast in Load agree, so a change to one needs the same change to the other.
    /// </summary>
    public static delegate* unmanaged<int, byte*> GetString;
    public static delegate* unmanaged<int, int*, void> GetIntegerv;
    public static delegate* unmanaged<int, float*, void> GetFloatv;
    public static delegate* unmanaged<int, void> Enable, Disable;
    /// <summary>
    /// Both take x, y, width and height in pixels, with y counted up from the bottom edge, so a
    /// rectangle measured from the top must be flipped first.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, void> Viewport, Scissor;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    public static delegate* unmanaged<double, void> ClearDepth;
    public static delegate* unmanaged<int, void> Clear;
    public static delegate* unmanaged<void> Flush;
    public static delegate* unmanaged<int, void> DepthFunc;
    /// <summary>
    /// GLboolean is a single byte, hence byte here: 0 for false, 1 for true. The depth mask also
    /// governs Clear, which leaves the depth buffer alone while the mask is 0.
    /// </summary>
    public static delegate* unmanaged<byte, void> DepthMask;
    public static delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    public static delegate* unmanaged<int, int, void> BlendFunc;
    public static delegate* unmanaged<int, int, int, int, void> BlendFuncSeparate;
    public static delegate* unmanaged<int, void> CullFace, FrontFace;
    public static delegate* unmanaged<float, float, void> PolygonOffset;
    public static delegate* unmanaged<int, uint*, void> GenVertexArrays, GenBuffers, GenTextures, GenFramebuffers, GenRenderbuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteVertexArrays, DeleteBuffers, DeleteTextures, DeleteFramebuffers, DeleteRenderbuffers;
    public static delegate* unmanaged<uint, void> BindVertexArray;
    public static delegate* unmanaged<int, uint, void> BindBuffer;
    /// <summary>
    /// The size is in bytes and as wide as a pointer. A null data pointer reserves the store
    /// without filling it, and a repeated call replaces the old store, where BufferSubData writes
    /// into the existing one.
    /// </summary>
    public static delegate* unmanaged<int, nint, void*, int, void> BufferData;
    public static delegate* unmanaged<int, nint, nint, void*, void> BufferSubData;
    public static delegate* unmanaged<uint, void> EnableVertexAttribArray, DisableVertexAttribArray;
    /// <summary>
    /// The last argument is a byte offset into the buffer bound to ARRAY_BUFFER at the time of the
    /// call, not an address; the vertex array remembers that buffer. The byte says whether integers
    /// are scaled to the range of 0 to 1, or -1 to 1 when signed.
    /// </summary>
    public static delegate* unmanaged<uint, int, int, byte, int, nint, void> VertexAttribPointer;
    /// <summary>
    /// Sets the constant value that an attribute has while its array is disabled.
    /// </summary>
    public static delegate* unmanaged<uint, float, float, float, float, void> VertexAttrib4f;
    /// <summary>
    /// The last argument is a byte offset into the element buffer of the bound vertex array: with
    /// UNSIGNED_INT indices, starting at index 6 means passing 24.
    /// </summary>
    public static delegate* unmanaged<int, int, int, nint, void> DrawElements;
    public static delegate* unmanaged<int, int, int, void> DrawArrays;
    public static delegate* unmanaged<int, uint> CreateShader;
    /// <summary>
    /// Takes an array of strings and an array of their lengths; a null length array means that each
    /// string ends in a zero byte.
    /// </summary>
    public static delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public static delegate* unmanaged<uint, void> CompileShader, DeleteShader, LinkProgram, UseProgram, DeleteProgram;
    public static delegate* unmanaged<uint, int, int*, void> GetShaderiv, GetProgramiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog, GetProgramInfoLog;
    public static delegate* unmanaged<uint> CreateProgram;
    public static delegate* unmanaged<uint, uint, void> AttachShader;
    /// <summary>
    /// Takes effect at the next LinkProgram, so it has to come before the link.
    /// </summary>
    public static delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation;
    /// <summary>
    /// Answers -1 for a name that is not an active uniform, which includes one the compiler dropped
    /// as unused. The Uniform calls silently ignore location -1.
    /// </summary>
    public static delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    /// <summary>
    /// The Uniform calls carry no program: they write to the one last given to UseProgram.
    /// </summary>
    public static delegate* unmanaged<int, int, void> Uniform1i;
    public static delegate* unmanaged<int, float, void> Uniform1f;
    public static delegate* unmanaged<int, float, float, void> Uniform2f;
    public static delegate* unmanaged<int, float, float, float, void> Uniform3f;
    public static delegate* unmanaged<int, float, float, float, float, void> Uniform4f;
    public static delegate* unmanaged<int, int, float*, void> Uniform3fv, Uniform4fv;
    public static delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv;
    public static delegate* unmanaged<int, uint, void> BindTexture;
    public static delegate* unmanaged<int, void> ActiveTexture;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D;
    public static delegate* unmanaged<int, int, int, void> TexParameteri;
    public static delegate* unmanaged<int, int, float, void> TexParameterf;
    public static delegate* unmanaged<int, void> GenerateMipmap;
    public static delegate* unmanaged<int, int, void> PixelStorei;
    public static delegate* unmanaged<int, uint, void> BindFramebuffer, BindRenderbuffer;
    public static delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D;
    public static delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer;
    public static delegate* unmanaged<int, int> CheckFramebufferStatus;
    public static delegate* unmanaged<int, int, int, int, void> RenderbufferStorage;
    /// <summary>
    /// ReadPixels cannot read a multisampled framebuffer; its samples are first resolved into a
    /// plain one with BlitFramebuffer.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;
    public static delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels;
    /// <summary>
    /// A framebuffer with no colour attachment sets both to NONE, since in 3.3 a buffer named here
    /// but not attached makes it incomplete.
    /// </summary>
    public static delegate* unmanaged<int, void> ReadBuffer, DrawBuffer;
    /// <summary>
    /// Hands back one recorded error and clears it; zero means that none is left.
    /// </summary>
    public static delegate* unmanaged<int> GetError;

    /// <summary>Loads every entry point; false names the first one missing.</summary>
    public static bool Load(out string missing)
    {
        // Stays empty unless a lookup fails, which is how the last line tells success. A failure
        // does not stop the loading: if glClear and glFlush were both absent, both fields would be
        // null and the name reported would be glClear, the earlier one.
        missing = "";
        // Throws, rather than returning false, when the GL library itself cannot be loaded. The
        // library handle is not freed afterwards, so the addresses taken from it stay valid.
        var loader = new Loader();
        GetString = (delegate* unmanaged<int, byte*>)Get(loader, "glGetString", ref missing);
        GetIntegerv = (delegate* unmanaged<int, int*, void>)Get(loader, "glGetIntegerv", ref missing);
        GetFloatv = (delegate* unmanaged<int, float*, void>)Get(loader, "glGetFloatv", ref missing);
        Enable = (delegate* unmanaged<int, void>)Get(loader, "glEnable", ref missing);
        Disable = (delegate* unmanaged<int, void>)Get(loader, "glDisable", ref missing);
        Viewport = (delegate* unmanaged<int, int, int, int, void>)Get(loader, "glViewport", ref missing);
        Scissor = (delegate* unmanaged<int, int, int, int, void>)Get(loader, "glScissor", ref missing);
        ClearColor = (delegate* unmanaged<float, float, float, float, void>)Get(loader, "glClearColor", ref missing);
        ClearDepth = (delegate* unmanaged<double, void>)Get(loader, "glClearDepth", ref missing);
        Clear = (delegate* unmanaged<int, void>)Get(loader, "glClear", ref missing);
        Flush = (delegate* unmanaged<void>)Get(loader, "glFlush", ref missing);
        DepthFunc = (delegate* unmanaged<int, void>)Get(loader, "glDepthFunc", ref missing);
        DepthMask = (delegate* unmanaged<byte, void>)Get(loader, "glDepthMask", ref missing);
        ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)Get(loader, "glColorMask", ref missing);
        BlendFunc = (delegate* unmanaged<int, int, void>)Get(loader, "glBlendFunc", ref missing);
        BlendFuncSeparate = (delegate* unmanaged<int, int, int, int, void>)Get(loader, "glBlendFuncSeparate", ref missing);
        CullFace = (delegate* unmanaged<int, void>)Get(loader, "glCullFace", ref missing);
        FrontFace = (delegate* unmanaged<int, void>)Get(loader, "glFrontFace", ref missing);
        PolygonOffset = (delegate* unmanaged<float, float, void>)Get(loader, "glPolygonOffset", ref missing);
        GenVertexArrays = (delegate* unmanaged<int, uint*, void>)Get(loader, "glGenVertexArrays", ref missing);
        GenBuffers = (delegate* unmanaged<int, uint*, void>)Get(loader, "glGenBuffers", ref missing);
        GenTextures = (delegate* unmanaged<int, uint*, void>)Get(loader, "glGenTextures", ref missing);
        GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Get(loader, "glGenFramebuffers", ref missing);
        GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get(loader, "glGenRenderbuffers", ref missing);
        DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)Get(loader, "glDeleteVertexArrays", ref missing);
        DeleteBuffers = (delegate* unmanaged<int, uint*, void>)Get(loader, "glDeleteBuffers", ref missing);
        DeleteTextures = (delegate* unmanaged<int, uint*, void>)Get(loader, "glDeleteTextures", ref missing);
        DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Get(loader, "glDeleteFramebuffers", ref missing);
        DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get(loader, "glDeleteRenderbuffers", ref missing);
        BindVertexArray = (delegate* unmanaged<uint, void>)Get(loader, "glBindVertexArray", ref missing);
        BindBuffer = (delegate* unmanaged<int, uint, void>)Get(loader, "glBindBuffer", ref missing);
        BufferData = (delegate* unmanaged<int, nint, void*, int, void>)Get(loader, "glBufferData", ref missing);
        BufferSubData = (delegate* unmanaged<int, nint, nint, void*, void>)Get(loader, "glBufferSubData", ref missing);
        EnableVertexAttribArray = (delegate* unmanaged<uint, void>)Get(loader, "glEnableVertexAttribArray", ref missing);
        DisableVertexAttribArray = (delegate* unmanaged<uint, void>)Get(loader, "glDisableVertexAttribArray", ref missing);
        VertexAttribPointer = (delegate* unmanaged<uint, int, int, byte, int, nint, void>)Get(loader, "glVertexAttribPointer", ref missing);
        VertexAttrib4f = (delegate* unmanaged<uint, float, float, float, float, void>)Get(loader, "glVertexAttrib4f", ref missing);
        DrawElements = (delegate* unmanaged<int, int, int, nint, void>)Get(loader, "glDrawElements", ref missing);
        DrawArrays = (delegate* unmanaged<int, int, int, void>)Get(loader, "glDrawArrays", ref missing);
        CreateShader = (delegate* unmanaged<int, uint>)Get(loader, "glCreateShader", ref missing);
        ShaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)Get(loader, "glShaderSource", ref missing);
        CompileShader = (delegate* unmanaged<uint, void>)Get(loader, "glCompileShader", ref missing);
        DeleteShader = (delegate* unmanaged<uint, void>)Get(loader, "glDeleteShader", ref missing);
        LinkProgram = (delegate* unmanaged<uint, void>)Get(loader, "glLinkProgram", ref missing);
        UseProgram = (delegate* unmanaged<uint, void>)Get(loader, "glUseProgram", ref missing);
        DeleteProgram = (delegate* unmanaged<uint, void>)Get(loader, "glDeleteProgram", ref missing);
        GetShaderiv = (delegate* unmanaged<uint, int, int*, void>)Get(loader, "glGetShaderiv", ref missing);
        GetProgramiv = (delegate* unmanaged<uint, int, int*, void>)Get(loader, "glGetProgramiv", ref missing);
        GetShaderInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Get(loader, "glGetShaderInfoLog", ref missing);
        GetProgramInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Get(loader, "glGetProgramInfoLog", ref missing);
        CreateProgram = (delegate* unmanaged<uint>)Get(loader, "glCreateProgram", ref missing);
        AttachShader = (delegate* unmanaged<uint, uint, void>)Get(loader, "glAttachShader", ref missing);
        BindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)Get(loader, "glBindAttribLocation", ref missing);
        GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)Get(loader, "glGetUniformLocation", ref missing);
        Uniform1i = (delegate* unmanaged<int, int, void>)Get(loader, "glUniform1i", ref missing);
        Uniform1f = (delegate* unmanaged<int, float, void>)Get(loader, "glUniform1f", ref missing);
        Uniform2f = (delegate* unmanaged<int, float, float, void>)Get(loader, "glUniform2f", ref missing);
        Uniform3f = (delegate* unmanaged<int, float, float, float, void>)Get(loader, "glUniform3f", ref missing);
        Uniform4f = (delegate* unmanaged<int, float, float, float, float, void>)Get(loader, "glUniform4f", ref missing);
        Uniform3fv = (delegate* unmanaged<int, int, float*, void>)Get(loader, "glUniform3fv", ref missing);
        Uniform4fv = (delegate* unmanaged<int, int, float*, void>)Get(loader, "glUniform4fv", ref missing);
        UniformMatrix4fv = (delegate* unmanaged<int, int, byte, float*, void>)Get(loader, "glUniformMatrix4fv", ref missing);
        BindTexture = (delegate* unmanaged<int, uint, void>)Get(loader, "glBindTexture", ref missing);
        ActiveTexture = (delegate* unmanaged<int, void>)Get(loader, "glActiveTexture", ref missing);
        TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Get(loader, "glTexImage2D", ref missing);
        TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Get(loader, "glTexSubImage2D", ref missing);
        TexParameteri = (delegate* unmanaged<int, int, int, void>)Get(loader, "glTexParameteri", ref missing);
        TexParameterf = (delegate* unmanaged<int, int, float, void>)Get(loader, "glTexParameterf", ref missing);
        GenerateMipmap = (delegate* unmanaged<int, void>)Get(loader, "glGenerateMipmap", ref missing);
        PixelStorei = (delegate* unmanaged<int, int, void>)Get(loader, "glPixelStorei", ref missing);
        BindFramebuffer = (delegate* unmanaged<int, uint, void>)Get(loader, "glBindFramebuffer", ref missing);
        BindRenderbuffer = (delegate* unmanaged<int, uint, void>)Get(loader, "glBindRenderbuffer", ref missing);
        FramebufferTexture2D = (delegate* unmanaged<int, int, int, uint, int, void>)Get(loader, "glFramebufferTexture2D", ref missing);
        FramebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)Get(loader, "glFramebufferRenderbuffer", ref missing);
        CheckFramebufferStatus = (delegate* unmanaged<int, int>)Get(loader, "glCheckFramebufferStatus", ref missing);
        RenderbufferStorage = (delegate* unmanaged<int, int, int, int, void>)Get(loader, "glRenderbufferStorage", ref missing);
        RenderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Get(loader, "glRenderbufferStorageMultisample", ref missing);
        BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Get(loader, "glBlitFramebuffer", ref missing);
        ReadPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Get(loader, "glReadPixels", ref missing);
        ReadBuffer = (delegate* unmanaged<int, void>)Get(loader, "glReadBuffer", ref missing);
        DrawBuffer = (delegate* unmanaged<int, void>)Get(loader, "glDrawBuffer", ref missing);
        GetError = (delegate* unmanaged<int>)Get(loader, "glGetError", ref missing);
        return missing.Length == 0;
    }

    static nint Get(Loader loader, string name, ref string missing)
    {
        var address = loader.Get(name);
        // Only the first failure is recorded; later ones still return 0 but leave the name as it
        // is.
        if (address == 0 && missing.Length == 0) missing = name;
        return address;
    }

    public static string Text(int name)
    {
        var p = GetString(name);
        // The bytes belong to GL, so they are copied into a managed string. GL answers null for a
        // name it does not know, and that becomes an empty string.
        return p is null ? "" : Marshal.PtrToStringUTF8((nint)p) ?? "";
    }

    /// <summary>
    /// Makes one object of the kind whose Gen pointer is passed, for example Gen(GenBuffers),
    /// sparing callers the count and the array that GL expects.
    /// </summary>
    public static uint Gen(delegate* unmanaged<int, uint*, void> gen)
    {
        uint id;
        gen(1, &id);
        return id;
    }

    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint id)
    {
        // Zero is GL's "no object", so an id that was never made can be passed here. The pointer
        // must be of the same kind as the one that made the id, as each kind has its own
        // numbering.
        if (id != 0) delete(1, &id);
    }

    public static int Location(uint program, string name)
    {
        // Room for 127 ASCII characters and the closing zero; a longer name throws.
        Span<byte> bytes = stackalloc byte[128];
        var n = System.Text.Encoding.ASCII.GetBytes(name, bytes);
        // GetBytes writes no terminator, and GL reads the name up to its first zero byte.
        bytes[n] = 0;
        fixed (byte* p = bytes) return GetUniformLocation(program, p);
    }

    /// <summary>
    /// Writes to the program in use, so UseProgram comes first. The 16 floats go up in memory
    /// order, untransposed: a translation in M41 to M43 lands in floats 12 to 14, GLSL's fourth
    /// column.
    /// </summary>
    public static void Matrix(int location, in System.Numerics.Matrix4x4 m)
    {
        // System.Numerics is row-vector (v * M): its rows read as GLSL's columns, so `M * v` in GLSL is the same product.
        fixed (System.Numerics.Matrix4x4* p = &m) UniformMatrix4fv(location, 1, 0, (float*)p);
    }

    /// <summary>Finds entry points where each desktop keeps them.</summary>
    sealed class Loader
    {
        readonly nint library;
        /// <summary>
        /// Stays null on macOS, where Get goes straight to the library's exports.
        /// </summary>
        readonly delegate* unmanaged<byte*, nint> getProc;

        public Loader()
        {
            if (OperatingSystem.IsWindows())
            {
                library = NativeLibrary.Load("opengl32.dll");
                // It answers only while a context is current, and its addresses belong to that
                // context, so the Loader is made after the window.
                getProc = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "wglGetProcAddress");
            }
            else if (OperatingSystem.IsMacOS())
            {
                library = NativeLibrary.Load("/System/Library/Frameworks/OpenGL.framework/OpenGL");
            }
            else
            {
                // The versioned name is the one a plain install has; the bare one is a fallback,
                // and if that fails too Load throws.
                if (!NativeLibrary.TryLoad("libGL.so.1", out library)) library = NativeLibrary.Load("libGL.so");
                getProc = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "glXGetProcAddressARB");
            }
        }

        public nint Get(string name)
        {
            if (getProc is not null)
            {
                // GetBytes adds no terminator of its own, so the zero that C expects is put in the
                // string first.
                var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
                fixed (byte* p = bytes)
                {
                    // Newer calls such as glCreateShader are answered here. On Windows glEnable, a
                    // 1.1 call, gives 0 and falls through to the export table of opengl32.dll
                    // below.
                    var address = getProc(p);
                    // wglGetProcAddress answers 1, 2, 3 or -1 for failure, and nothing for the core 1.1 calls.
                    if (address is not (0 or 1 or 2 or 3 or -1)) return address;
                }
            }
            // A name found in neither place gives 0 instead of an exception, which lets Load
            // report it.
            return NativeLibrary.TryGetExport(library, name, out var export) ? export : 0;
        }
    }
}
