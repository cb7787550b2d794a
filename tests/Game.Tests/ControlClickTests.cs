using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>Every control a player presses answers with a sound, as the shell's buttons do.</summary>
public class ControlClickTests
{
    /// <summary>The level's own buttons: not the chrome, and only those a press does something on.</summary>
    private static List<Button> LevelControls(GameHarness game) =>
        game.Scene.FindAll<Button>()
            .Where(b => Root(b.SceneObject).Name is not ("ChromeCanvas" or "HintCanvas"))
            .Where(b => b.TargetGraphic is { RaycastTarget: true })
            .Where(b => b.OnClick.BoundCount + b.OnClick.ListenerCount > (b.SceneObject.GetComponent<ButtonSound>() != null ? 1 : 0))
            .ToList();

    private static SceneObject Root(SceneObject o)
    {
        while (o.Parent != null) o = o.Parent;
        return o;
    }

    /// <summary>Waits for the level to fall quiet, presses the control and tells whether the press
    /// set a sound going (read after every handler of the press, before a reload could take the
    /// sources away).</summary>
    public static bool PressSounds(GameHarness game, Button control)
    {
        var sources = game.Scene.FindAll<AudioSource>();
        game.RunUntil(() => sources.All(s => s.Loop || !s.IsPlaying), 3f, "the level went quiet");
        var quiet = sources.Where(s => !s.IsPlaying).ToList();
        var sounded = false;
        void Listen() => sounded = quiet.Any(s => s.IsPlaying);
        control.OnClick.AddListener(Listen);
        game.Click(control.SceneObject.Name);
        control.OnClick.RemoveListener(Listen);
        return sounded;
    }

    [Theory]
    [InlineData("Level43")]
    [InlineData("Level44")]
    [InlineData("Level47")]
    [InlineData("Level49")]
    [InlineData("Level52")]
    [InlineData("Level56")]
    [InlineData("Level58")]
    [InlineData("Level59")]
    [InlineData("Level64")]
    [InlineData("Level65")]
    [InlineData("Level66")]
    [InlineData("Level67")]
    [InlineData("Level68")]
    [InlineData("Level71")]
    [InlineData("Level72")]
    [InlineData("Level76")]
    [InlineData("Level82")]
    [InlineData("Level84")]
    [InlineData("Level85")]
    [InlineData("Level86")]
    [InlineData("Level87")]
    public void Every_press_on_a_control_makes_a_sound(string sceneName)
    {
        var game = new GameHarness(sceneName);
        game.Step();
        var scene = game.Scene;
        var controls = LevelControls(game);
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            if (game.Scene != scene) break; // a press reloaded the level
            if (control.IsDestroyed || !control.SceneObject.ActiveInHierarchy || !control.IsInteractable()) continue;

            Assert.True(PressSounds(game, control), $"{control.SceneObject.Name} of {sceneName} is silent");
        }
    }
}
