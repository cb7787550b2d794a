using System.Numerics;

namespace Sevens.Game;

/// <summary>A parking-lot car that slides up and down while dragged (see <see cref="SlidingCar"/>).</summary>
public sealed class VerticalCar : SlidingCar
{
    protected override Vector3 AlongAxis(Vector3 wished, Vector3 present) => new(present.X, wished.Y, wished.Z);
}
