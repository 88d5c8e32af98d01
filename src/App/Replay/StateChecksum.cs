/*
 * Condenses the running game into four 32-bit hashes, so that two plays can be compared and the
 * first differing part named. Take looks the game up once and passes it to the methods that need
 * it; each part folds its values in a fixed order into an Fnv. Adding, dropping or reordering a
 * hashed value changes the checksum, so replays recorded before such a change stop matching.
 */
using Dorvex.Internal;
using Dorvex.Internal.Ads;
using Dorvex.Internal.Games;
using Engine;

namespace App.Replay;

/// <summary>
/// A checksum of the state a replay must reproduce, in parts so that a difference can be named: the
/// player's progress, the enemies and their positions, the turret, and the SDK's counters. Reads the
/// state in place: nothing is allocated.
/// </summary>
public readonly record struct StateChecksum(uint progress, uint enemies, uint turret, uint sdk)
{
    /// <summary>
    /// Same order as the indexer's cases, because FirstDifference's result is an index into both;
    /// the length also bounds its loop.
    /// </summary>
    public static readonly string[] PartNames = ["progress", "enemies", "turret", "SDK counters"];

    /// <summary>
    /// An index outside 0 to 2 reads the SDK part, so a fifth part needs a case of its own here.
    /// </summary>
    public uint this[int part] => part switch
    {
        0 => progress,
        1 => enemies,
        2 => turret,
        _ => sdk,
    };

    /// <summary>The first part that differs from <paramref name="other"/>; -1 when none does.</summary>
    public int FirstDifference(StateChecksum other)
    {
        // The lowest differing part wins: (1, 2, 3, 4) against (1, 9, 3, 5) gives 1, the enemies,
        // though the SDK part differs too.
        for (int part = 0; part < PartNames.Length; part++)
        {
            if (this[part] != other[part])
            {
                return part;
            }
        }
        return -1;
    }

    /// <summary>The state of the current runtime now; a part that is not there (no game yet, no SDK) hashes as empty.</summary>
    public static StateChecksum Take()
    {
        GameManager? game = SingletonRegistry.Find<GameManager>();
        return new StateChecksum(Progress(game), Enemies(game), Turret(game), Sdk());
    }

    private static uint Progress(GameManager? game)
    {
        var hash = new Fnv();
        if (game != null)
        {
            hash = hash.Add((int)game.currentState).Add(game.currentCoin).Add(game.currentGold).Add(game.currentGem).Add(game.goldInGame).Add(game.gemsInGame)
                .Add(game.currentKilledEnemy).Add(game.currentKilledBoss).Add(game.currentWorld).Add(game.bestWave).Add(game.remainRetrive)
                .Add(game.turretUnlockAtkLevel).Add(game.turretUnlockHpLevel).Add(game.turretUnlockResourceLevel).Add(game.turretUnlockAlliesLevel);
            EnemyGenerator? generator = game.enemyGenerator;
            if (generator != null)
            {
                hash = hash.Add(generator.currentWave).Add(generator.currentTurnInWave).Add(generator.enemyGenInWave).Add(generator.enemyInWave);
            }
        }
        return hash.value;
    }

    private static uint Enemies(GameManager? game)
    {
        var hash = new Fnv();
        List<GameObject>? enemies = game?.enemyList;
        if (enemies == null)
        {
            // A missing list keeps the bare starting value, while an empty one hashes its count of
            // 0, so the two differ.
            return hash.value;
        }
        // The count includes enemies that no longer exist, which the loop skips: three entries
        // with one gone hash as 3 and two positions. List order matters as well.
        hash = hash.Add(enemies.Count);
        for (int i = 0; i < enemies.Count; i++)
        {
            GameObject enemy = enemies[i];
            if (!enemy.exists)
            {
                continue;
            }
            Vector3 position = enemy.transform.position;
            hash = hash.Add(position.x).Add(position.y);
            if (enemy.GetComponent<EnemyController>() is EnemyController controller)
            {
                hash = hash.Add(controller.HP);
            }
        }
        return hash.value;
    }

    private static uint Turret(GameManager? game)
    {
        var hash = new Fnv();
        TurretController? turret = game?.turretController;
        if (turret != null)
        {
            hash = hash.Add(turret.HP).Add(turret.HPMax).Add(turret.ShieldHP).Add(turret.ShieldHPMax).Add(turret.HP_LV);
        }
        return hash.value;
    }

    private static uint Sdk()
    {
        var hash = new Fnv();
        DorvexManager? manager = DorvexManager.Instance;
        if (manager?.Ads is AdsManagerBase ads)
        {
            // Flags are folded in as 1 or 0, followed by the saved watch counters.
            hash = hash.Add(ads.isLimitedWaterfall ? 1 : 0).Add(ads.isInterstitialAvailable ? 1 : 0).Add(ads.isRewardedAvailable ? 1 : 0)
                .Add(SaveManager.Get("Ads_InterstitialWatched", 0)).Add(SaveManager.Get("Ads_RewardedWatched", 0));
        }
        return hash.value;
    }

    /// <summary>FNV-1a over the bytes of 32-bit words.</summary>
    private readonly struct Fnv
    {
        /// <summary>
        /// Needed for a correct start: default(Fnv) would bypass it and begin at 0.
        /// </summary>
        public Fnv() => value = 2166136261;

        private Fnv(uint value) => this.value = value;

        public uint value { get; }

        public Fnv Add(int word)
        {
            uint next = value;
            for (int shift = 0; shift < 32; shift += 8)
            {
                // Takes the low byte first (0x01020304 goes in as 04, 03, 02, 01) and relies on
                // the uint product wrapping at 32 bits.
                next = (next ^ (uint)((word >> shift) & 0xFF)) * 16777619;
            }
            return new Fnv(next);
        }

        /// <summary>
        /// Hashes the exact bits, so the smallest rounding difference shows, and 0 and -0 count as
        /// different.
        /// </summary>
        public Fnv Add(float number) => Add(BitConverter.SingleToInt32Bits(number));
    }
}
