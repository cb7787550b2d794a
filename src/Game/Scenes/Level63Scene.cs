using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 63: a ring road round one grass block. The car waits in the bottom-right corner;
/// two coins lie in each side lane and the top lane and the last one in the bottom lane, with a bomb
/// on every side, so one lap to the left collects all seven and passes each bomb once.</summary>
public sealed class Level63Scene : SceneBuilder
{
    public override string SceneName => "Level63";

    public static readonly TurningCarYard.Layout Layout = new(
        Blocks: [new Rect(-1.0f, -2.1f, 2.0f, 4.2f)],
        Coins:
        [
            new(1.8f, -1.0f), new(1.8f, 1.2f), new(0.7f, 2.9f), new(-0.7f, 2.9f),
            new(-1.8f, 1.0f), new(-1.8f, -1.2f), new(0.2f, -2.9f),
        ],
        Bombs: [new(1.8f, 0.1f), new(0f, 2.9f), new(-1.8f, -0.1f), new(-1.0f, -2.9f)],
        CarStart: new(1.8f, -2.9f),
        CarSpeed: 2.6f);

    public override void Build(Scene scene)
    {
        var manager = TurningCarYard.Build<Level63Manager>(scene, Layout);
        manager.successHandler = LevelChrome.Build(scene, 63, TurningCarYard.Hint).FirstSeriesHandler;
    }
}
