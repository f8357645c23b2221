namespace SeafoodPlant.Engine;

// Components that take pointer events implement these; the pointer router calls every component of
// the node that it picks, the first one up from the hit that has a taker.

public interface IPressTaker { void OnPress(PointerEvent e); }

public interface IReleaseTaker { void OnRelease(PointerEvent e); }

/// <summary>Down and up on the same taker: a tap or a click.</summary>
public interface IClickTaker { void OnClicked(PointerEvent e); }

public interface IHoverEnterTaker { void OnHoverEnter(PointerEvent e); }

public interface IHoverLeaveTaker { void OnHoverLeave(PointerEvent e); }

public interface IDragStartTaker { void OnDragStart(PointerEvent e); }

public interface IDragMoveTaker { void OnDragMove(PointerEvent e); }

public interface IDragEndTaker { void OnDragEnd(PointerEvent e); }
