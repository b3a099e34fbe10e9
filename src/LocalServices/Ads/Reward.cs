namespace Kerbside.LocalServices;

/// <summary>What a rewarded video pays; the game decides what the reward is worth.</summary>
public readonly record struct Reward(string type, double amount);
