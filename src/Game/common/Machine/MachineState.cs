using Kerbside.Engine;

namespace _0.VorlinLib.Scripts.Machine;

/// <summary>A state of a <see cref="StateMachine"/>: a component on the machine's own object.</summary>
public abstract class MachineState : Component
{
    /// <summary>Run once, when the machine first adds the state.</summary>
    public abstract void Init();

    public virtual void Enter() => AddListeners();
    public virtual void Exit() => RemoveListeners();

    protected override void OnDestroy() => RemoveListeners();

    /// <summary>Where a state subscribes.</summary>
    protected virtual void AddListeners() { }
    /// <summary>Where a state unsubscribes.</summary>
    protected virtual void RemoveListeners() { }

    public virtual void Reload() { }
}
