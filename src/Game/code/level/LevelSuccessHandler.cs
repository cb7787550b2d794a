using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Finishes a level of the first series: stops the music, plays the jingle from 2 s in for
/// 4 s of game time, records the progress and loads the next level (after level 77: the ending).</summary>
public sealed class LevelSuccessHandler : Component
{
    public AudioSource? backgroundMusic;
    public AudioSource? successSound;

    public void HandleSuccess(int currentLevel) => StartRoutine(PlaySuccessSoundAndLoadNextLevel(currentLevel));

    private IEnumerator<Wait> PlaySuccessSoundAndLoadNextLevel(int currentLevel) =>
        LevelProgress.SuccessRoutine(this, backgroundMusic, successSound, currentLevel, LevelProgress.FirstSeriesLastLevel, "Vemora_Ending");
}
