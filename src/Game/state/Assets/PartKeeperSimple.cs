using Kerbside.Engine;

/// <summary>A car model's mounting points: the parent of its added parts, and the four wheel mounts that take rims and tyres.</summary>
public sealed class PartKeeperSimple : Component
{
    /// <summary>The parent of the added parts and camera points.</summary>
    public SceneObject? partsParentPosition;
    /// <summary>Front left, front right, rear left, rear right.</summary>
    public SceneObject[] wheelPositions = [];
}
