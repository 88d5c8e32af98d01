/*
 * Spawns a world's enemies turn by turn through a chain of coroutines. InitLevel resets the
 * counters, collects the spawn points and starts the first GenerateEnemyInTurn; each run creates
 * the units of one turn, moves currentTurnInWave and currentWave on, and starts the run for the
 * next turn. After the last turn of the last wave it sets WIN and shows the result instead.
 * enemyGenInWave and enemyInWave feed the progress display.
 */
using System.Collections;
using Engine;

/// <summary>Turns the current world's waves and turns into enemies at the spawn points.</summary>
public class EnemyGenerator : Behaviour
{
    public List<Transform> enemyGenPosList = new();
    public EnemyInWorld[] levelData = Array.Empty<EnemyInWorld>();
    public int currentTurnInWave;
    public int currentWave;
    public int currentWorld;
    public int enemyGenInWave;
    public int enemyInWave;

    private static GameManager Game => GameManager.instance;

    private EnemyInWorld World => levelData[currentWorld];

    public void InitLevel()
    {
        // Must come before the first use of World, which indexes levelData with it.
        currentWorld = Game.ClampWorld(Game.currentWorld);
        Game.currentCoin = World.startCoin;
        currentTurnInWave = 0;
        currentWave = 0;
        // Ends a chain left from an earlier level, which would otherwise keep spawning and move
        // the same counters.
        StopAllCoroutines();
        UpdateWave();
        Game.ui.gameView.RefreshWaveText(currentWave + 1);
        Game.ui.gameView.RefreshWaveProgress(Progress());
        GetEnemyGenPos();
        StartCoroutine(GenerateEnemyInTurn(World.listEnemyWave[currentWave].listEnemyTurn[currentTurnInWave]));
    }

    public void UpdateWave()
    {
        enemyGenInWave = 0;
        enemyInWave = World.listEnemyWave[currentWave].UnitCount();
    }

    /// <summary>
    /// The spawn points are the children of this object's first child. A new list is built each
    /// time, so repeated calls add no duplicates.
    /// </summary>
    public void GetEnemyGenPos()
    {
        enemyGenPosList = new List<Transform>();
        if (transform.childCount == 0)
        {
            return;
        }
        Transform holder = transform.GetChild(0);
        for (int i = 0; i < holder.childCount; i++)
        {
            enemyGenPosList.Add(holder.GetChild(i));
        }
    }

    public IEnumerator GenerateEnemyInTurn(Turn currentTurn)
    {
        yield return new WaitUntil(() => Game.currentState == GameManager.GAME_STATE.PLAYING);
        if (currentWave == 0)
        {
            yield return new WaitForSeconds(World.worldStartDelay);
        }
        yield return new WaitForSeconds(currentTurn.turnStartDelay);
        AudioManager.Play(a => a.enemyAppearSfx);
        int i = 0;
        while (i < currentTurn.listUnit.Count && Game.currentState != GameManager.GAME_STATE.GAME_OVER)
        {
            // Needs at least one spawn point, since an empty list has no element to pick. The
            // point is chosen before the wait, separately for each unit.
            Transform spawnPoint = enemyGenPosList[Engine.Random.Range(0, enemyGenPosList.Count)];
            yield return new WaitForSeconds(Engine.Random.Range(currentTurn.minInterval, currentTurn.maxInterval));
            if (i == 0)
            {
                Game.ui.gameView.RefreshWaveText(currentWave + 1);
            }
            EnemyController enemy = GameObject.Instantiate(currentTurn.listUnit[i], spawnPoint.position, Quaternion.identity);
            // Called right after creation because it reads the enemy's position and the current
            // wave.
            enemy.InitEnemy();
            Game.enemyList.Add(enemy.gameObject);
            // Counted before the refresh, so the display includes this unit: the third of 12 shows
            // 0.25.
            enemyGenInWave += 1;
            Game.ui.gameView.RefreshWaveProgress(Progress());
            Debug.Log("MANAGER ADS COFFEE BREAK");
            i += 1;
        }
        // A game over ends the loop above early; the chain then rests here until play resumes and
        // goes on with the next turn.
        yield return new WaitUntil(() => Game.currentState == GameManager.GAME_STATE.PLAYING);
        int turnsInWave = World.listEnemyWave[currentWave].listEnemyTurn.Count;
        if (currentTurnInWave < turnsInWave - 1)
        {
            currentTurnInWave += 1;
        }
        else if (currentWave >= World.listEnemyWave.Count - 1)
        {
            // One past the last wave, so it is no longer a valid index; the yield break below
            // keeps the final line from using it.
            currentWave = World.listEnemyWave.Count;
            Game.currentState = GameManager.GAME_STATE.WIN;
            // After a revive no level is in progress: the death ended it.
            if (Game.isLevelInProgress)
            {
                Game.NotifyLevelEnd(true);
            }
            StartCoroutine(ShowGameOver());
            yield break;
        }
        else
        {
            currentTurnInWave = 0;
            currentWave += 1;
            // Comes after the increment, as it counts the units of the wave in currentWave.
            UpdateWave();
        }
        StartCoroutine(GenerateEnemyInTurn(World.listEnemyWave[currentWave].listEnemyTurn[currentTurnInWave]));
    }

    /// <summary>
    /// Also closes a won level: it waits a second, then plays the sound and opens the result view.
    /// </summary>
    public IEnumerator ShowGameOver()
    {
        yield return new WaitForSeconds(1f);
        AudioManager.Play(a => a.gameOverSfx);
        Game.ui.resultView.ShowView();
    }

    /// <summary>The share of the current wave's units created so far; a wave without units counts as complete.</summary>
    private float Progress() => enemyInWave == 0 ? 1f : (float)enemyGenInWave / enemyInWave;
}
