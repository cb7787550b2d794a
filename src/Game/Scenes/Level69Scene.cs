using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 69: the yard of level 63 split by a crossing road into two grass blocks. Left turns
/// alone collect every coin: once round the lower block (up the right lane, left through the
/// crossing, down the left lane, along the bottom), then up the whole right lane and round the
/// upper block to the last coin in the left lane. The bombs sit where a careless lap would pass
/// them a second time.</summary>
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

    /// <summary>The way round this yard, for a player who is stuck.</summary>
    public const string RouteHint = "Left turns are all you need: first go once round the lower grass, then round the upper grass.";

    public override void Build(Scene scene)
    {
        var manager = TurningCarYard.Build<Level69Manager>(scene, Layout);
        manager.successHandler = LevelChrome.Build(scene, 69, TurningCarYard.Hint + " " + RouteHint).FirstSeriesHandler;
    }
}
