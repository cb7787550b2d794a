using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The desktop's Esc key: does what the screen's back button does (on the title, it asks
/// whether to leave the game).</summary>
public sealed class BackKey : Component
{
    public Action? onBack;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) onBack?.Invoke();
    }
}
