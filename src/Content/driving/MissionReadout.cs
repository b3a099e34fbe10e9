using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Driving;

namespace Kerbside.Content.Driving;

/// <summary>The distance line of the mission banner: the kilometres driven this drive, and the bar towards the next whole one.</summary>
public sealed class MissionReadout : Component
{
    public MenuController controller = null!;
    Label? distance;
    BarFill? bar;
    int shownTenths = -1;

    protected internal override void OnStart()
    {
        var labels = GetComponentsInChildren<Label>(true);
        distance = labels.Length > 1 ? labels[1] : null;
        bar = GetComponentInChildren<BarFill>(true);
    }

    protected internal override void OnFrame()
    {
        if (!controller.Alive()) return;
        var tenths = (int)(controller.driveKM * 10f);
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        if (distance is not null) distance.text = Tenths[Math.Min(tenths, Tenths.Length - 1)];
        if (bar is not null) bar.value = tenths % 10 / 10f;
    }

    /// <summary>"0.0 KM" to "99.9 KM", made once.</summary>
    static readonly string[] Tenths = Make();

    static string[] Make()
    {
        var s = new string[1000];
        for (var i = 0; i < s.Length; i++) s[i] = (i / 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + "." + (i % 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + " KM";
        return s;
    }
}
