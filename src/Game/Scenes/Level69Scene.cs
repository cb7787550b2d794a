using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 69: the yard of level 63 split by a crossing road into two grass blocks, a figure
/// of eight. The coins lie on a route through the crossing that needs right turns (three taps);
/// the bombs sit where a careless lap would pass them a second time.</summary>
public sealed class Level69Scene : SceneBuilder
{
    public override string SceneName => "Level69";

    public static readonly TurningCarYard.Layout Layout = new(
        Blocks: [new Rect(-1.0f, 0.75f, 2.0f, 1.35f), new Rect(-1.0f, -2.1f, 2.0f, 1.35f)],
        Coins:
        [
            new(1.8f, -1.5f), new(0.6f, 0f), new(-0.6f, 0f), new(-1.8f, 1.45f),
            new(0f, 2.9f), new(1.8f, 1.45f), new(0f, -2.9f),
        ],
        Bombs: [new(0f, 0f), new(-1.8f, -1.45f), new(1.0f, 2.9f), new(-1.1f, -2.9f)],
        CarStart: new(1.8f, -2.9f),
        CarSpeed: 2.6f);

    public override void Build(Scene scene)
    {
        var manager = TurningCarYard.Build<Level69Manager>(scene, Layout);
        manager.successHandler = LevelChrome.Build(scene, 69, TurningCarYard.Hint).FirstSeriesHandler;
    }
}
