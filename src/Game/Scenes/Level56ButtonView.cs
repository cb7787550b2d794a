using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Scene dressing for level 56's action button: it reads "Start" before the first box,
/// "Done!" while a box waits to be packed, and dims while a box is on the move; the time bar's
/// fill follows the bar and turns coral near its end.</summary>
public sealed class Level56ButtonView : Component
{
    public Level56Manager? manager;
    public Image? buttonImage;
    public TextLabel? caption;
    public Slider? bar;
    public Image? fill;

    protected override void LateUpdate()
    {
        if (manager == null) return;
        var state = manager.CurrentState;
        if (caption != null)
            caption.Text = state switch
            {
                GameState.Ready => "Start",
                GameState.GameActive => "Done!",
                GameState.Success => "Packed!",
                _ => "...",
            };
        var live = state is GameState.Ready or GameState.GameActive;
        if (buttonImage != null) buttonImage.Color = live ? Color.White : new Color(1f, 1f, 1f, 0.55f);
        if (bar != null && fill != null)
        {
            var n = bar.NormalizedValue;
            fill.FillAmount = n;
            fill.Color = n < 0.25f ? Palette.Coral : Palette.Sun;
        }
    }
}
