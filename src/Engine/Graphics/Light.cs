namespace Kerbside.Engine;

public enum LightType { Directional, Point, Spot }

/// <summary>A light. The first directional light with shadows is the sun; point and spot lights are lamps.</summary>
public sealed class Light : Component
{
    internal static readonly List<Light> active = new();

    public LightType type = LightType.Point;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
    public float spotAngle = 45f;
    public bool shadows;
    public int cullingMask = Layers.Everything;

    protected internal override void OnEnable() => active.Add(this);
    protected internal override void OnDisable() => active.Remove(this);

    public static IReadOnlyList<Light> all => active;

    /// <summary>The sun: the first enabled directional light.</summary>
    public static Light? sun
    {
        get
        {
            foreach (var l in active)
                if (l.type == LightType.Directional) return l;
            return null;
        }
    }
}
