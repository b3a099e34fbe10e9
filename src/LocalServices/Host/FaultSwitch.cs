namespace Kerbside.LocalServices;

/// <summary>One switch of the fault board: a fault for the next calls of one operation, for ever or a number of times.</summary>
public sealed class FaultSwitch
{
    readonly object gate = new();
    Fault fault;
    int remaining;

    /// <summary>The fault that the next call would get.</summary>
    public Fault current { get { lock (gate) return remaining > 0 ? fault : Fault.None; } }

    public void Set(Fault value, int times = int.MaxValue)
    {
        lock (gate)
        {
            fault = value;
            remaining = value == Fault.None ? 0 : Math.Max(0, times);
        }
    }

    public void Clear() => Set(Fault.None);

    /// <summary>The fault for this call; a counted fault is used up by it.</summary>
    public Fault Take()
    {
        lock (gate)
        {
            if (remaining <= 0) return Fault.None;
            if (remaining != int.MaxValue) remaining--;
            return fault;
        }
    }
}
