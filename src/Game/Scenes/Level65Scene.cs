using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 65: the sliding picture puzzle on a wooden tray, a sunny landscape to put together.</summary>
public sealed class Level65Scene : SceneBuilder
{
    public override string SceneName => "Level65";

    public override void Build(Scene scene)
    {
        SlidingPuzzleBoard.Build<Level65Manager>(scene, SlidingPuzzlePictures.Landscape, night: false);
        LevelChrome.Build(scene, 65, SlidingPuzzleBoard.Hint);
    }
}
