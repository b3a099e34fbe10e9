/*
 * Static calls reach the one live instance and look up the entries for a screen or tab in the
 * configured arrays. A match starts a one-second slide of the camera through MoveTo, which
 * OnLateFrame carries out, and may hand the angles to CameraRotateAround, which turns the pivot on
 * its own clock. ForcePositionCamera places the view without a slide. A drag on the DragScreen
 * comes back through BeginDragCamera, which lets the pivot follow the pointer and may switch to
 * the Drag view.
 */
using System.Numerics;
using Kerbside.Engine;
using EOptionType = CustomizeStats.EOptionType;

namespace Kerbside.Game;

/// <summary>
/// Moves the garage camera between configured views: one per screen and one per customization tab. The camera hangs
/// under an orbit pivot; a view sets the camera's distance along the pivot and, when it asks, the pivot's angles.
/// </summary>
public sealed class CameraControl : Component
{
    public enum EPositionType { Home = 0, Garage = 1, Drag = 2, Unlock = 3 }

    public sealed class CameraPositionByCar
    {
        public string CarId = "";
        public Vector3 Position;
    }

    public sealed class CameraPosition
    {
        public EPositionType PositionType;
        public Vector3 Position;
        public Vector3 Rotation;
        /// <summary>
        /// SetPositionCamera turns the pivot only when this is set; otherwise the pivot keeps the
        /// angles it has.
        /// </summary>
        public bool IsRotation;
        public CameraPositionByCar[] CameraPositionByCars = [];
        /// <summary>
        /// When set, the place comes from CameraPositionByCars by car id and Position is not used
        /// for the slide.
        /// </summary>
        public bool IsCarPosition;
    }

    public sealed class CustomizePosition
    {
        public EOptionType OptionType;
        public Vector3 Position;
        public Vector3 Rotation;
    }

    const float MoveSeconds = 1f;

    public static CameraControl? _cameraControl;

    public required Camera cam;
    public required CameraRotateAround rotateAroundPivot;
    public CustomizePosition[] customizePositions = [];
    public CameraPosition[] cameraPositions = [];
    public DragScreen? dragScreenArea;
    public bool _isCustomize;
    public EPositionType _currentPositionType;

    Vector3 moveFrom, moveTo;
    /// <summary>
    /// A value of MoveSeconds means that no slide is running, so the camera stays put until the
    /// first MoveTo.
    /// </summary>
    float moveTime = MoveSeconds;

    protected override void OnCreate()
    {
        _cameraControl = this;
        if (dragScreenArea.Alive()) dragScreenArea!.Event_OnBeginDrag += BeginDragCamera;
        TheManager.cameraPosition = cam.transform;
    }

    protected override void OnDestroy()
    {
        if (dragScreenArea.Alive()) dragScreenArea!.Event_OnBeginDrag -= BeginDragCamera;
        if (_cameraControl == this) _cameraControl = null;
    }

    protected override void OnLateFrame()
    {
        if (moveTime >= MoveSeconds) return;
        moveTime = MathF.Min(MoveSeconds, moveTime + Time.unscaledDeltaTime);
        var t = moveTime / MoveSeconds;
        // Cubic ease in and out: a quarter of the time covers 0.0625 of the way, half covers 0.5
        // and three quarters 0.9375. At t = 1 it gives exactly 1, so the slide ends on moveTo.
        var e = t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
        cam.transform.localPosition = Vector3.Lerp(moveFrom, moveTo, e);
    }

    void MoveTo(Vector3 to)
    {
        // Starting from the present place lets a new view take over in mid-slide without a jump.
        moveFrom = cam.transform.localPosition;
        moveTo = to;
        moveTime = 0;
    }

    public static void SetPositionCamera(EPositionType type)
    {
        if (!_cameraControl.Alive()) return;
        var c = _cameraControl!;
        c._currentPositionType = type;
        c._isCustomize = false;
        foreach (var p in c.cameraPositions)
        {
            if (p.PositionType != type) continue;
            if (p.IsRotation)
            {
                // Stops the pointer from turning the pivot away from the view's angles; the next
                // drag to begin allows it again.
                c.rotateAroundPivot.enableRotate = false;
                c.rotateAroundPivot.RotateTo(p.Rotation);
            }
            c.MoveTo(p.IsCarPosition ? GetPositionByCar(p, TheManager.currentCarID) : p.Position);
        }
    }

    /// <summary>Re-aims the view last asked for at another car, where that view has a place of its own per car.</summary>
    public static void SetPositionCameraByCar(string carId)
    {
        if (!_cameraControl.Alive()) return;
        var c = _cameraControl!;
        // Only the place changes, not the pivot's angles. A view without places per car slides to
        // its shared Position again, which shows nothing if the camera is already there.
        foreach (var p in c.cameraPositions)
            if (p.PositionType == c._currentPositionType) c.MoveTo(p.IsCarPosition ? GetPositionByCar(p, carId) : p.Position);
    }

    public static void ForcePositionCamera(EPositionType type)
    {
        if (!_cameraControl.Alive()) return;
        var c = _cameraControl!;
        c._currentPositionType = type;
        foreach (var p in c.cameraPositions)
        {
            if (p.PositionType != type) continue;
            c.rotateAroundPivot.SetAngles(p.Rotation);
            if (p.IsRotation) c.cam.transform.localPosition = p.Position;
            // Ends a slide still under way, which would otherwise move the camera off again in the
            // next late frame.
            c.moveTime = MoveSeconds;
        }
    }

    public static void SetCustomizeCamera(EOptionType optionType)
    {
        if (!_cameraControl.Alive()) return;
        var c = _cameraControl!;
        // Makes BeginDragCamera orbit within the tab's view instead of leaving it for the Drag
        // view.
        c._isCustomize = true;
        foreach (var p in c.customizePositions)
        {
            if (p.OptionType != optionType) continue;
            c.rotateAroundPivot.enableRotate = false;
            c.rotateAroundPivot.RotateTo(p.Rotation);
            c.MoveTo(p.Position);
        }
    }

    public static Vector3 GetPositionByCar(CameraPosition entry, string carId)
    {
        foreach (var p in entry.CameraPositionByCars) if (string.Equals(p.CarId, carId, StringComparison.Ordinal)) return p.Position;
        // A car without an entry gets the pivot's own origin, so a view with IsCarPosition needs
        // an entry for each car it can show.
        return Vector3.Zero;
    }

    public static void ToggleDrag(bool isEnable)
    {
        if (_cameraControl.Alive() && _cameraControl!.dragScreenArea.Alive()) _cameraControl.dragScreenArea!.sceneObject.SetActive(isEnable);
    }

    void BeginDragCamera()
    {
        // Set before the early return, so that drags in the customization tabs and in the Drag
        // view orbit too. The Drag entry should leave IsRotation unset, since SetPositionCamera
        // would switch this off again.
        rotateAroundPivot.enableRotate = true;
        if (_currentPositionType == EPositionType.Drag || _isCustomize) return;
        SetPositionCamera(EPositionType.Drag);
        UIAnyWhere.OpenPopupAndCloseAllPopup(EUIName.VIEW_CAR);
    }
}
