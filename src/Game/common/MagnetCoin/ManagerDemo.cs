using Kerbside.Engine;

namespace Skarn_Library.MagnetCoin;

/// <summary>Plays the burst each time Space goes down.</summary>
public sealed class ManagerDemo : Component
{
    public Transform? trans;
    public MagnetCoinControl? magnetCoin;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Space)) magnetCoin?.Play();
    }
}
