/*
 * Pins the exact order of the 89 scenes in the build list, where the two Vemora scenes take the
 * places between Level77 and Level80, and keeps DevPlayground apart as the one extra scene.
 */
namespace Sevens.Game.Tests;

public class BuildListTests
{
    [Fact]
    public void The_builders_make_the_build_list_in_the_order_of_play()
    {
        var expected = new List<string> { "Title", "Menu" };
        expected.AddRange(Enumerable.Range(1, 77).Select(n => $"Level{n:00}"));
        expected.AddRange(["Vemora_Ending", "Vemora_Title"]);
        expected.AddRange(Enumerable.Range(80, 8).Select(n => $"Level{n}"));
        Assert.Equal(expected, BuildList.Names);
        Assert.Equal(["DevPlayground"], GameScenes.ExtraScenes);
    }
}
