/*
 * Receives a pointer release; a click is a separate notification through IPointerClickHandler.
 */
namespace Sevens.Engine;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
