using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>A numbered, coloured jump gate whose obstacles can be put back where they stood.</summary>
public sealed class JumpChallengerObject : Component
{
    public Color Color = Color.white;
    /// <summary>The number written on the gate, from 1.</summary>
    public int Id = 1;
    public CheckPointTrigger? Trigger;
    public Label? IdTxt;
    public MeshRenderer[] Renderers = [];
    public SceneObject[] Obstacles = [];

    public readonly record struct ObstacleCache(Vector3 Position, Quaternion Rotation);

    readonly Dictionary<SceneObject, ObstacleCache> _obstacleCaches = new();

    protected override void OnCreate()
    {
        if (IdTxt is not null) IdTxt.text = Id.ToString();
        foreach (var renderer in Renderers) renderer.materials[0].SetColor("_Color", Color);
        foreach (var obstacle in Obstacles)
            _obstacleCaches[obstacle] = new ObstacleCache(obstacle.transform.position, obstacle.transform.rotation);
    }

    /// <summary>Puts every obstacle back at its first pose, at rest.</summary>
    public void ReSetupObstacles()
    {
        foreach (var (obstacle, cache) in _obstacleCaches)
        {
            obstacle.SetActive(false);
            if (obstacle.GetComponent<Rigidbody>() is { } body) body.velocity = Vector3.Zero;
            obstacle.transform.position = cache.Position;
            obstacle.transform.rotation = cache.Rotation;
            obstacle.SetActive(true);
        }
    }
}
