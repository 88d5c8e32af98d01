/// <summary>The five enemy looks.</summary>
public enum EnemyKind
{
    Melee,
    Runner,
    Heavy,
    Ranged,
    Boss,
}

/// <summary>The animations each enemy look has frames for.</summary>
public enum EnemyPose
{
    Walk,
    Attack,
}
