using System.Text.Json.Serialization;

namespace Skarn_Library.NET;

/// <summary>The configuration texts of the four ad cores and of the in-layout native ads, handed on as one bundle.</summary>
public sealed class AdCoreConfigs
{
    public string adConfigCore0 = "";
    public string adConfigCore1 = "";
    public string adConfigCore2 = "";
    public string adConfigCore3 = "";
    public string admobNative = "";

    public AdCoreConfigs() { }

    public AdCoreConfigs(string adConfigCore0, string adConfigCore1, string adConfigCore2, string adConfigCore3, string admobNative)
    {
        this.adConfigCore0 = adConfigCore0;
        this.adConfigCore1 = adConfigCore1;
        this.adConfigCore2 = adConfigCore2;
        this.adConfigCore3 = adConfigCore3;
        this.admobNative = admobNative;
    }

    [JsonIgnore] public string AdConfigCore0 => adConfigCore0;
    [JsonIgnore] public string AdConfigCore1 => adConfigCore1;
    [JsonIgnore] public string AdConfigCore2 => adConfigCore2;
    [JsonIgnore] public string AdConfigCore3 => adConfigCore3;
    [JsonIgnore] public string AdmobNative => admobNative;

    /// <summary>The text of the core of a type number, empty outside 0 to 3.</summary>
    public string ForCore(int type) => type switch
    {
        0 => adConfigCore0,
        1 => adConfigCore1,
        2 => adConfigCore2,
        3 => adConfigCore3,
        _ => "",
    };
}
