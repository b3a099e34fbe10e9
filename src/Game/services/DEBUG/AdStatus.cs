namespace Skarn_Library.Common;

/// <summary>Where an ad source's load stands, as the debug views show it.</summary>
public enum AdStatus { None = 0, Loading = 1, Ready = 2 }

/// <summary>The ad events that the debug views name.</summary>
public enum AdmobEventType
{
    Loaded = 0, LoadFailed = 1, AdPaid = 2, ImpressionRecord = 3, Clicked = 4, FullScreenContentOpened = 5,
    FullScreenContentClosed = 6, FullScreenContentFailed = 7, ReceiveReward = 8,
}
