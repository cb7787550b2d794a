/*
 * Tags each draw command, telling which of its fields carry meaning.
 */
namespace Sevens.Engine;

public enum DrawKind
{
    Quad,
    Text,
    Line,
}
