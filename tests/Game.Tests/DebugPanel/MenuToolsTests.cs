/*
 * Exercises three small components on hand-built objects, with no scene load and no frames run, so
 * each effect must be there when the call returns. The two deletion tests share the tree that Tree
 * builds and differ only in the name searched for and in whether the match or its parent goes. The
 * other two check that a component finds its picker and that an instance getter throws.
 */
using Kerbside.Engine;
using Kerbside.Kits.ColorPicker;

namespace Kerbside.Game.Tests.DebugPanel;

/// <summary>The debug menu's small tools: marker clearing, the colour test and the unregistered single instance.</summary>
[Collection("engine")]
public sealed class MenuToolsTests : GameTest
{
    // Root ─ Marker A ─ Marker B
    //      └ Holder ─ Marker C
    //      └ Keep
    static (SceneObject root, SceneObject a, SceneObject b, SceneObject holder, SceneObject keep) Tree()
    {
        var root = new SceneObject("Root");
        var a = new SceneObject("Marker A", root.transform);
        var b = new SceneObject("Marker B", a.transform);
        var holder = new SceneObject("Holder", root.transform);
        // Marker C is not returned, so a test sees it go through Holder's child count or the log.
        new SceneObject("Marker C", holder.transform);
        var keep = new SceneObject("Keep", root.transform);
        return (root, a, b, holder, keep);
    }

    [Fact]
    public void DeleteRemovesEveryObjectWhoseNameBeginsSoAtAnyDepth()
    {
        var (root, a, b, holder, keep) = Tree();
        var lines = new List<string>();
        Log.lineWritten += (_, line) => lines.Add(line);
        // Marker B lies inside Marker A, so the search has to cope with a match whose parent also
        // matches. Marker C lies under a name that does not match, which proves that the search
        // goes on below such objects.
        root.AddComponent(new DetectedObjectDelete { Name = "Marker" }).Delete();
        Assert.False(a.Alive());
        Assert.False(b.Alive());
        Assert.True(holder.Alive());
        Assert.Equal(0, holder.transform.childCount);
        Assert.True(keep.Alive());
        Assert.Contains(lines, l => l.Contains("Delete Object: Marker C"));
    }

    [Fact]
    public void DeleteParentRemovesTheObjectThatHoldsTheMatch()
    {
        var (root, _, _, holder, keep) = Tree();
        // The full name matches Marker C alone, so only its parent, Holder, goes; Root and Keep
        // hold no match directly.
        root.AddComponent(new DetectedObjectDelete { Name = "Marker C", DeleteParent = true }).Delete();
        Assert.False(holder.Alive());
        Assert.True(keep.Alive());
        Assert.True(root.Alive());
    }

    [Fact]
    public void TheColourTestTakesThePickersColour()
    {
        // A hue of 1/3 is a third of the way round the colour circle, 120 degrees, which at full
        // saturation and brightness is pure green: (0, 1, 0, 1).
        var picker = new SceneObject("Picker").AddComponent(new TuningColorSetter { color = new HSBColor(1 / 3f, 1, 1) });
        var test = new SceneObject("Test").AddComponent<testcolorsetter>();
        test.SetColor();
        // The test never assigns the picker, so the component must have found it in the scene.
        Assert.Same(picker, test.picker);
        Assert.Equal(new Color(0, 1, 0, 1), test.mat.color);
    }

    [Fact]
    public void TheUnregisteredInstanceFailsWithItsMessage()
    {
        new SceneObject("Test").AddComponent<Testtttt>();
        // A Testtttt exists in the scene, yet the getter throws, so adding the component does not
        // register it.
        var e = Assert.Throws<NullReferenceException>(() => Testtttt.Ins);
        Assert.Equal("Not ins!", e.Message);
    }
}
