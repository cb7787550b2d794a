/*
 * Receives pointer movement during a drag, carried as Position and Delta in the event data.
 */
namespace Sevens.Engine;

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
