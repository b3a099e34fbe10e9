/*
 * Defines the calls that AdsManager makes on the one core it selects. InitStats hands over the
 * core's configuration text first, and InitializeMediation then starts the formats whose switch is
 * true; the others can be started later through their own Initialize methods. AdsManager asks the
 * matching ready method before it shows a full-screen ad, but forwards banner and medium rectangle
 * calls without asking.
 */
using System.Numerics;
using Kerbside.Engine;

namespace Skarn_Library.NET;

/// <summary>An ad core: the one door from the facade to the ad formats, in a fixed order of operations.</summary>
public abstract class AdsCore : Component
{
    /// <summary>
    /// Compared as a number with typeMediation in "ads_config"; the first live core in the list
    /// that matches is used.
    /// </summary>
    public AdCoreType type;

    public AdCoreType Type => type;

    public abstract void InitStats(string configSt);
    public abstract void InitializeMediation(bool initFA, bool initRW, bool initAO, bool initAR, bool initBN, bool initMRec);
    public abstract string DebugRecheckLogic();
    public abstract void InitializeFAAds(string groupName);
    public abstract bool IsFAReady(string pos);
    public abstract void ShowFA(string pos);
    public abstract void InitializeRWAds();
    public abstract bool IsRWReady();
    public abstract void ShowRewarded();
    public abstract void InitializeBNAds();
    public abstract bool IsBNReady();
    public abstract void ShowBanner();
    public abstract void HiddenBanner();
    public abstract void DestroyBanner();
    public abstract void InitializeLaunchAOAds();
    public abstract bool IsLaunchAOReady();
    public abstract void ShowLaunchAppOpen();
    public abstract void InitializeResumeAOAds();
    public abstract bool IsResumeAOReady();
    public abstract void ShowResumeAppOpen();
    public abstract void InitializeMRECAds();
    public abstract bool IsMRECReady();
    public abstract void ShowMrec(SceneObject targetObj, Camera? camera);
    public abstract void ShowMrec(SceneObject targetObj);
    public abstract Vector2 GetMrecSize();
    public abstract void HiddenMrec();
    public abstract void DestroyMrec();
    public abstract void UpdateMrecPos(SceneObject targetObj, Camera? camera);
    public abstract void UpdateMrecPos(SceneObject targetObj);
}
