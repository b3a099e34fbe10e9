using Kerbside.Engine;

namespace Kerbside.Game.Driving;

/// <summary>One view of the result panel: base, bonus, total and the amount its button claims.</summary>
public sealed class FinishRewardUI : Component
{
    public Label[] _rewardTexts = [];

    public void SetValue(int[] values)
    {
        for (var i = 0; i < values.Length && i < _rewardTexts.Length; i++) _rewardTexts[i].text = "+" + values[i];
    }
}
