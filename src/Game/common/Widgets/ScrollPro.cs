/*
 * Runs a carousel whose pages are the children of the ScrollRect's content. OnStart gathers the
 * pages and listens for scrolling, while a routine, started on enable, waits, picks the next page,
 * moves there and starts itself again. Scrolling sets _currentItem to the page nearest this
 * object's own screen position, so a drag only has to call MoveToCurrent when it ends. Dragging
 * and disabling both stop the waiting routine.
 */
using System.Collections;
using System.Numerics;
using Kerbside.Engine;

/// <summary>A paged carousel that advances by itself, snaps to the nearest page after a drag and marks the current page.</summary>
public sealed class ScrollPro : Component, IBeginDragHandler, IEndDragHandler
{
    const float SnapSeconds = 0.1f;

    public float _delayNextItem = 3;
    public SceneObject[] _tabs = [];
    ScrollRect? _scrollRect;
    RectTransform[] _items = [];
    int _currentItem;
    Routine? _delayNextItemCoroutine;

    public int CurrentItem => _currentItem;

    protected override void OnStart()
    {
        _scrollRect = GetComponent<ScrollRect>();
        if (_scrollRect?.content is { } content)
        {
            var items = new List<RectTransform>();
            foreach (var child in content.transform.Children)
                if (child.sceneObject.GetComponent<RectTransform>() is { } rt) items.Add(rt);
            _items = items.ToArray();
        }
        _scrollRect?.onValueChanged.AddListener(OnValueChanged);
        UpdateTabs();
    }

    protected override void OnEnable() => _delayNextItemCoroutine = StartRoutine(Advance());

    protected override void OnDisable()
    {
        Log.Info("STOP");
        StopRoutine(_delayNextItemCoroutine);
    }

    IEnumerator Advance()
    {
        Log.Info("START");
        yield return new WaitSeconds(_delayNextItem);
        if (_items.Length > 0)
        {
            // From page 0 it goes to page 1 only if that page is active, and from page 1 back to
            // 0. Later pages are reached by dragging; from there it walks on, so with 5 pages 3
            // leads to 4 and 4 to 0.
            _currentItem = _currentItem switch
            {
                1 => 0,
                0 => _items.Length > 1 && _items[1].sceneObject.activeInHierarchy ? 1 : 0,
                // Past the last page it wraps to the first.
                _ => (_currentItem + 1) % _items.Length,
            };
            UpdateTabs();
            MoveToCurrent();
        }
        Log.Info("END");
        _delayNextItemCoroutine = StartRoutine(Advance());
    }

    void OnValueChanged(Vector2 _)
    {
        var best = float.MaxValue;
        var x = ScreenX(transform);
        for (var i = 0; i < _items.Length; i++)
        {
            var d = MathF.Abs(ScreenX(_items[i].transform) - x);
            // The strict comparison keeps the lower index when two pages are equally near. Without
            // pages _currentItem stays as it was.
            if (d < best) { best = d; _currentItem = i; }
        }
        UpdateTabs();
    }

    static float ScreenX(Transform t) => t.sceneObject.GetComponent<RectTransform>()!.ToScreen(Vector2.Zero).X;

    void UpdateTabs()
    {
        // Tabs beyond the number of pages keep their active state. The second child of a tab is
        // its current-page mark; tabs with fewer children have none to switch.
        for (var i = 0; i < _tabs.Length && i < _items.Length; i++) _tabs[i].SetActive(_items[i].sceneObject.activeInHierarchy);
        for (var i = 0; i < _tabs.Length; i++)
            if (_tabs[i].transform.childCount > 1) _tabs[i].transform.GetChild(1).sceneObject.SetActive(i == _currentItem);
    }

    void MoveToCurrent()
    {
        if (_scrollRect?.content is not { } content || _currentItem >= _items.Length) return;
        // Leftover scroll momentum would pull against the tween.
        _scrollRect.StopMovement();
        var page = _items[_currentItem];
        // The content moves left by the page's offset, corrected for its pivot. A page 800 wide
        // with a centred pivot has xMin -400; at position 1200 it gives 800 - 400 - 1200 = -800.
        var x = page.rect.width + page.rect.xMin - page.anchoredPosition.X;
        Tweens.To(() => content.anchoredPosition.X, v => content.anchoredPosition.X = v, x, SnapSeconds).SetTarget(content);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        Log.Info("STOP");
        StopRoutine(_delayNextItemCoroutine);
    }

    public void OnEndDrag(PointerEventData e)
    {
        MoveToCurrent();
        // The wait starts afresh, so a page just dragged to stays for the full delay.
        _delayNextItemCoroutine = StartRoutine(Advance());
    }
}
