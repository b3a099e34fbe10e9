namespace Kerbside.Desktop;

/// <summary>
/// What the renderer did in one frame, for the playtest's measure: what was drawn, what had to be uploaded first, and
/// the milliseconds spent issuing the sun's shadow passes and the world's surfaces (software GL shades vertices and
/// bins triangles on the issuing thread; it fills pixels later, on threads of its own).
/// </summary>
public readonly record struct FrameStats(int triangles, int draws, int shadowDraws, int uiBatches, int meshUploads, int textureUploads, double shadowMs = 0, double surfaceMs = 0);
