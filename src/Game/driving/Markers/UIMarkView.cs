using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The distance under an on-screen marker, in whole metres; the text is remade only when the number changes.</summary>
public sealed class UIMarkView : Component
{
    public Label? m_DistanceLabel;
    public int lastDistance = int.MinValue;

    public void UpdateDistanceLabel(float metres)
    {
        var whole = (int)metres;
        if (whole == lastDistance) return;
        lastDistance = whole;
        if (m_DistanceLabel is not null) m_DistanceLabel.text = whole.ToString(System.Globalization.CultureInfo.InvariantCulture) + " M";
    }
}
