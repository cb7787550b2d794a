using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The line over level 50's pads that tells the player whether to watch or to play.</summary>
public sealed class Level50TurnSign : Component
{
    public Level50Manager? manager;
    public TextLabel? label;

    public const string Watch = "Watch the pads...";
    public const string YourTurn = "Your turn!";
    public const string Done = "Well done!";

    // after the frame's presses, so the line never lags a press behind
    protected override void LateUpdate()
    {
        if (manager == null || label == null) return;
        label.Text = manager.score >= 7 ? Done : manager.IsPlayerTurn() ? YourTurn : Watch;
        label.Color = label.Text == YourTurn ? Palette.Coral : Palette.InkSoft;
    }
}
