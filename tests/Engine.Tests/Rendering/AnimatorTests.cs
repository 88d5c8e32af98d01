/*
 * Exercises Animator state changes and sprite playback through a HeadlessHost, which is stepped to
 * run frames and advance time. The first test drives states by bool parameters and reads the shown
 * sprite from a SpriteRenderer on the same object. The second leaves an animator with nothing to
 * do, then checks that Play or a new transition gets it moving again.
 */
using Engine;
using Engine.Art;

public class AnimatorTests
{
    [Fact]
    public void BoolParametersSwitchStatesAndFramesAdvanceOnScaledTime()
    {
        using var host = new HeadlessHost();
        var enemy = new GameObject("enemy");
        var renderer = enemy.AddComponent<SpriteRenderer>();
        var animator = enemy.AddComponent<Animator>();
        Sprite[] walk = Frames(4, Color.white);
        Sprite[] attack = Frames(3, Color.red);
        animator.AddState("Idle", 1f, true, walk[0]);
        animator.AddState("Walk", 10f, true, walk);
        animator.AddState("Attack", 10f, true, attack);
        animator.AddTransition(null, "Attack", ("Attack", true));
        // The Attack condition keeps Walk and Attack from both matching when both bools are true,
        // as they are later in this test.
        animator.AddTransition(null, "Walk", ("Walk", true), ("Attack", false));
        animator.AddTransition(null, "Idle", ("Walk", false), ("Attack", false));

        host.Step();
        Assert.Equal("Idle", animator.currentStateName);

        animator.SetBool("Walk", true);
        host.Step();
        Assert.Equal("Walk", animator.currentStateName);
        host.StepFor(0.2f);
        // At 10 frames per second, 0.2 s moves two frames on, from walk[0] to walk[2]. The Walk
        // conditions hold throughout, so a transition into the state already playing must not
        // restart it.
        Assert.Same(walk[2], renderer.sprite);

        Time.timeScale = 0f;
        host.StepFor(0.5f);
        Assert.Same(walk[2], renderer.sprite);
        Time.timeScale = 1f;

        animator.SetBool("Attack", true);
        host.Step();
        Assert.True(animator.GetBool("Attack"));
        Assert.Equal("Attack", animator.currentStateName);
        Assert.Same(attack[0], renderer.sprite);

        animator.SetBool("Attack", false);
        host.Step();
        Assert.Equal("Walk", animator.currentStateName);
    }

    [Fact]
    public void ASettledAnimatorMovesAgainWhenPlayedIntoAStateOrGivenANewTransition()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("enemy").AddComponent<Animator>();
        animator.gameObject.AddComponent<SpriteRenderer>();
        animator.AddState("Walk", 10f, true, Frames(2, Color.white));
        animator.AddState("Hit", 10f, false, Frames(2, Color.red));
        animator.AddState("Die", 10f, false, Frames(2, Color.red));
        // Hurt is false from the start, so Hit is left for Walk on the step after Play.
        animator.AddTransition("Hit", "Walk", ("Hurt", false));
        animator.SetBool("Hurt", false);
        host.Step();
        host.Step();
        Assert.Equal("Walk", animator.currentStateName);

        animator.Play("Hit");
        host.Step();
        Assert.Equal("Walk", animator.currentStateName);

        // Writes the value Hurt already has, so the move to Die has to come from the added
        // transition.
        animator.SetBool("Hurt", false);
        animator.AddTransition("Walk", "Die", ("Hurt", false));
        host.Step();
        Assert.Equal("Die", animator.currentStateName);
    }

    /// <summary>
    /// ToArray fixes the instances; a lazy sequence would make new sprites on each pass and break
    /// the Assert.Same checks.
    /// </summary>
    private static Sprite[] Frames(int count, Color color) =>
        Enumerable.Range(0, count).Select(i => SpriteFactory.Circle(8 + i, color)).ToArray();
}
