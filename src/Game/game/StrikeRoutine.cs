using Engine;

/// <summary>An enemy's attack: the wind-up, the blow, then the recovery, after which the enemy stands still.</summary>
public sealed class StrikeRoutine : ReusableRoutine
{
    // A wait holds only its length, so every enemy's attack can share these.
    private static readonly WaitForSeconds Windup = new(0.15f);
    private static readonly WaitForSeconds Recovery = new(0.2f);

    private EnemyController? enemy;

    public static StrikeRoutine Of(EnemyController attacker)
    {
        StrikeRoutine routine = Take<StrikeRoutine>();
        routine.enemy = attacker;
        return routine;
    }

    protected override bool Step(int index, out object? wait)
    {
        switch (index)
        {
            case 0:
                wait = Windup;
                return true;
            case 1:
                enemy!.Attack();
                wait = Recovery;
                return true;
            default:
                enemy!.Recover();
                wait = null;
                return false;
        }
    }

    protected override void Clear() => enemy = null;
}
