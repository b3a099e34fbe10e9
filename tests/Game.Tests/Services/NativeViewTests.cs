using Kerbside.Engine;
using Kerbside.Game.Services;
using Kerbside.LocalServices;
using Skarn_Library.NET.Native_custom;
using Skarn_Library.NET.Native_custom.Elements;

namespace Kerbside.Game.Tests.Services;

/// <summary>The pieces of an in-layout native view: the ad's own, or the placement's defaults where the ad lacks one.</summary>
[Collection("engine")]
public sealed class NativeViewTests : AdsTest
{
    /// <summary>A loaded house ad; the house ads come round in turn, so this asks until the one wanted comes.</summary>
    NativeAd Load(string id)
    {
        for (var i = 0; i < HouseAds.all.Count; i++)
        {
            NativeAd? got = null;
            var loader = platform.ads.CreateNativeLoader("native-test");
            loader.loaded += ad => Volatile.Write(ref got, ad);
            loader.LoadAd(new AdRequest());
            Until(() => Volatile.Read(ref got) is not null, "a native ad");
            if (got!.creative.id == id) return got;
        }
        throw new InvalidOperationException("no house ad " + id);
    }

    static T Element<T>(NativeUIManager view) where T : NativeUIBase => (T)Array.Find(view.elements, e => e is T)!;

    [Fact]
    public void Missing_pieces_show_the_placement_s_defaults_and_a_destroyed_ad_leaves_only_the_body_at_its_default()
    {
        StartAds(Skarn_Library.NET.InitNetType.RemoteConfigs, Config());
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var view = NativeAdView.Build(canvas.transform, new System.Numerics.Vector2(460, 560), Place.Center);

        // This house ad has no price and no rating.
        var ad = Load("drift-school");
        foreach (var e in view.elements) e.Setup(ad, view);
        Assert.Equal("FREE", Element<NativeUIPrice>(view).priceText!.text);
        Assert.Equal(ad.headline, Element<NativeUIHeadLine>(view).headlineText!.text);
        Assert.Equal(ad.body, Element<NativeUIBody>(view).bodyText!.text);
        // No rating is drawn as the default four and a half stars.
        Assert.Equal([1f, 1f, 1f, 1f, 0.5f], Element<NativeUIStar>(view).starImgs.Select(s => s.fillAmount));

        foreach (var e in view.elements) e.SetDefaultWhenDestroy();
        Assert.Equal(view.defaultAdBody, Element<NativeUIBody>(view).bodyText!.text);
        Assert.Equal(ad.headline, Element<NativeUIHeadLine>(view).headlineText!.text);
    }
}
