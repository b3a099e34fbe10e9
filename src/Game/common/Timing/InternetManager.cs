using System.Collections;
using Kerbside.Engine;

namespace Skarn_Library.Common;

/// <summary>Whether the network can be reached, and a routine that waits until it can. It makes no request.</summary>
public static class InternetManager
{
    static WaitUntil? ieWaitInternet;

    public static bool IsInternetAvailable => Application.internetReachable;

    public static Routine WaitInternet(Component component, Action? callback) => component.StartRoutine(IEWaitInternet(callback));

    public static IEnumerator IEWaitInternet(Action? callback)
    {
        yield return ieWaitInternet ??= new WaitUntil(static () => IsInternetAvailable);
        callback?.Invoke();
    }
}
