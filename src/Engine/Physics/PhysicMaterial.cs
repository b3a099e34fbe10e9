namespace Kerbside.Engine;

/// <summary>How a surface grips and bounces. Shared by reference, so a ground's material can be compared with a known one.</summary>
public sealed class PhysicMaterial
{
    public string name;
    public float dynamicFriction = 0.6f;
    public float staticFriction = 0.6f;
    /// <summary>0 keeps nothing of the speed into the surface, 1 keeps it all.</summary>
    public float bounciness;

    public PhysicMaterial(string name = "Material") => this.name = name;

    /// <summary>What a collider without a material of its own uses.</summary>
    public static readonly PhysicMaterial Default = new("Default");

    public override string ToString() => name;
}
