using Kerbside.Engine;
using Kerbside.Game.Services;
using Kerbside.LocalServices;

namespace Skarn_Library.NET.Native_custom.Elements;

/// <summary>The ad's icon; without one, the placement's default icon, or nothing.</summary>
public sealed class NativeUIIcon : NativeUIBase
{
    public Image? img;
    Sprite? _defaultIcon;

    public override void Setup(NativeAd ad, NativeUIManager manager)
    {
        _defaultIcon = manager.defaultIcon;
        if (img is null) return;
        var icon = AdScreen.Picture(ad.creative.iconSprite);
        sceneObject.SetActive(icon is not null || _defaultIcon is not null);
        img.sprite = icon ?? _defaultIcon;
        if (icon is not null) ad.RegisterAsset(NativeAssetKind.Icon, sceneObject);
    }

    public override void SetDefaultWhenDestroy()
    {
        if (img is not null && _defaultIcon is not null) img.sprite = _defaultIcon;
    }
}

/// <summary>The ad's main picture, kept in its proportions; the placement's default picture without one.</summary>
public sealed class NativeUIImages : NativeUIBase
{
    public Image? img;
    Sprite? _defaultImg;

    public override void Setup(NativeAd ad, NativeUIManager manager)
    {
        _defaultImg = manager.defaultImage;
        var picture = AdScreen.Picture(ad.creative.imageSprite);
        if (picture is null || img is null)
        {
            SetDefaultWhenDestroy();
            return;
        }
        img.sprite = picture;
        img.preserveAspect = true;
        ad.RegisterImageAssets([sceneObject]);
    }

    public override void SetDefaultWhenDestroy()
    {
        if (img is not null && _defaultImg is not null) img.sprite = _defaultImg;
    }
}

/// <summary>Five stars filled to the ad's rating; a rating under half a star shows the placement's default.</summary>
public sealed class NativeUIStar : NativeUIBase
{
    public Image[] starImgs = [];

    public override void Setup(NativeAd ad, NativeUIManager manager)
    {
        var rating = ad.starRating < 0.5 ? manager.defaultStar : (float)ad.starRating;
        sceneObject.SetActive(true);
        Fill(starImgs, rating);
    }

    /// <summary>Image i gets 1 below the whole stars, the fraction at them, 0 above.</summary>
    public static void Fill(Image[] stars, float rating)
    {
        var whole = (int)rating;
        for (var i = 0; i < stars.Length; i++)
            stars[i].fillAmount = i < whole ? 1 : i == whole ? rating - whole : 0;
    }
}

/// <summary>The "Ad" mark of the ad.</summary>
public sealed class NativeUIAdChoice : NativeUIBase
{
    public Image? img;

    public override void Setup(NativeAd ad, NativeUIManager manager)
    {
        var logo = AdScreen.Picture(NativeAd.adChoicesSprite);
        sceneObject.SetActive(logo is not null);
        if (img is not null) img.sprite = logo;
        if (logo is not null) ad.RegisterAsset(NativeAssetKind.AdChoicesLogo, sceneObject);
    }
}
