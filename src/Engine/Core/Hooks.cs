/*
 * Turns a hook value into the matching virtual call on a component, with a try around each single
 * call, so a throw cuts short only that hook's body.
 */
namespace Kerbside.Engine;

/// <summary>
/// Names reach the log: Run prefixes "On", so Frame reads as OnFrame. A new value without a case in
/// Run silently does nothing.
/// </summary>
internal enum Hook { Create, Enable, Start, PhysicsStep, Frame, LateFrame, Disable, Destroy, Quit }

/// <summary>Calls a hook and records, rather than raises, what it throws: the frame goes on.</summary>
internal static class Hooks
{
    internal static void Run(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: c.OnCreate(); break;
                case Hook.Enable: c.OnEnable(); break;
                case Hook.Start: c.OnStart(); break;
                case Hook.PhysicsStep: c.OnPhysicsStep(); break;
                case Hook.Frame: c.OnFrame(); break;
                case Hook.LateFrame: c.OnLateFrame(); break;
                case Hook.Disable: c.OnDisable(); break;
                case Hook.Destroy: c.OnDestroy(); break;
                case Hook.Quit: c.OnQuit(); break;
            }
        }
        catch (Exception e)
        {
            // Whatever the hook changed before throwing stays changed.
            Log.Exception(e, $"{c.GetType().Name}.On{hook}");
        }
    }

    /// <summary>
    /// Separate from Run because this hook takes an argument, which a Hook value cannot carry.
    /// </summary>
    internal static void RunBackground(Component c, bool paused)
    {
        try { c.OnBackground(paused); }
        catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.OnBackground"); }
    }

    /// <summary>Invokes a callback, recording what it throws.</summary>
    public static void Guard(Action? action, string where)
    {
        // Null means nothing to call, so callers can pass an unset callback.
        if (action is null) return;
        try { action(); }
        catch (Exception e) { Log.Exception(e, where); }
    }
}
