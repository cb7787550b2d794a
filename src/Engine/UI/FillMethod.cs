/*
 * Chooses how an Image's fill is cut, and so what FillOrigin's numbers mean.
 */
namespace Sevens.Engine;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
