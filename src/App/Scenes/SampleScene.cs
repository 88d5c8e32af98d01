/*
 * Builds a demonstration scene in code: Build creates the objects group by group, and the music
 * source from PlayMusic is handed on to SampleInterface.Build. The turret, its range circle, the
 * sparks and the enemies' circle share the centre (0, 2.2), repeated as a literal in each helper,
 * so moving the turret means changing them all. Overlap is settled by sorting order, from the
 * ground at -1000 up to the texts at 100. Once Build returns, Spin turns the barrel, and Patrol
 * moves each enemy and switches its animation.
 */
using Engine;

namespace App.Scenes;

/// <summary>
/// A showcase of the window until the game's scenes take its place: the battlefield with the
/// turret turning, enemies of every kind walking and striking, shots, sparks, floating numbers,
/// the board of interface widgets, an advert-like activity in front of it all, and the consent sheet.
/// </summary>
public static class SampleScene
{
    public const string Name = "Sample";

    public static void Build()
    {
        Time.targetFrameRate = 60;
        AddCamera();
        AddTurret();
        EnemyKind[] kinds = Enum.GetValues<EnemyKind>();
        // Index and count go along so that the kinds spread evenly around the turret; a kind added
        // to the enum finds its place with no change here.
        for (int i = 0; i < kinds.Length; i++)
        {
            AddEnemy(kinds[i], i, kinds.Length);
        }
        AddSparks();
        AddRewards();
        SampleInterface.Build(PlayMusic());
        SampleActivity.BuildButtons();
        SampleConsent.Build();
        SamplePlatformScreens.BuildButtons();
        SampleAds.Build();
    }

    private static void AddCamera()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.transform.position = new Vector3(0, 0, -10);
    }

    private static void AddTurret()
    {
        AddSprite("Ground", GameArt.Ground(1, 540, 528), new Vector3(0, 2.25f, 0), -1000, Vector3.one * (100f / 96f));
        AddSprite("Range", GameArt.RangeCircle(), new Vector3(0, 2.2f, 0), -900, new Vector3(1.6f, 1.6f, 1));
        AddSprite("Turret", GameArt.Turret(), new Vector3(0, 2.2f, 0), 10, Vector3.one);
        // Order 11 puts the barrel over the body at 10. It is an object of its own so that Spin
        // turns it while the body stays still; at 40 degrees per second a full turn takes 9
        // seconds.
        SpriteRenderer barrel = AddSprite("Barrel", GameArt.TurretBarrel(), new Vector3(0, 2.2f, 0), 11, Vector3.one);
        barrel.gameObject.AddComponent<Spin>().degreesPerSecond = 40f;
    }

    private static void AddSparks()
    {
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.transform.position = new Vector3(0, 2.2f, 0);
        sparks.sortingOrder = 20;
        sparks.emitter.loop = true;
        sparks.emitter.duration = 0.8f;
        sparks.emitter.burstCount = 18;
        sparks.emitter.lifetime = 0.7f;
        sparks.emitter.speedMin = 0.8f;
        sparks.emitter.speedMax = 2.2f;
        sparks.emitter.sizeStart = 0.16f;
        sparks.emitter.sizeEnd = 0.02f;
        sparks.emitter.colorStart = Palette.ember;
        sparks.emitter.colorEnd = Palette.coin.WithAlpha(0f);
        sparks.emitter.gravity = 1.5f;
        sparks.Play();
    }

    private static void AddRewards()
    {
        AddText("+12", new Vector3(-1.6f, 3.4f, 0), 26, Palette.coin);
        AddText("CRIT 48", new Vector3(1.5f, 0.9f, 0), 24, Palette.critical);
        AddSprite("Coin", GameArt.Coin(40), new Vector3(-2.2f, 4.6f, 0), 50, Vector3.one);
        AddSprite("Gold", GameArt.Gold(40), new Vector3(-1.4f, 4.6f, 0), 50, Vector3.one);
        AddSprite("Gem", GameArt.Gem(40), new Vector3(-0.6f, 4.6f, 0), 50, Vector3.one);
        AddSprite("Crystal", GameArt.Crystal(40), new Vector3(0.2f, 4.6f, 0), 50, Vector3.one);
    }

    private static AudioSource PlayMusic()
    {
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.clip = GameSounds.BackgroundTune();
        music.loop = true;
        music.volume = 0.5f;
        music.Play();
        return music;
    }

    private static SpriteRenderer AddSprite(string name, Sprite sprite, Vector3 position, int order, Vector3 scale)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        renderer.transform.position = position;
        renderer.transform.localScale = scale;
        return renderer;
    }

    private static void AddText(string text, Vector3 position, float size, Color color)
    {
        var label = new GameObject("Text").AddComponent<WorldText>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.sortingOrder = 100;
        label.transform.position = position;
    }

    private static void AddEnemy(EnemyKind kind, int index, int count)
    {
        var enemy = new GameObject($"Enemy {kind}");
        var renderer = enemy.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = 5;
        var animator = enemy.AddComponent<Animator>();
        animator.AddState("Walk", 8f, true, GameArt.EnemyFrames(kind, EnemyPose.Walk));
        animator.AddState("Attack", 6f, true, GameArt.EnemyFrames(kind, EnemyPose.Attack));
        // Neither transition names a source state; the bool "Attack" alone decides between them.
        // That name serves both the state and the parameter, and Patrol.Update sets the parameter
        // by the same string.
        animator.AddTransition(null, "Attack", ("Attack", true));
        animator.AddTransition(null, "Walk", ("Attack", false));
        var walker = enemy.AddComponent<Patrol>();
        // Equal slices of the circle: four kinds would stand at 0, 90, 180 and 270 degrees. The
        // float 360f keeps the division from truncating.
        walker.angle = index * 360f / count;
        walker.center = new Vector3(0, 2.2f, 0);
    }

    /// <summary>Turns its object steadily.</summary>
    private sealed class Spin : Behaviour
    {
        public float degreesPerSecond;

        protected override void Update() => transform.Rotate(degreesPerSecond * Time.deltaTime);
    }

    /// <summary>Walks towards the turret, strikes for a while, steps back, and again.</summary>
    private sealed class Patrol : Behaviour
    {
        public float angle;
        public Vector3 center;
        private float phase;

        protected override void Update()
        {
            // Only the fraction of phase counts, so a whole cycle lasts 1 / 0.35, about 2.9
            // seconds.
            phase += Time.deltaTime * 0.35f;
            float cycle = phase % 1f;
            // The first half walks in from 2.3 to 1.2 (a cycle of 0.25 gives 2.3 - 0.55 = 1.75).
            // The second half holds 1.2, the value the walk ends on, so nothing jumps at 0.5; when
            // the cycle wraps, the enemy is back at 2.3 within one frame.
            float distance = cycle < 0.5f ? 2.3f - cycle * 2.2f : 1.2f;
            float radians = angle * Mathf.Deg2Rad;
            transform.position = center + new Vector3(MathF.Cos(radians), MathF.Sin(radians) * 0.9f, 0) * distance;
            // Uses the same 0.5 threshold as the distance, so the strike begins as the walk stops.
            // The animator and the renderer must sit on this object; AddEnemy adds both before the
            // Patrol.
            GetComponent<Animator>()!.SetBool("Attack", cycle >= 0.5f);
            GetComponent<SpriteRenderer>()!.flipX = MathF.Cos(radians) > 0;
        }
    }
}
