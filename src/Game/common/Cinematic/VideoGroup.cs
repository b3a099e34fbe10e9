using Kerbside.Kits.Dolly;

namespace Kerbside.Game;

/// <summary>The cinematic shots of one purpose; a shot's index in <see cref="SmoothPaths"/> is its video id.</summary>
public sealed class VideoGroup
{
    public enum EVideoOption { START = 0, END = 1, VIEW = 2, MUSIC = 3 }

    public EVideoOption VideoOption;
    public DollyPath[] SmoothPaths = [];
}
