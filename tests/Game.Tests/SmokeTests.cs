/*
 * Opens each scene named in the build list and feeds it 240 rounds of random clicks, drags, key
 * presses, tilts and idle steps. It checks no game results: the sole condition is that the host
 * counted no exceptions, and the logged errors become the failure message.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>Every scene of the build list, played for a while with random input, throws nothing.</summary>
public class SmokeTests
{
    public static TheoryData<string> Scenes() => new(BuildList.Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_survives_random_input(string scene)
    {
        var game = new GameHarness(scene, seed: scene.GetHashCode(StringComparison.Ordinal));
        // This seed depends on the name's length and last character, so the input sequence repeats
        // between runs.
        var rng = new Random(scene.Length * 31 + scene[^1]);
        Key[] keys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.A, Key.D, Key.W, Key.S];
        for (var i = 0; i < 240; i++)
        {
            var at = new Vector2(rng.Next(0, Screen.Width), rng.Next(0, Screen.Height));
            // Values 4 and 5 both reach the default, so about a third of the rounds are plain
            // steps.
            switch (rng.Next(6))
            {
                case 0: game.ClickAt(at); break;
                case 1: game.Drag(at, at + new Vector2(rng.Next(-300, 300), rng.Next(-300, 300)), steps: 4); break;
                case 2: game.PressKey(keys[rng.Next(keys.Length)]); break;
                case 3: game.Tilt(new Vector3(rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1, -1f)).Step(); break;
                default: game.Step(); break;
            }
        }
        Assert.True(game.Host.ExceptionCount == 0, string.Join("\n", game.Errors));
    }
}
