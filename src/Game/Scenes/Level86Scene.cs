using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 86: the sliding picture puzzle of level 65 under the night sky, a harbour to put
/// together.</summary>
public sealed class Level86Scene : SceneBuilder
{
    public override string SceneName => "Level86";

    public override void Build(Scene scene)
    {
        SlidingPuzzleBoard.Build<Level86Manager>(scene, SlidingPuzzlePictures.Harbour, night: true);
        LevelChrome.Build(scene, 86, SlidingPuzzleBoard.Hint, secondSeries: true);
    }
}
