using System.Globalization;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The distance under an on-screen marker, in whole metres; the text changes only when the number does.</summary>
public sealed class UIMarkView : Component
{
    /// <summary>Metres whose texts are kept once made: more than the map is across, so that a drive makes each only once.</summary>
    const int KeptMetres = 4000;
    static readonly string?[] texts = new string?[KeptMetres];

    public Label? m_DistanceLabel;
    public int lastDistance = int.MinValue;

    public void UpdateDistanceLabel(float metres)
    {
        var whole = (int)metres;
        if (whole == lastDistance) return;
        lastDistance = whole;
        if (m_DistanceLabel is not null) m_DistanceLabel.text = Text(whole);
    }

    /// <summary>"120 M".</summary>
    public static string Text(int metres)
    {
        if ((uint)metres >= KeptMetres) return Make(metres);
        return texts[metres] ??= Make(metres);
    }

    static string Make(int metres) => metres.ToString(CultureInfo.InvariantCulture) + " M";
}
