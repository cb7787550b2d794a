/*
 * Receives the start of a pointer drag, with positions in logical screen pixels.
 */
namespace Sevens.Engine;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
