using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>Told when a pointer goes down on the object (true) and when that pointer is released (false).</summary>
public interface IUiPressHandler { void OnPress(bool pressed); }

/// <summary>Told when a pointer is pressed and released on the object without dragging.</summary>
public interface IUiClickHandler { void OnClick(); }

/// <summary>Told when the pointer starts (true) or stops (false) hovering over the object.</summary>
public interface IUiHoverHandler { void OnHover(bool hovering); }

/// <summary>Told when a press on the object has moved past the drag threshold.</summary>
public interface IUiDragStartHandler { void OnDragStart(); }

/// <summary>Told of each pointer movement, in UI pixels, while dragging the object.</summary>
public interface IUiDragHandler { void OnDrag(Vector2 delta); }

/// <summary>Told when a drag of the object ends (the pointer was released).</summary>
public interface IUiDragEndHandler { void OnDragEnd(); }

/// <summary>Told when a dragged object is released over this object.</summary>
public interface IUiDropHandler { void OnDrop(GameObject dragged); }

/// <summary>Told of mouse-wheel steps over the object.</summary>
public interface IUiScrollHandler { void OnScroll(float delta); }
