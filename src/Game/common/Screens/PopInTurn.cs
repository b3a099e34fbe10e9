using System.Numerics;
using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>
/// One of a row of elements that pop in when their screen opens, each a little after the one before it. Screens draw
/// their content again on every change; an element drawn again after its turn has passed stands still at full size.
/// </summary>
public sealed class PopInTurn : Component
{
    // ---- tuning ----
    public const float StaggerSeconds = 0.05f;
    const float ShowSeconds = 0.3f;

    /// <summary>Real time at which the screen opened.</summary>
    public float startedAt;
    /// <summary>The element's place in the row, from 0.</summary>
    public int turn;

    protected override void OnCreate() => Apply();

    protected override void OnLateFrame() => Apply();

    void Apply()
    {
        var t = (Time.realtimeSinceStartup - startedAt - turn * StaggerSeconds) / ShowSeconds;
        if (t >= 1)
        {
            transform.localScale = Vector3.One;
            enabled = false;
            return;
        }
        transform.localScale = new Vector3(t <= 0 ? 0 : Eases.Evaluate(Ease.OutBack, t));
    }
}
