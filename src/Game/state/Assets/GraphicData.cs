using Kerbside.Engine;

/// <summary>The light-shadow mode of a graphics preset.</summary>
public enum LightShadows { None = 0, Hard = 1, Soft = 2 }

/// <summary>A graphics preset of "qualitysettings", named after its level ("Low", "Medium", "High", "Ultra").</summary>
public sealed class GraphicData : Asset
{
    /// <summary>The engine's quality level index.</summary>
    public int QualityLevel;
    /// <summary>Camera far clipping distance, in metres.</summary>
    public float FarClipPlane = 1000f;
    public LightShadows LightShadows;

    public string GetID() => name;
}
