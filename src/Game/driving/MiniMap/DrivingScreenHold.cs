using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>The driving screen stepped aside for an overlay (a capture's shot, the big map) and given back as that overlay found it.</summary>
public struct DrivingScreenHold
{
    (float alpha, bool blocks)? before;

    public void Hide()
    {
        if (Screen is not { } hud) return;
        before ??= (hud.alpha, hud.blocksRaycasts);
        hud.alpha = 0;
        hud.blocksRaycasts = false;
    }

    public void Show()
    {
        if (Screen is { } hud && before is var (alpha, blocks))
        {
            hud.alpha = alpha;
            hud.blocksRaycasts = blocks;
        }
        before = null;
    }

    static CanvasGroup? Screen => GameEventManager.Ins.Alive() && GameEventManager.Ins!._gamePlayParent.Alive() ? GameEventManager.Ins._gamePlayParent : null;
}
