using System.Numerics;
using Kerbside.Engine;

namespace _0.FerrowLib.Splash;

/// <summary>
/// The paging strip of the intro tips: swipe or step to a page, snap to it, loop round, page by itself on a timer,
/// and the navigation dots eased towards their active and inactive looks. Its view places the pages at
/// <see cref="position"/> plus a page width each.
/// </summary>
public sealed class ContentCarousel : Component
{
    public float pageSize = 600;
    public float swipeThreshold = 0.2f;
    public float snapSpeed = 8;
    public bool carouselMode = true;
    public bool autoMove;
    public float autoMoveTimer = 5;
    public Color activeDotColor = new(1, 235 / 255f, 4 / 255f, 1);
    public Color inactiveDotColor = new(0.5f, 0.5f, 0.5f, 1);
    public float dotColorTransitionSpeed = 5;
    public Vector2 activeDotSize = new(20, 10);
    public Vector2 inactiveDotSize = new(10, 10);
    public float dotScalingSpeed = 5;
    public float maxRotationAngle = 45;
    public bool infiniteLooping = true;
    public int totalPages = 4;
    public int currentIndex;

    /// <summary>The strip's x, eased towards the target page.</summary>
    public float position;
    public float targetPosition;
    public Vector2[] dotSizes = [];
    public Color[] dotColors = [];

    bool isDragging;
    Vector2 dragStartPos;
    float lastDragTime;
    float autoMoveTimerCountdown;

    protected override void OnStart()
    {
        targetPosition = 0;
        currentIndex = 0;
        autoMoveTimerCountdown = autoMoveTimer;
        dotSizes = new Vector2[Math.Max(0, totalPages)];
        dotColors = new Color[dotSizes.Length];
        for (var i = 0; i < dotSizes.Length; i++)
        {
            dotSizes[i] = i == currentIndex ? activeDotSize : inactiveDotSize;
            dotColors[i] = i == currentIndex ? activeDotColor : inactiveDotColor;
        }
    }

    public void MoveToNextPage() => GoTo(infiniteLooping ? (currentIndex + 1) % totalPages : Math.Min(currentIndex + 1, totalPages - 1));

    public void MoveToPreviousPage() => GoTo(infiniteLooping ? (currentIndex - 1 + totalPages) % totalPages : Math.Max(currentIndex - 1, 0));

    public void SetSnapTarget(int page)
    {
        currentIndex = page;
        targetPosition = -pageSize * (infiniteLooping && totalPages > 0 ? ((page % totalPages) + totalPages) % totalPages : page);
    }

    void GoTo(int page)
    {
        if (totalPages <= 0) return;
        currentIndex = page;
        targetPosition = -pageSize * page;
    }

    public void OnBeginDrag(Vector2 pointer)
    {
        isDragging = true;
        dragStartPos = pointer;
        lastDragTime = Time.unscaledTime;
    }

    /// <summary>The drag's end: a fast or long swipe turns the page, anything else snaps back.</summary>
    public void OnEndDrag(Vector2 pointer, float lastDeltaX)
    {
        isDragging = false;
        if (autoMove) autoMoveTimerCountdown = autoMoveTimer;
        if (!carouselMode) return;
        var elapsed = MathF.Max(Time.unscaledTime - lastDragTime, 1e-4f);
        var speed = lastDeltaX / elapsed;
        if (MathF.Abs(speed) > swipeThreshold || MathF.Abs(pointer.X - dragStartPos.X) > pageSize * swipeThreshold)
        {
            if (speed > 0) MoveToPreviousPage();
            else MoveToNextPage();
        }
        else targetPosition = -pageSize * currentIndex;
    }

    /// <summary>The turn of page i away from the view, in degrees about the view axis.</summary>
    public float PageRotation(int i) => maxRotationAngle * Math.Clamp(MathF.Abs(currentIndex - i) / (float)Math.Max(1, totalPages), 0, 1);

    protected override void OnFrame()
    {
        var dt = Time.deltaTime;
        if (autoMove)
        {
            autoMoveTimerCountdown -= dt;
            if (autoMoveTimerCountdown <= 0)
            {
                MoveToNextPage();
                autoMoveTimerCountdown = autoMoveTimer;
            }
        }
        if (isDragging) return;
        position += (targetPosition - position) * Math.Clamp(dt * snapSpeed, 0, 1);
        var k = Math.Clamp(dt * dotScalingSpeed, 0, 1);
        var c = Math.Clamp(dt * dotColorTransitionSpeed, 0, 1);
        for (var i = 0; i < dotSizes.Length; i++)
        {
            var on = i == currentIndex;
            dotSizes[i] = Vector2.Lerp(dotSizes[i], on ? activeDotSize : inactiveDotSize, k);
            dotColors[i] = Color.Lerp(dotColors[i], on ? activeDotColor : inactiveDotColor, c);
        }
    }
}
