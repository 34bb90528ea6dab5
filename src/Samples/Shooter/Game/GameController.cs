/*
 * Keeps the score and runs the drone waves as an endless step sequence started in OnStart. Each
 * spawn takes an idle drone from ObjectPooler by tag, places it above the view and then shows it.
 * Drones report hits through SharedInstance, and RandomMovement reads the boundaries from it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Samples.Shooter;

/// <summary>The shooter's game: the score, the game-over label and restart button, the four boundaries, and the
/// endless waves of drones that come in from above the top edge.</summary>
public sealed class GameController : Behaviour
{
    public const string SceneName = "GameScene";

    /// <summary>
    /// Drops the reference on a static reset, so a controller from an earlier run is not left in
    /// it.
    /// </summary>
    static GameController() => StaticReset.Register(() => SharedInstance = null);

    public static GameController? SharedInstance;

    public Text? scoreLabel;
    public int currentScore;
    public Text? gameOverLabel;
    public Button? restartGameButton;
    public SceneObject? enemyType1;
    public SceneObject? enemyType2;
    public SceneObject? subBoss;
    public float startWait = 1f;
    public float waveInterval = 2f;
    public float spawnInterval = 0.5f;
    public int enemiesPerWave = 5;
    public SceneObject? leftBoundary;
    public SceneObject? rightBoundary;
    public SceneObject? topBoundary;
    public SceneObject? bottomBoundary;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnStart() => StartStep(SpawnWaves());

    public void IncrementScore(int increment)
    {
        // The score counts on even when no label is set.
        currentScore += increment;
        if (scoreLabel != null) scoreLabel.Value = "Score: " + currentScore.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Brings the game-over label and the restart button into view.</summary>
    public void ShowGameOver()
    {
        // Both rects wait far off screen, so moving them is enough: the label's bottom edge lands
        // on the centre line and the button's top edge 50 below it.
        if (gameOverLabel?.Transform is UiRect label) label.AnchoredPosition = Vector2.Zero;
        if (restartGameButton?.Transform is UiRect button) button.AnchoredPosition = new Vector2(0f, -50f);
    }

    public void RestartGame() => Scenes.Load(SceneName);

    private IEnumerator SpawnWaves()
    {
        yield return Waits.Seconds(startWait);
        while (true)
        {
            float wave = EngineRandom.Range(0f, 10f);
            // An even chance between two tags, which must match those given in ShooterTemplates.
            // One tag serves the whole wave; with the defaults, waves start 4.5 seconds apart (5 x
            // 0.5 + 2).
            string tag = wave >= 5f ? "Enemy Ship 1" : "Enemy Ship 2";
            for (int i = 0; i < enemiesPerWave; i++)
            {
                var camera = Camera.Main;
                var pooler = ObjectPooler.SharedInstance;
                if (camera != null && pooler != null)
                {
                    var left = camera.ScreenToWorldPoint(new Vector3(0f, Screen.Height + 2, 0f));
                    var right = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height + 2, 0f));
                    var drone = pooler.GetPooledObject(tag);
                    // A null from the pool skips this drone, but the wait below still runs, so the
                    // wave keeps its rhythm.
                    if (drone != null)
                    {
                        drone.Transform.Position = new Vector3(EngineRandom.Range(left.X, right.X), left.Y, 0f);
                        // Points the up axis down the screen. It must be set before SetActive,
                        // because BasicMovement reads the up axis when the object is shown.
                        drone.Transform.Rotation = Mathx.Euler(0f, 0f, 180f);
                        drone.SetActive(true);
                    }
                }
                yield return Waits.Seconds(spawnInterval);
            }
            yield return Waits.Seconds(waveInterval);
        }
    }
}
