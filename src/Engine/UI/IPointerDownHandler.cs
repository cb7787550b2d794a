/*
 * Receives a pointer press, separately from the click that Button acts on.
 */
namespace Sevens.Engine;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
