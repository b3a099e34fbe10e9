/*
 * Each property reads and writes the store directly under its own name as the key, keeping no copy
 * here; for the two booleans only a stored 1 reads as true.
 */
using Kerbside.Engine;

namespace _0.VorlinLib.Scripts.Common;

/// <summary>Four named stored values of the game.</summary>
public static class GlobalData
{
    public static bool Reviewed { get => Store.GetInt("Reviewed") == 1; set => Store.SetInt("Reviewed", value ? 1 : 0); }
    public static int PlayDay { get => Store.GetInt("PlayDay"); set => Store.SetInt("PlayDay", value); }
    public static bool IsRate { get => Store.GetInt("IsRate") == 1; set => Store.SetInt("IsRate", value ? 1 : 0); }
    public static int PlayerAge { get => Store.GetInt("PlayerAge"); set => Store.SetInt("PlayerAge", value); }
}
