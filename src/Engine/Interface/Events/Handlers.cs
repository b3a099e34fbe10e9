namespace Kerbside.Engine;

// The pointer events a component can answer. The event system hands each to the nearest object, from the one hit
// upwards, that has a component answering it.

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>Beside a graphic, narrows where it takes the pointer: a round or cut-out button is hit only on its shape.</summary>
public interface IHitFilter { bool IsRaycastLocationValid(System.Numerics.Vector2 screenPoint, Camera? eventCamera); }
