using System.Collections;

namespace MergeDrop.Game;

/// <summary>
/// The course of play from launch to quit: the loading panel, the moves between the home scene (0)
/// and the play scene (1) with their transitions, the score and the high score, and the saves at
/// every change of state, at loss, at pause and at quit.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const int HomeScene = 0;
    public const int PlayScene = 1;

    public event Action? OnPointChange;
    public float timeStillGameOver = 3f;
    public List<ThemeData> allThemes = new();
    public int currentScore { get; set; }
    /// <summary>The best score as it stood when the running round began.</summary>
    public int bestBeforeRound { get; private set; }
    public GameData? gameData;
    /// <summary>Test: while true, no two characters ever merge.</summary>
    public bool NotMerge;
    public SceneObject? open;
    public SceneObject? close;
    bool changingScene;

    /// <summary>A move to another scene is under way, or its closing cover is still up.</summary>
    public bool InTransition => changingScene || (close?.ActiveSelf ?? false);

    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        gameData = SaveSystem.Instance!.Data;
        HUDSystem.Instance?.Show<LoadingPanel>();
    }

    /// <summary>The theme <paramref name="data"/> has selected, when it names one of ours.</summary>
    public ThemeData? SelectedTheme(GameData? data)
    {
        if (data == null) return null;
        foreach (var status in data.themeData.themes)
        {
            if (!status.isSelected) continue;
            foreach (var theme in allThemes)
                if (theme.themeName == status.name) return theme;
            return null;
        }
        return null;
    }

    public void AddScore(int amount)
    {
        currentScore = (int)Math.Clamp((long)currentScore + amount, 0, int.MaxValue);
        OnPointChange?.Invoke();
    }

    public void ResetScore()
    {
        currentScore = 0;
        bestBeforeRound = (gameData ?? SaveSystem.Instance?.Data)?.highScore ?? 0;
        OnPointChange?.Invoke();
    }

    public void SaveScore()
    {
        var data = gameData ?? SaveSystem.Instance?.Data;
        if (data == null) return;
        if (currentScore > data.highScore) data.highScore = currentScore;
        SaveSystem.Instance?.Save();
    }

    public void HomeState(bool firstGame) => StartCoroutine(HomeStateRoutine(firstGame));

    public void GameState(bool firstGame) => StartCoroutine(GameStateRoutine(firstGame));

    void State<T>() where T : BasePopup
    {
        HUDSystem.Instance?.HideAll();
        HUDSystem.Instance?.Show<T>();
        MusicManager.Instance?.Play(MusicManager.BACKGROUND, true);
        SaveScore();
    }

    IEnumerator GameStateRoutine(bool firstGame)
    {
        changingScene = true;
        GamePause.BySettings = false;
        if (!firstGame)
        {
            close?.SetActive(true);
            yield return new WaitForSeconds(1f);
        }
        // The round's own random source, seeded before the play scene draws its first characters.
        RoundRandom.Begin(ReplayPlayer.IsPlaying ? ReplayPlayer.Instance!.Seed : RoundRandom.NextSeed());
        var load = SceneManager.LoadSceneAsync(PlayScene);
        while (!load.IsDone) yield return null;
        State<GamePlayPanel>();
        ResetScore();
        yield return null;
        HUDSystem.Instance?.Show<TutorialPanel>();
        changingScene = false;
    }

    IEnumerator HomeStateRoutine(bool firstGame)
    {
        changingScene = true;
        GamePause.BySettings = false;
        if (!firstGame)
        {
            close?.SetActive(true);
            yield return new WaitForSeconds(1f);
        }
        open?.SetActive(true);
        SceneManager.LoadScene(HomeScene);
        State<BaseHomePanel>();
        changingScene = false;
    }

    public void GameOver()
    {
        SaveScore();
        HUDSystem.Instance?.Show<LastChangePanel>();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveScore();
    }

    protected override void OnApplicationQuit() => SaveScore();
}
