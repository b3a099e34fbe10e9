namespace Kerbside.Game;

/// <summary>A shot made of segments played in order, each over its own part of the track.</summary>
public sealed class CustomVideoProfile : VideoProfileBase
{
    public CustomVideo[] CustomVideos = [];
}
