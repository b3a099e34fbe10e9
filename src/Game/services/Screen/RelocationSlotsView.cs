using System.Numerics;
using _0.FerrowLib.Gameplay;
using Kerbside.Engine;

namespace Kerbside.Game.Services;

/// <summary>Numbered native ad slots side by side; the remote relocation configuration decides which of them show an ad.</summary>
public static class RelocationSlotsView
{
    public static NativeRelocationController Build(Transform parent, Place at, Vector2 slotSize, int count)
    {
        var row = Theme.Node("Native slots", parent);
        at.Apply(row, new Vector2(count * slotSize.X + (count - 1) * Theme.Gap, slotSize.Y));
        var slots = new List<NativeRelocationObj>();
        for (var i = 0; i < count; i++)
        {
            var x = i * (slotSize.X + Theme.Gap) + slotSize.X / 2;
            // The slot holds its view: the view hides itself until it has an ad, the slot keeps waiting for one.
            var slot = Theme.Node("Native slot " + i, row.transform);
            new Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0), new Vector2(x, 0)).Apply(slot, slotSize);
            var native = NativeAdView.Build(slot.transform, slotSize, Place.Fill());
            slots.Add(slot.sceneObject.AddComponent(new NativeRelocationObj { id = i, nativeUI = native }));
        }
        return row.sceneObject.AddComponent(new NativeRelocationController { NativeObjects = slots });
    }
}
