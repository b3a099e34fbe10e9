using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;

namespace Kerbside.Content.Ui;

/// <summary>
/// The reward burst of a scene that pays: a node from which coins fly out and are then pulled into the cash balance.
/// The garage and the map each hold one, so that a gain shows the same way in both.
/// </summary>
public static class CoinMagnet
{
    const int Coins = 14;
    const float CoinsPerSecond = 28;
    /// <summary>Arrival distance before canvas scaling: a quarter of the balance's icon.</summary>
    const float ArrivalDistance = 0.25f;
    const float BurstSeconds = 0.35f, BurstSpeed = 2.4f;

    /// <summary>Builds the node under <paramref name="parent"/>, <paramref name="at"/> units from its centre; its coins fly into <paramref name="target"/>.</summary>
    public static MagnetCoinControl Build(Transform parent, Transform? target, Vector2 at = default)
    {
        var node = Theme.Node("Coin magnet", parent);
        node.anchoredPosition = at;
        return node.sceneObject.AddComponent(new MagnetCoinControl
        {
            totalEmission = Coins,
            emissionsPerSecond = CoinsPerSecond,
            minDistance = ArrivalDistance,
            explodeSession = new MagnetCoinControl.MoveSession { time = BurstSeconds, speed = BurstSpeed },
            unit = LibraryTemplates.Coin,
            magnetTrans = target,
        });
    }
}
