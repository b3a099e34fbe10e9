using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kerbside.Engine;

namespace Kerbside.Desktop.Rendering;

/// <summary>
/// Draws <see cref="RenderList"/> and <see cref="UiDrawList"/> with OpenGL 3.3: per camera a sun shadow map, opaque
/// surfaces near to far, the sky behind them, transparent ones far to near; then the interface over the top.
/// Lighting is linear and tone mapped in each shader. This is the one place that knows GL's conventions.
/// </summary>
internal sealed unsafe class Renderer : IDisposable
{
    /// <summary>Lamps that light one surface at most; the nearest win.</summary>
    const int MaxLamps = 4;
    /// <summary>Emission is light: a lamp at full colour goes past white and reads as glowing.</summary>
    const float EmissionBoost = 4f;
    /// <summary>
    /// Software GL bins a whole pass before its threads fill any of it; handing the pass over every so many draws lets
    /// them fill the first part while the rest is still being binned. In the downtown drive this took a fifth off
    /// Low's frame.
    /// </summary>
    const int FlushEvery = 24;
    /// <summary>Unused GPU copies are looked for this often, in frames.</summary>
    const int SweepFrames = 600;
    /// <summary>
    /// Shadow-map samples per pixel by quality level: one tap on Low and Medium, where the map's own filter compares
    /// four texels in that tap (Low's small map would show its texels as stairs without it), a wide soft disc on High
    /// and Ultra. In software GL each tap is paid in every lit pixel.
    /// </summary>
    static readonly int[] ShadowTaps = [1, 1, 9, 9];
    /// <summary>
    /// The world is drawn at this fraction of the window's size by quality level, then filtered up under the
    /// interface, which stays sharp. Software GL pays for every shaded pixel, far more than for its draws; only Low
    /// gives up sharpness for it, by a third: 1280 x 720 is drawn at 853 x 480.
    /// </summary>
    static readonly float[] RenderScale = [2f / 3f, 1f, 1f, 1f];
    /// <summary>
    /// Whether rough surfaces are lit at their corners by quality level. Their light varies little across a face, and
    /// in software GL the per-pixel lighting of walls, roads and grass was about half of the world's cost.
    /// </summary>
    static readonly bool[] CornerLighting = [true, true, false, false];

    /// <summary>Smoother than this, a surface reflects the clouds as well as the sky.</summary>
    const float GlossyFrom = 0.45f;
    /// <summary>
    /// Rougher than this, a surface's reflection is at most a few percent of the sky and shows no shape, so it takes
    /// the sky's mean colour instead of looking the sky up: most of the screen is such ground and walls.
    /// </summary>
    const float MatteBelow = 0.25f;

    /// <summary>One program per kind and per set of <see cref="Feature"/>s, built on first use.</summary>
    readonly SurfaceShader?[] surfaces = new SurfaceShader?[Enum.GetValues<ShaderKind>().Length << FeatureBits];
    const int FeatureBits = 8;
    readonly Shader shadowShader;
    readonly int shadowViewProj, shadowModel;
    readonly SceneShader sky;
    readonly Shader upscale;
    readonly int skyInverseViewProj;
    readonly UiRenderer ui;
    readonly uint emptyVao;
    readonly Texture2D clouds;
    ShadowMap? shadow;
    RenderTarget? window, scaled, multisampled;
    int shadowTaps = -1;
    bool cornerLighting;
    int viewStamp;
    int frameNumber;
    uint[] screenshot = [];

    // Per view
    Matrix4x4 viewProj;
    Vector3 eye;
    bool shadowsOn;
    float shadowDistance;
    readonly Light?[] lamps = new Light?[MaxLamps];
    readonly float[] lampScores = new float[MaxLamps];
    readonly Vector4[] lampPos = new Vector4[MaxLamps], lampColor = new Vector4[MaxLamps], lampDir = new Vector4[MaxLamps];

    public FrameStats stats { get; private set; }
    /// <summary>Drawing in software (no GPU): the costliest filtering is left off.</summary>
    public readonly bool software;
    int draws, shadowDraws;
    long shadowTicks, surfaceTicks;

    public Renderer()
    {
        var name = Gl.Text(Gl.RENDERER);
        software = name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase);
        GpuTexture.Init(software);
        shadowShader = new Shader("shadow", "shadow.vert", "shadow.frag", "", false);
        shadowViewProj = shadowShader.U("uViewProj");
        shadowModel = shadowShader.U("uModel");
        sky = new SceneShader("sky", "sky.vert", "sky.frag", "");
        skyInverseViewProj = sky.U("uInverseViewProj");
        upscale = new Shader("upscale", "upscale.vert", "upscale.frag", "", false);
        ui = new UiRenderer();
        emptyVao = Gl.Gen(Gl.GenVertexArrays);
        clouds = CloudNoise.Make();
    }

    /// <summary>
    /// Draws the frame into the window's framebuffer: the world straight into it, or into a smaller or multisampled
    /// target that is then filtered or resolved into it; then the interface over the top.
    /// </summary>
    public void Draw(int width, int height)
    {
        frameNumber++;
        var meshUploads = GpuMesh.uploads;
        var textureUploads = GpuTexture.uploads;
        draws = shadowDraws = 0;
        shadowTicks = surfaceTicks = 0;
        var level = QualitySettings.level;
        Prepare(width, height, level);

        var hasUi = ui.Upload();
        var uiBatches = 0;
        // World canvases and render-texture cameras first: the screen's views may show them.
        if (hasUi) uiBatches += DrawUiIntoTextures();
        var views = RenderList.Views;
        for (var i = 0; i < views.Count; i++)
            if (views[i].camera.targetTexture is { } rt) DrawView(views[i], RenderTarget.For(rt), true);
        var resolved = scaled ?? window!;
        var sceneTarget = multisampled ?? resolved;
        var cleared = false;
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i].camera.targetTexture is not null) continue;
            if (!cleared) ClearTarget(sceneTarget);
            cleared = true;
            DrawView(views[i], sceneTarget, false);
        }
        if (!cleared) ClearTarget(sceneTarget);
        if (multisampled is not null) Blit(multisampled, resolved.fbo, resolved.width, resolved.height);
        if (scaled is not null) Upscale(scaled, window!);
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, window!.fbo);
        if (hasUi) uiBatches += ui.Draw(null, window.width, window.height);
        Readbacks();
        if (frameNumber % SweepFrames == 0) SweepGpu();
        stats = new FrameStats(RenderList.triangles, draws, shadowDraws, uiBatches, GpuMesh.uploads - meshUploads, GpuTexture.uploads - textureUploads,
            Stopwatch.GetElapsedTime(0, shadowTicks).TotalMilliseconds, Stopwatch.GetElapsedTime(0, surfaceTicks).TotalMilliseconds);
    }

    /// <summary>Hands what is drawn so far to GL's threads, without waiting for them to finish it.</summary>
    public void Submit() => Gl.Flush();

    /// <summary>Frees what the GPU holds for meshes, textures and render textures that the game let go of.</summary>
    public static void SweepGpu()
    {
        GpuMesh.Sweep();
        GpuTexture.Sweep();
        RenderTarget.Sweep();
    }

    /// <summary>
    /// Writes the last frame as PNG. The window's picture is gone once shown, so the frame is drawn again from the
    /// same lists into the window's back buffer and read from there, before anything else is drawn.
    /// </summary>
    public void SaveScreenshot(string path)
    {
        var f = window ?? throw new InvalidOperationException("Nothing has been drawn yet.");
        var kept = stats;
        Draw(f.width, f.height);
        stats = kept;
        if (screenshot.Length != f.width * f.height) screenshot = new uint[f.width * f.height];
        f.Read(screenshot);
        Png.Write(path, screenshot, f.width, f.height);
    }

    void Prepare(int width, int height, QualityLevel level)
    {
        if (window is null || window.width != width || window.height != height) window = RenderTarget.Window(width, height);
        var index = Math.Min(QualitySettings.GetQualityLevel(), ShadowTaps.Length - 1);
        var scale = RenderScale[index];
        int sceneWidth = Math.Max(1, (int)(width * scale)), sceneHeight = Math.Max(1, (int)(height * scale));
        if (scale >= 1f) { scaled?.Dispose(); scaled = null; }
        else if (scaled is null || scaled.width != sceneWidth || scaled.height != sceneHeight)
        {
            scaled?.Dispose();
            scaled = new RenderTarget(sceneWidth, sceneHeight, 0);
        }
        // Multisampling resolves into the target of the world's own size.
        var resolved = scaled ?? window;
        var samples = level.msaa > 1 ? level.msaa : 0;
        if ((multisampled?.samples ?? 0) != samples || (multisampled is not null && (multisampled.width != resolved.width || multisampled.height != resolved.height)))
        {
            multisampled?.Dispose();
            multisampled = samples > 1 ? new RenderTarget(resolved.width, resolved.height, samples) : null;
        }
        var taps = ShadowTaps[index];
        if (shadow is null || shadow.size != level.shadowMapSize || shadow.linearFilter != level.softShadows)
        {
            shadow?.Dispose();
            shadow = level.shadowMapSize > 0 ? new ShadowMap(level.shadowMapSize, level.softShadows) : null;
        }
        if (taps != shadowTaps)
        {
            shadowTaps = taps;
            for (var i = 0; i < surfaces.Length; i++) { surfaces[i]?.Dispose(); surfaces[i] = null; }
        }
        shadowDistance = level.shadowDistance;
        cornerLighting = CornerLighting[index];
    }

    /// <summary>What a surface program computes beyond its kind. Software GL runs both sides of every branch, so what a draw lacks is left out of its program.</summary>
    [Flags]
    enum Feature { None = 0, Transparent = 1, Shadowed = 2, Glossy = 4, Lamps = 8, Matte = 16, ClearSky = 32, Textured = 64, VertexLit = 128 }

    SurfaceShader Surface(ShaderKind kind, Feature features)
    {
        var index = ((int)kind << FeatureBits) | (int)features;
        return surfaces[index] ??= new SurfaceShader($"{kind} {features}",
            $"#define KIND_{kind.ToString().ToUpperInvariant()}\n#define SHADOW_TAPS {((features & Feature.Shadowed) != 0 ? shadowTaps : 0)}\n"
            + ((features & Feature.Transparent) != 0 ? "#define TRANSPARENT\n" : "")
            + ((features & Feature.Glossy) != 0 ? "#define GLOSSY\n" : "")
            + ((features & Feature.Lamps) != 0 ? "#define LAMPS\n" : "")
            + ((features & Feature.Matte) != 0 ? "#define MATTE\n" : "")
            + ((features & Feature.ClearSky) != 0 ? "#define CLEAR_SKY\n" : "")
            + ((features & Feature.Textured) != 0 ? "#define TEXTURED\n" : "")
            + ((features & Feature.VertexLit) != 0 ? "#define VERTEX_LIT\n" : ""));
    }

    Feature FeaturesOf(in DrawItem item, bool transparent, int lampCount)
    {
        var features = transparent ? Feature.Transparent : Feature.None;
        // A plain colour samples no texture: software GL pays for every lookup, even of a single white texel.
        if (item.material.mainTexture is not null) features |= Feature.Textured;
        var kind = item.material.shader;
        if (kind is ShaderKind.Unlit or ShaderKind.Additive) return features;
        if (RenderSettings.cloudCover <= 0) features |= Feature.ClearSky;
        if (shadowsOn && item.receiveShadows) features |= Feature.Shadowed;
        if (lampCount > 0) features |= Feature.Lamps;
        // Glass and water always reflect the whole sky; the smoothness only chooses for the others.
        if (kind is ShaderKind.Lit or ShaderKind.Paint && item.material.smoothness > GlossyFrom) features |= Feature.Glossy;
        if (kind is ShaderKind.Lit && item.material.smoothness < MatteBelow) features |= Feature.Matte;
        // Lit at the corners: a rough, opaque, one-sided surface that no lamp reaches, and whose highlight does not
        // take the texture's colour (a textured metal's does).
        var mat = item.material;
        if (cornerLighting && kind is ShaderKind.Lit && !transparent && lampCount == 0 && (features & Feature.Glossy) == 0 && !mat.doubleSided
            && (mat.metallic <= 0 || mat.mainTexture is null))
            features |= Feature.VertexLit;
        return features;
    }

    void ClearTarget(RenderTarget target)
    {
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, target.fbo);
        Gl.Disable(Gl.SCISSOR_TEST);
        Gl.Viewport(0, 0, target.width, target.height);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.DepthMask(1);
        Gl.ClearDepth(1);
        Gl.Clear(Gl.COLOR_BUFFER_BIT | Gl.DEPTH_BUFFER_BIT);
    }

    int DrawUiIntoTextures()
    {
        var drawn = 0;
        var batches = UiDrawList.batches;
        for (var i = 0; i < batches.Count; i++)
        {
            if (batches[i].target is not { } rt) continue;
            // Each target once, with all of its batches.
            var first = true;
            for (var j = 0; j < i; j++) if (batches[j].target == rt) { first = false; break; }
            if (!first) continue;
            var target = RenderTarget.For(rt);
            // A sign's picture mostly stays the same: it is drawn again only when what it shows changed.
            var content = UiContentHash(rt, i);
            if (target.uiContent == content) continue;
            target.uiContent = content;
            Gl.BindFramebuffer(Gl.FRAMEBUFFER, target.fbo);
            Gl.Viewport(0, 0, target.width, target.height);
            Gl.ClearColor(0, 0, 0, 0);
            Gl.Clear(Gl.COLOR_BUFFER_BIT);
            drawn += ui.Draw(rt, target.width, target.height);
        }
        return drawn;
    }

    /// <summary>
    /// What the batches meant for one render texture draw, from its first batch on: their corners, colours, clips and
    /// textures with each texture's version. A texture that is itself drawn into (a camera's) may change unseen, so a
    /// target that shows one hashes differently every frame.
    /// </summary>
    int UiContentHash(RenderTexture target, int from)
    {
        var hash = new HashCode();
        var batches = UiDrawList.batches;
        var vertices = CollectionsMarshal.AsSpan(UiDrawList.vertices);
        var indices = CollectionsMarshal.AsSpan(UiDrawList.indices);
        for (var i = from; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.target != target || b.indexCount == 0) continue;
            var texture = b.texture ?? UiDrawList.white;
            hash.Add(RuntimeHelpers.GetHashCode(texture));
            hash.Add(texture is RenderTexture ? frameNumber : texture.version);
            hash.Add(b.clip);
            hash.Add(b.indexCount);
            int low = int.MaxValue, high = -1;
            foreach (var index in indices.Slice(b.firstIndex, b.indexCount))
            {
                low = Math.Min(low, index);
                high = Math.Max(high, index);
            }
            hash.AddBytes(MemoryMarshal.AsBytes(vertices[low..(high + 1)]));
            foreach (var index in indices.Slice(b.firstIndex, b.indexCount)) hash.Add(index - low);
        }
        return hash.ToHashCode();
    }

    void DrawView(CameraView view, RenderTarget target, bool toTexture)
    {
        var cam = view.camera;
        int x = 0, y = 0, w = target.width, h = target.height;
        if (!toTexture)
        {
            x = (int)(cam.rect.X * target.width);
            y = (int)(cam.rect.Y * target.height);
            w = Math.Max(1, (int)(cam.rect.Width * target.width));
            h = Math.Max(1, (int)(cam.rect.Height * target.height));
        }
        viewProj = view.view * GlProjection(cam, (float)w / h);
        eye = view.eye;
        viewStamp++;

        var sun = Light.sun;
        shadowsOn = false;
        if (shadow is not null && sun is not null && sun.shadows && cam.drawShadows && view.casters.Count > 0)
        {
            var started = Stopwatch.GetTimestamp();
            shadow.Render(view, -sun.transform.forward, shadowDistance, shadowShader, shadowViewProj, shadowModel, ref shadowDraws);
            shadowTicks += Stopwatch.GetTimestamp() - started;
            shadowsOn = true;
        }
        var surfacesStarted = Stopwatch.GetTimestamp();

        Gl.BindFramebuffer(Gl.FRAMEBUFFER, target.fbo);
        Gl.Viewport(x, y, w, h);
        Gl.Scissor(x, y, w, h);
        Gl.Enable(Gl.SCISSOR_TEST);
        Gl.DepthMask(1);
        Gl.ColorMask(1, 1, 1, 1);
        switch (cam.clearFlags)
        {
            case CameraClear.Sky:
                Gl.Clear(Gl.DEPTH_BUFFER_BIT);
                break;
            case CameraClear.SolidColor:
                var c = cam.backgroundColor;
                Gl.ClearColor(c.r, c.g, c.b, c.a);
                Gl.Clear(Gl.COLOR_BUFFER_BIT | Gl.DEPTH_BUFFER_BIT);
                break;
            case CameraClear.DepthOnly:
                Gl.Clear(Gl.DEPTH_BUFFER_BIT);
                break;
        }
        Gl.Disable(Gl.SCISSOR_TEST);

        Gl.Enable(Gl.DEPTH_TEST);
        Gl.DepthFunc(Gl.LEQUAL);
        Gl.Enable(Gl.CULL_FACE);
        Gl.CullFace(Gl.BACK);
        // The engine's meshes wind clockwise seen from the front (their normals come from b - a cross c - a).
        Gl.FrontFace(Gl.CW);
        Gl.Disable(Gl.BLEND);
        Gl.DepthMask(1);
        BindShared();
        var opaque = view.opaque;
        for (var i = 0; i < opaque.Count; i++)
        {
            DrawItem(opaque[i], false);
            if (software && i % FlushEvery == FlushEvery - 1) Gl.Flush();
        }

        if (cam.clearFlags == CameraClear.Sky) DrawSky();

        Gl.Enable(Gl.BLEND);
        Gl.DepthMask(0);
        var transparent = view.transparent;
        for (var i = 0; i < transparent.Count; i++)
        {
            var item = transparent[i];
            if (item.material.shader == ShaderKind.Additive) Gl.BlendFunc(Gl.ONE, Gl.ONE);
            else Gl.BlendFunc(Gl.ONE, Gl.ONE_MINUS_SRC_ALPHA);
            DrawItem(item, true);
        }
        Gl.Disable(Gl.BLEND);
        Gl.DepthMask(1);
        surfaceTicks += Stopwatch.GetTimestamp() - surfacesStarted;
    }

    /// <summary>GL's clip space keeps the engine's left-handed axes; only the depth range differs (-1..1, not 0..1).</summary>
    static Matrix4x4 GlProjection(Camera cam, float aspect)
    {
        var n = cam.nearClipPlane;
        var f = cam.farClipPlane;
        if (cam.orthographic)
        {
            var hh = cam.orthographicSize;
            return new Matrix4x4(1 / (hh * aspect), 0, 0, 0, 0, 1 / hh, 0, 0, 0, 0, 2 / (f - n), 0, 0, 0, -(f + n) / (f - n), 1);
        }
        var s = 1f / MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f);
        return new Matrix4x4(s / aspect, 0, 0, 0, 0, s, 0, 0, 0, 0, (f + n) / (f - n), 1, 0, 0, -2 * f * n / (f - n), 0);
    }

    void BindShared()
    {
        Gl.ActiveTexture(Gl.TEXTURE0 + 1);
        Gl.BindTexture(Gl.TEXTURE_2D, shadow?.texture ?? 0);
        Gl.ActiveTexture(Gl.TEXTURE0 + 2);
        Gl.BindTexture(Gl.TEXTURE_2D, GpuTexture.Id(clouds));
        Gl.ActiveTexture(Gl.TEXTURE0);
    }

    /// <summary>The frame's sky, sun and fog, set once per view in each program that is used.</summary>
    void SetShared(SceneShader s)
    {
        if (s.frameStamp == viewStamp) return;
        s.frameStamp = viewStamp;
        Gl.Matrix(s.viewProj, viewProj);
        Gl.Uniform3f(s.eye, eye.X, eye.Y, eye.Z);
        var sun = Light.sun;
        var toward = sun is null ? Vector3.Normalize(new Vector3(0.3f, 0.5f, 0.8f)) : -sun.transform.forward;
        Gl.Uniform3f(s.sunDir, toward.X, toward.Y, toward.Z);
        var sc = sun is null ? Vector3.Zero : Linear(sun.color) * sun.intensity;
        Gl.Uniform3f(s.sunColor, sc.X, sc.Y, sc.Z);
        Vec3(s.skyZenith, Linear(RenderSettings.skyZenith));
        Vec3(s.skyHorizon, Linear(RenderSettings.skyHorizon));
        Vec3(s.fogColor, Linear(RenderSettings.fogColor));
        Vec3(s.ground, Linear(RenderSettings.groundColor));
        Gl.Uniform1f(s.ambient, RenderSettings.ambientIntensity);
        Gl.Uniform3f(s.fog, RenderSettings.fogStart, RenderSettings.fogEnd, RenderSettings.fog ? 1 : 0);
        Gl.Uniform1f(s.exposure, RenderSettings.exposure);
        Gl.Uniform1f(s.cloudCover, RenderSettings.cloudCover);
        Gl.Uniform1f(s.time, Time.time);
        Gl.Uniform1i(s.clouds, 2);
        if (s is SurfaceShader surface)
        {
            Gl.Uniform1i(surface.mainTex, 0);
            Gl.Uniform1i(surface.shadowMap, 1);
            if (shadowsOn && shadow is not null && surface.shadowMatrix >= 0)
            {
                Gl.Matrix(surface.shadowMatrix, shadow.lookup);
                Gl.Uniform1f(surface.shadowNormalOffset, shadow.texelWorld * 1.5f);
                Gl.Uniform4f(surface.shadowParams, 1, 1f / shadow.size, shadowDistance * 0.8f, shadowDistance);
            }
            else Gl.Uniform4f(surface.shadowParams, 0, 0, 0, 0);
        }
    }

    void DrawItem(in DrawItem item, bool transparent)
    {
        var mat = item.material;
        var lit = mat.shader is not (ShaderKind.Unlit or ShaderKind.Additive);
        var lampCount = lit ? GatherLamps(item) : 0;
        var s = Surface(mat.shader, FeaturesOf(item, transparent, lampCount));
        s.Use();
        SetShared(s);
        Gl.Matrix(s.model, item.world);
        Matrix4x4.Invert(item.world, out var inverse);
        Gl.Matrix(s.normalMatrix, Matrix4x4.Transpose(inverse));
        Gl.Uniform4f(s.texST, mat.mainTextureScale.X, mat.mainTextureScale.Y, mat.mainTextureOffset.X, mat.mainTextureOffset.Y);
        var c = Linear(mat.color);
        Gl.Uniform4f(s.color, c.X, c.Y, c.Z, mat.color.a);
        var e = Linear(mat.emissionColor) * EmissionBoost;
        Gl.Uniform3f(s.emission, e.X, e.Y, e.Z);
        var specPower = MathF.Pow(2, 2 + 10 * mat.smoothness);
        Gl.Uniform4f(s.surface, mat.smoothness, mat.metallic, specPower, (specPower + 8) / (8 * MathF.PI));
        if (lampCount > 0) SetLamps(s, lampCount);

        Gl.ActiveTexture(Gl.TEXTURE0);
        Gl.BindTexture(Gl.TEXTURE_2D, GpuTexture.Id(mat.mainTexture ?? UiDrawList.white));
        if (mat.doubleSided) Gl.Disable(Gl.CULL_FACE);
        if (mat.depthBias != 0)
        {
            Gl.Enable(Gl.POLYGON_OFFSET_FILL);
            Gl.PolygonOffset(-mat.depthBias, -mat.depthBias * 2);
        }
        var gpu = GpuMesh.For(item.mesh);
        gpu.Bind(item.mesh);
        Gl.DrawElements(Gl.TRIANGLES, gpu.indexCount[item.submesh], Gl.UNSIGNED_INT, gpu.firstIndex[item.submesh] * 4);
        draws++;
        if (mat.doubleSided) Gl.Enable(Gl.CULL_FACE);
        if (mat.depthBias != 0) Gl.Disable(Gl.POLYGON_OFFSET_FILL);
    }

    /// <summary>Finds the nearest lamps that reach this surface, and returns how many.</summary>
    int GatherLamps(in DrawItem item)
    {
        var count = 0;
        var center = Vector3.Transform(item.mesh.bounds.center, item.world);
        var all = Light.all;
        for (var i = 0; i < all.Count; i++)
        {
            var l = all[i];
            if (l.type == LightType.Directional || l.intensity <= 0) continue;
            var d = Vector3.Distance(l.transform.position, center);
            if (d > l.range + item.mesh.bounds.extents.Length() * 2) continue;
            var slot = count < MaxLamps ? count++ : -1;
            if (slot < 0)
            {
                // Replace the farthest when this one is nearer.
                var worst = 0;
                for (var k = 1; k < MaxLamps; k++) if (lampScores[k] > lampScores[worst]) worst = k;
                if (lampScores[worst] <= d) continue;
                slot = worst;
            }
            lamps[slot] = l;
            lampScores[slot] = d;
        }
        return count;
    }

    /// <summary>Passes the lamps that <see cref="GatherLamps"/> found.</summary>
    void SetLamps(SurfaceShader s, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var l = lamps[i]!;
            var p = l.transform.position;
            var col = Linear(l.color) * l.intensity;
            var dir = l.transform.forward;
            var half = l.spotAngle * 0.5f * MathF.PI / 180f;
            lampPos[i] = new Vector4(p, MathF.Max(l.range, 0.01f));
            lampColor[i] = new Vector4(col, l.type == LightType.Spot ? MathF.Cos(half) : -2f);
            lampDir[i] = new Vector4(dir, MathF.Cos(half * 0.8f));
            lamps[i] = null;
        }
        Gl.Uniform1i(s.lightCount, count);
        fixed (Vector4* p = lampPos) Gl.Uniform4fv(s.lightPos, count, (float*)p);
        fixed (Vector4* p = lampColor) Gl.Uniform4fv(s.lightColor, count, (float*)p);
        fixed (Vector4* p = lampDir) Gl.Uniform4fv(s.lightDir, count, (float*)p);
    }

    void DrawSky()
    {
        sky.Use();
        SetShared(sky);
        Matrix4x4.Invert(viewProj, out var inverse);
        Gl.Matrix(skyInverseViewProj, inverse);
        Gl.DepthMask(0);
        Gl.Disable(Gl.CULL_FACE);
        Gl.BindVertexArray(emptyVao);
        Gl.DrawArrays(Gl.TRIANGLES, 0, 3);
        Gl.Enable(Gl.CULL_FACE);
        Gl.DepthMask(1);
        draws++;
    }

    /// <summary>
    /// Filters the smaller picture of the world up to fill the target, by one triangle with a plain texture lookup:
    /// software GL's own blit does the same work by a slower, general path.
    /// </summary>
    void Upscale(RenderTarget from, RenderTarget to)
    {
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, to.fbo);
        Gl.Viewport(0, 0, to.width, to.height);
        Gl.Disable(Gl.DEPTH_TEST);
        Gl.Disable(Gl.BLEND);
        Gl.Disable(Gl.CULL_FACE);
        Gl.DepthMask(0);
        upscale.Use();
        Gl.ActiveTexture(Gl.TEXTURE0);
        Gl.BindTexture(Gl.TEXTURE_2D, from.colorTexture);
        Gl.BindVertexArray(emptyVao);
        Gl.DrawArrays(Gl.TRIANGLES, 0, 3);
        Gl.DepthMask(1);
        Gl.Enable(Gl.CULL_FACE);
        Gl.Enable(Gl.DEPTH_TEST);
    }

    static void Blit(RenderTarget from, uint to, int width, int height)
    {
        Gl.BindFramebuffer(Gl.READ_FRAMEBUFFER, from.fbo);
        Gl.BindFramebuffer(Gl.DRAW_FRAMEBUFFER, to);
        Gl.BlitFramebuffer(0, 0, from.width, from.height, 0, 0, width, height, Gl.COLOR_BUFFER_BIT, Gl.NEAREST);
        Gl.BindFramebuffer(Gl.FRAMEBUFFER, 0);
    }

    /// <summary>Render textures that asked for their pixels (thumbnails) get them after drawing.</summary>
    static void Readbacks()
    {
        var views = RenderList.Views;
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i].camera.targetTexture is not { wantsReadback: true } rt) continue;
            var target = RenderTarget.For(rt);
            if (rt.readback is null || rt.readback.Length != target.width * target.height) rt.readback = new uint[target.width * target.height];
            target.Read(rt.readback);
        }
    }

    static Vector3 Linear(Color c) => new(MathF.Pow(c.r, 2.2f), MathF.Pow(c.g, 2.2f), MathF.Pow(c.b, 2.2f));
    static void Vec3(int location, Vector3 v) => Gl.Uniform3f(location, v.X, v.Y, v.Z);

    public void Dispose()
    {
        foreach (var s in surfaces) s?.Dispose();
        shadowShader.Dispose();
        sky.Dispose();
        upscale.Dispose();
        ui.Dispose();
        shadow?.Dispose();
        scaled?.Dispose();
        multisampled?.Dispose();
        Gl.Delete(Gl.DeleteVertexArrays, emptyVao);
    }
}
