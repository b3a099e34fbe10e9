/*
 * Writes the text parts of a native ad into labels. The base class's Setup asks the subclass for
 * the ad's text, falls back to the placement's default when that is empty, and registers the
 * object with the ad only when the ad supplied the text. Each subclass names its label, asset
 * kind, text and default. The body alone also restores its default when the ad is destroyed.
 */
using Kerbside.Engine;
using Kerbside.LocalServices;

namespace Skarn_Library.NET.Native_custom.Elements;

/// <summary>What the text pieces of a native view share: the ad's text, or the placement's default when the ad has none.</summary>
public abstract class NativeUIText : NativeUIBase
{
    /// <summary>The control the piece is written into: each element names its own.</summary>
    protected abstract Label? label { get; }
    protected abstract NativeAssetKind kind { get; }
    /// <summary>
    /// Must return an empty string, not null, when the ad lacks this piece, because Setup reads its
    /// length.
    /// </summary>
    protected abstract string Piece(NativeAd ad);
    protected abstract string Default(NativeUIManager manager);

    /// <summary>
    /// A missing label skips the writing but not the registration, which depends on the ad's text
    /// alone. An ad with an empty price, for example, shows manager.defaultPrice and registers
    /// nothing.
    /// </summary>
    public override void Setup(NativeAd ad, NativeUIManager manager)
    {
        var piece = Piece(ad);
        if (label is not null) label.text = piece.Length > 0 ? piece : Default(manager);
        if (piece.Length > 0) ad.RegisterAsset(kind, sceneObject);
    }
}

/// <summary>
/// Has no reset of its own, so the label keeps its last text after the ad is destroyed, until the
/// next Setup.
/// </summary>
public sealed class NativeUIHeadLine : NativeUIText
{
    public Label? headlineText;
    protected override Label? label => headlineText;
    protected override NativeAssetKind kind => NativeAssetKind.Headline;
    protected override string Piece(NativeAd ad) => ad.headline;
    protected override string Default(NativeUIManager manager) => manager.defaultAdHeadLine;
}

/// <summary>The body returns to the placement's default text when the ad is destroyed.</summary>
public sealed class NativeUIBody : NativeUIText
{
    public Label? bodyText;
    protected override Label? label => bodyText;
    /// <summary>
    /// Kept from the last Setup because SetDefaultWhenDestroy is not given the manager.
    /// </summary>
    string _defaultText = "";

    protected override NativeAssetKind kind => NativeAssetKind.Body;
    protected override string Piece(NativeAd ad) => ad.body;
    protected override string Default(NativeUIManager manager) => _defaultText;

    public override void Setup(NativeAd ad, NativeUIManager manager)
    {
        // Must be stored before the base call, which reads it back through Default when the ad has
        // no body.
        _defaultText = manager.defaultAdBody;
        base.Setup(ad, manager);
    }

    /// <summary>
    /// Reached through NativeUIManager.DestroyNativeAd, which each new request also calls, so the
    /// old body text does not stay up during a refresh.
    /// </summary>
    public override void SetDefaultWhenDestroy()
    {
        if (label is not null) label.text = _defaultText;
    }
}

public sealed class NativeUIActionToCall : NativeUIText
{
    public Label? btnText;
    protected override Label? label => btnText;
    protected override NativeAssetKind kind => NativeAssetKind.CallToAction;
    protected override string Piece(NativeAd ad) => ad.callToAction;
    protected override string Default(NativeUIManager manager) => manager.defaultButtonText;
}

public sealed class NativeUIAdvertiser : NativeUIText
{
    public Label? adText;
    protected override Label? label => adText;
    protected override NativeAssetKind kind => NativeAssetKind.Advertiser;
    protected override string Piece(NativeAd ad) => ad.advertiser;
    protected override string Default(NativeUIManager manager) => manager.defaultAdvertiserText;
}

public sealed class NativeUIPrice : NativeUIText
{
    public Label? priceText;
    protected override Label? label => priceText;
    protected override NativeAssetKind kind => NativeAssetKind.Price;
    protected override string Piece(NativeAd ad) => ad.price;
    protected override string Default(NativeUIManager manager) => manager.defaultPrice;
}

public sealed class NativeUIStore : NativeUIText
{
    public Label? storeText;
    protected override Label? label => storeText;
    protected override NativeAssetKind kind => NativeAssetKind.Store;
    protected override string Piece(NativeAd ad) => ad.store;
    protected override string Default(NativeUIManager manager) => manager.defaultStore;
}
