/*
 * Selects how an Image uses its rectangle; a new Image starts as Simple.
 */
namespace Sevens.Engine;

public enum ImageType
{
    Simple,
    Filled,
}
