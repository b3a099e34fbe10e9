namespace Kerbside.Engine;

/// <summary>A settings asset: data loaded by name from the resources folder, one shared instance per path.</summary>
public abstract class Asset
{
    /// <summary>The asset's file name without its folder or extension.</summary>
    public string name { get; set; } = "";
    public override string ToString() => name;
}

/// <summary>A text file of the resources folder.</summary>
public sealed class TextAsset : Asset
{
    public TextAsset(string text) => this.text = text;
    public string text { get; }
}
