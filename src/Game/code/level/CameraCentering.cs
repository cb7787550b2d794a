/*
 * Places the main camera once, when the component starts, and leaves it alone if there is none.
 */
using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Fits the main camera: centred on the origin, <see cref="desiredHeight"/> world units tall.</summary>
public sealed class CameraCentering : Component
{
    public float desiredHeight = 10f;

    protected override void Start() => SetCameraToCenter();

    private void SetCameraToCenter()
    {
        var camera = Host.MainCamera;
        if (camera == null) return;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // The orthographic size is half the visible height, so 10 units need 5; at an aspect of
        // 0.5 the width logged below is 5.
        camera.OrthographicSize = desiredHeight / 2f;
        var height = 2f * camera.OrthographicSize;
        var width = height * camera.Aspect;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Camera centered at (0, 0). Width: {0}, Height: {1}", width, height));
    }
}
