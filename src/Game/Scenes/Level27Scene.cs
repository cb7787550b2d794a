/*
 * Hands the shared paddle court this level's manager type, day pictures and golden bell sound,
 * then gives the manager it returns the success handler, which exists only once the level chrome
 * has been built.
 */
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 27: the paddle game by day, with a golden bell.</summary>
public sealed class Level27Scene : SceneBuilder
{
    public override string SceneName => "Level27";

    public override void Build(Scene scene)
    {
        var manager = PaddleBellCourt.Build<Level27Manager>(scene, PaddleBellPictures.Day, PaddleBellSounds.GoldenBell, night: false);
        manager.successHandler = LevelChrome.Build(scene, 27,
            "Slide your finger (or drag the mouse) left and right to move the paddle. Keep the ball in play and " +
            "hit the bell 7 times. Where the ball lands on the paddle steers it. A lost ball starts the level over.").FirstSeriesHandler;
    }
}
