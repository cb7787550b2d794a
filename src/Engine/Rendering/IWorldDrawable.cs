namespace Sevens.Engine;

/// <summary>Something drawn in the world (sprites, lines), ordered by sorting order, then depth.</summary>
public interface IWorldDrawable
{
    int SortingOrder { get; }

    void Emit(DrawList list, Camera camera);
}
