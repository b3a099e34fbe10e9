namespace Kerbside.LocalServices;

/// <summary>The pieces of a native ad that the game's view can register as clickable.</summary>
public enum NativeAssetKind { Headline, Body, CallToAction, Advertiser, Price, Store, StarRating, Icon, Image, AdChoicesLogo }
