using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Pieces most scenes share: the main camera and the painted backdrop behind the world.</summary>
public static class SceneKit
{
    /// <summary>The main camera (10 world units tall unless told) with the game's backdrop behind everything.</summary>
    public static Camera CameraWithBackdrop(Scene scene, float orthographicSize = 5f, bool night = false, float glow = 0f)
    {
        var top = night ? Palette.NightTop : Palette.SkyTop;
        var bottom = night ? Palette.NightBottom : Palette.SkyBottom;
        var camera = Camera.Create(scene, orthographicSize, bottom);
        var backdrop = scene.CreateObject("Backdrop", camera.SceneObject);
        backdrop.Transform.LocalPosition = new Vector3(0f, 0f, 20f);
        var view = camera.ViewRect;
        backdrop.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Pictures.Backdrop(top, bottom, night ? "night" : "day");
            r.DrawSize = view.Size;
            r.SortingOrder = -10000;
        });
        if (glow > 0f)
        {
            // a soft light over the sky, under everything else, so it stays still with the sky
            var light = scene.CreateObject("BackdropGlow", camera.SceneObject);
            light.Transform.LocalPosition = new Vector3(0f, 0f, 19f);
            light.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = ShellPictures.TitleLight;
                r.Color = Color.White.WithAlpha(glow);
                r.DrawSize = view.Size;
                r.SortingOrder = -9999;
            });
        }
        return camera;
    }
}
