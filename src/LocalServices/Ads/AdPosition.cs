namespace Kerbside.LocalServices;

/// <summary>Where a banner view sits on the screen, when it is not given a position of its own.</summary>
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }
