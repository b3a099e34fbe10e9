using Kerbside.Engine;

namespace _0.VorlinLib.Scripts.Machine;

/// <summary>A state machine whose states are components on its object; a transition asked for during another is dropped.</summary>
public class StateMachine : Component
{
    protected MachineState? _currentState;
    protected bool _inTransition;

    public virtual MachineState? CurrentState
    {
        get => _currentState;
        set => Transition(value);
    }

    /// <summary>The T on this object, added (and initialised once) when missing.</summary>
    public virtual T GetState<T>() where T : MachineState, new()
    {
        var state = sceneObject.GetComponent<T>();
        if (state is not null) return state;
        state = sceneObject.AddComponent<T>();
        state.Init();
        return state;
    }

    public virtual void ChangeState<T>() where T : MachineState, new() => CurrentState = GetState<T>();

    public bool IsInState<T>() where T : MachineState => _currentState is T;

    protected virtual void Transition(MachineState? value)
    {
        if (_currentState == value || _inTransition) return;
        _inTransition = true;
        try
        {
            _currentState?.Exit();
            _currentState = value;
            value?.Enter();
        }
        finally
        {
            _inTransition = false;
        }
    }
}
