using Kerbside.Engine;
using Kerbside.Game.Driving;

namespace Caldor.Area;

/// <summary>
/// Knows which part of the map the car is in, from the area triggers: arriving in another area names it in the notice
/// line and makes sure its content and its big-map picture are shown. It only ever shows, so nothing the player can
/// see or stand on goes away.
/// </summary>
public sealed class AreaManager : Component
{
    public static AreaManager? Instance;

    /// <summary>The layers of the areas that together make the big city, as a mask.</summary>
    public int _bigcityLayer;
    public Area[] _areas = [];
    public AreaTriggerEvent[] _areaTriggerEvents = [];
    /// <summary>Whom to tell of an arrival; the driving scene's controller when empty.</summary>
    public MenuController? menuController;

    /// <summary>The area the car is in, or null before the first trigger.</summary>
    public Area? current { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        foreach (var t in _areaTriggerEvents)
        {
            if (!t.Alive()) continue;
            t.OnEnter += OnEnterAreaTrigger;
            t.OnExit += OnExitAreaTrigger;
        }
    }

    protected override void OnDisable()
    {
        foreach (var t in _areaTriggerEvents)
        {
            if (!t.Alive()) continue;
            t.OnEnter -= OnEnterAreaTrigger;
            t.OnExit -= OnExitAreaTrigger;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void OnEnterAreaTrigger(int colliderLayer) => Arrive(Find(colliderLayer));

    /// <summary>Leaving one area's trigger: the ground below says where the car now is (a teleport reports the same way).</summary>
    public void OnExitAreaTrigger(int colliderLayer, int stayInLayer) => Arrive(Find(stayInLayer));

    /// <summary>Shows every area of the big city, for the big map.</summary>
    public void OpenBigCity()
    {
        foreach (var a in _areas)
            if (a.GetLayerMask() >= 0 && (_bigcityLayer & (1 << a.GetLayerMask())) != 0) a.Toggle(true);
    }

    Area? Find(int layer)
    {
        foreach (var a in _areas)
            if (a.GetLayerMask() == layer) return a;
        return null;
    }

    void Arrive(Area? area)
    {
        if (area is null || area == current) return;
        current = area;
        area.Toggle(true);
        var to = menuController.Alive() ? menuController : MenuController.Ins;
        if (area.title.Length > 0 && to.Alive()) to!.OpenMessage(area.title);
    }
}
