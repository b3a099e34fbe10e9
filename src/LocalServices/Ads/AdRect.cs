namespace Kerbside.LocalServices;

/// <summary>A rectangle: corner, width and height, in whatever unit and from whichever corner its owner says.</summary>
public readonly record struct AdRect(float x, float y, float width, float height);
