using System.Numerics;

namespace Kerbside.Engine.Tests.Interface;

/// <summary>A screen canvas at a chosen window size, and a few ways to put rectangles, controls and pointers on it.</summary>
public abstract class UiTest : EngineTest
{
    protected SceneObject canvas;

    protected UiTest(int width = 1920, int height = 1080)
    {
        Screen.width = width;
        Screen.height = height;
        canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
    }

    protected static void Resize(int width, int height)
    {
        Screen.width = width;
        Screen.height = height;
        Frames(1);
    }

    /// <summary>A rectangle anchored at one point of its parent, with its pivot there too.</summary>
    protected static RectTransform Box(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, bool image = true)
    {
        var o = new SceneObject(name, parent.transform);
        var rt = o.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        if (image) o.AddComponent<Image>();
        return rt;
    }

    protected static readonly Vector2 Middle = new(0.5f, 0.5f);

    protected Button MakeButton(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var rt = Box(name, parent ?? canvas, Middle, position, size);
        var b = rt.sceneObject.AddComponent<Button>();
        b.targetGraphic = rt.sceneObject.GetComponent<Image>();
        return b;
    }

    /// <summary>Screen pixels of a point in canvas units from the canvas's lower left corner.</summary>
    protected static Vector2 Px(RectTransform rt) => rt.screenRect.center;

    protected static void Down(int id, Vector2 at) { Input.FeedPointerDown(id, at); Frames(1); }
    protected static void Move(int id, Vector2 at) { Input.FeedPointerMove(id, at); Frames(1); }
    protected static void Up(int id, Vector2 at) { Input.FeedPointerUp(id, at); Frames(1); }

    protected static void Click(Vector2 at)
    {
        Down(Input.MousePointerId, at);
        Up(Input.MousePointerId, at);
    }
}
