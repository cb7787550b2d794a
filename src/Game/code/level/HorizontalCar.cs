using System.Numerics;

namespace Sevens.Game;

/// <summary>A parking-lot car that slides left and right while dragged (see <see cref="SlidingCar"/>).</summary>
public sealed class HorizontalCar : SlidingCar
{
    protected override Vector3 AlongAxis(Vector3 wished, Vector3 present) => new(wished.X, present.Y, wished.Z);
}
