using Kerbside.Engine;

/// <summary>Destroys its object after <see cref="time"/> seconds of game time.</summary>
public class TimedDestroyer : Component
{
    public float time = 1;

    protected override void OnCreate() => Tweens.DelayedCall(time, () => SceneObject.Destroy(sceneObject)).SetTarget(this);
}

/// <summary>The same, under the name some objects carry.</summary>
public sealed class TimedDestroyerMultiple : TimedDestroyer;
