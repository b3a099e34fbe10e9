using System.Collections;
using _0.FerrowLib.Scripts.Common;
using _0.VorlinLib.Scripts.Common;
using Skarn_Library.Common;

namespace _0.FerrowLib.Gameplay;

/// <summary>
/// A screen's numbered native ad slots. The remote relocation configuration says, per slot number, whether the slot
/// shows an ad and under which placement; the slots are set once, when the configuration is known.
/// </summary>
public sealed class NativeRelocationController : SingletonMono<NativeRelocationController>
{
    public List<NativeRelocationObj> NativeObjects = new();

    /// <summary>Takes the place of the singleton's own step: no duplicate check, and the controller stays with its scene.</summary>
    protected override void OnCreate() { }

    /// <summary>At the first frame, once the slots below have woken and can start their loads.</summary>
    protected override void OnStart()
    {
        if (NativeObjects.Count == 0) return;
        var remote = CommonRemoteConfig.instance;
        if (remote.fetchComplete) Relocate(remote.relocationNativeConfig);
        else StartRoutine(RelocateWhenFetched(remote));
    }

    /// <summary>Before the configuration has come the slots stay hidden, then take their places as it arrives.</summary>
    IEnumerator RelocateWhenFetched(CommonRemoteConfig remote)
    {
        foreach (var slot in NativeObjects) CommonHelper.HideObject(slot);
        while (!remote.fetchComplete) yield return null;
        Relocate(remote.relocationNativeConfig);
    }

    void Relocate(RelocationNativeValue? value)
    {
        foreach (var slot in NativeObjects)
        {
            var entry = Find(value, slot.id);
            slot.active = entry is { active: true };
            if (slot.active) slot.Show(entry!.adsPosition);
            else CommonHelper.HideObject(slot);
        }
    }

    static RelocationNativeConfig? Find(RelocationNativeValue? value, int id)
    {
        if (value?.config is not { } list) return null;
        foreach (var entry in list)
            if (entry.id == id) return entry;
        return null;
    }

    /// <summary>Shows a slot again that is switched on and has its ad.</summary>
    public void ShowId(int id)
    {
        if (Slot(id) is { active: true } slot && slot.nativeUI is { isLoaded: true }) CommonHelper.ShowObject(slot);
    }

    public void HideId(int id)
    {
        if (Slot(id) is { active: true } slot) CommonHelper.HideObject(slot);
    }

    NativeRelocationObj? Slot(int id)
    {
        foreach (var slot in NativeObjects)
            if (slot.id == id) return slot;
        return null;
    }
}
