/*
 * Delegates the whole court to PaddleBellCourt, choosing the night look and the silver bell, then
 * adds the chrome around it.
 */
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 83: the paddle game of level 27 at night, with a silver bell.</summary>
public sealed class Level83Scene : SceneBuilder
{
    public override string SceneName => "Level83";

    public override void Build(Scene scene)
    {
        var manager = PaddleBellCourt.Build<Level83Manager>(scene, PaddleBellPictures.Night, PaddleBellSounds.SilverBell, night: true);
        // Needs secondSeries: true, since SecondSeriesHandler would otherwise be null.
        manager.successHandler = LevelChrome.Build(scene, 83,
            "Drag anywhere (finger or mouse) left and right to move the paddle. Keep the ball in play and " +
            "hit the bell 7 times; each ring makes the ball faster. Where the ball lands on the paddle steers it. " +
            "A lost ball starts the level over.", secondSeries: true).SecondSeriesHandler;
    }
}
