using Kerbside.Engine;

namespace Kerbside.Content.Driving;

/// <summary>
/// The tunnel's echo: while its object is shown (the car is inside), the road's sounds ring in the mixer's room.
/// The mixer glides the send in and out, and the room rings out after the car leaves.
/// </summary>
public sealed class TunnelEcho : Component
{
    /// <summary>0..1: how much of the road's sound goes into the room.</summary>
    public float send = 0.8f;

    protected internal override void OnEnable() => Mixer.reverbSend = send;

    protected internal override void OnDisable() => Mixer.reverbSend = 0;
}
