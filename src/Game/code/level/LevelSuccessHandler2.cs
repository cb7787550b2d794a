using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Finishes a level of the second series; after level 87 it goes back to the title.</summary>
public sealed class LevelSuccessHandler2 : Component
{
    public AudioSource? backgroundMusic;
    public AudioSource? successSound;

    public void HandleSuccess(int currentLevel) => StartRoutine(PlaySuccessSoundAndLoadNextLevel(currentLevel));

    private IEnumerator<Wait> PlaySuccessSoundAndLoadNextLevel(int currentLevel) =>
        LevelProgress.SuccessRoutine(this, backgroundMusic, successSound, currentLevel, LevelProgress.SecondSeriesLastLevel, "Title");
}
