using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The progress keys, scene names and the success routine the two success handlers share.</summary>
public static class LevelProgress
{
    public const string MaxClearedLevelKey = "MaxClearedLevel";
    public const string LastPlayedLevelKey = "LastPlayedLevel";
    public const int FirstSeriesLastLevel = 77;
    /// <summary>The first level of the second series (no level lies between it and the end of the
    /// first series).</summary>
    public const int SecondSeriesFirstLevel = 80;
    public const int SecondSeriesLastLevel = 87;

    /// <summary>How many puzzles the second series holds.</summary>
    public const int SecondSeriesCount = SecondSeriesLastLevel - SecondSeriesFirstLevel + 1;

    /// <summary>How far into the jingle it starts, and how long it plays before the next scene.</summary>
    public const float JingleStart = 2f;
    public const float JingleWait = 4f;

    public static string CompletedKey(int level) => string.Format(CultureInfo.InvariantCulture, "Level{0}Completed", level);

    public static string LevelScene(int level) => string.Format(CultureInfo.InvariantCulture, "Level{0:00}", level);

    public static string NextScene(int level, int lastLevel, string endScene) =>
        level + 1 > lastLevel ? endScene : LevelScene(level + 1);

    /// <summary>Stops the music, plays the jingle from 2 s in for 4 s of scaled time, then saves
    /// the level and loads the next scene. Without a jingle it goes on at once.</summary>
    internal static IEnumerator<Wait> SuccessRoutine(Component handler, AudioSource? backgroundMusic,
        AudioSource? successSound, int currentLevel, int lastLevel, string endScene)
    {
        if (backgroundMusic.IsAlive() && backgroundMusic!.IsPlaying) backgroundMusic.Stop();
        if (successSound.IsAlive())
        {
            successSound!.PlaybackPosition = JingleStart;
            successSound.Play();
            yield return Wait.Seconds(JingleWait);
            successSound.Stop();
        }
        SaveLevelCompletion(handler.Settings, currentLevel);
        handler.Scenes.Load(NextScene(currentLevel, lastLevel, endScene));
    }

    private static void SaveLevelCompletion(StoredSettings settings, int level)
    {
        settings.SetInt(CompletedKey(level), 1);
        if (settings.GetInt(MaxClearedLevelKey, 0) < level) settings.SetInt(MaxClearedLevelKey, level);
        settings.Save();
    }
}
