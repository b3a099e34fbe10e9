namespace Kerbside.Desktop;

/// <summary>What the renderer did in one frame, for the playtest's measure: what was drawn, and what had to be uploaded first.</summary>
public readonly record struct FrameStats(int triangles, int draws, int shadowDraws, int uiBatches, int meshUploads, int textureUploads);
