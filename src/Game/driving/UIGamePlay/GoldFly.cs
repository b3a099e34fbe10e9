/*
 * Registers the live instance in a static field, so that MoreGold.Claim can call Show without a
 * reference; with none alive the call does nothing.
 */
using Kerbside.Engine;
using Plumet.TweenAnimation;

namespace Kerbside.Game.Driving;

/// <summary>The "+amount" that flies in after a cash gain.</summary>
public sealed class GoldFly : Component
{
    static GoldFly? _goldFly;

    public Label? _valueTxt;
    public TweenAnimationBase? _tweenAnimationBase;

    protected override void OnCreate() => _goldFly = this;

    protected override void OnDestroy()
    {
        // A newer instance may already hold the field and must keep it.
        if (_goldFly == this) _goldFly = null;
    }

    public static void Show(int value)
    {
        if (!_goldFly.Alive()) return;
        if (_goldFly!._valueTxt is { } label) label.text = value.ToString();
        _goldFly._tweenAnimationBase?.Show();
    }
}
