/*
 * Receives the end of a drag, the counterpart to IBeginDragHandler.
 */
namespace Sevens.Engine;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
