
/// <summary>What the scene's enemy templates are made of; element k is the template that count k of a world turn spawns.</summary>
public sealed record EnemyTemplateRecipe(string name, EnemyKind look, int enemyID, bool isBoss, EnemyController.TYPE type, float attackSpeed, float scale, float colliderSize)
{
    public static readonly IReadOnlyList<EnemyTemplateRecipe> All = new[]
    {
        new EnemyTemplateRecipe("Walker", EnemyKind.Melee, 0, false, EnemyController.TYPE.MELEE, 1.2f, 0.7f, 0.42f),
        new EnemyTemplateRecipe("Runner", EnemyKind.Runner, 1, false, EnemyController.TYPE.MELEE, 0.9f, 0.7f, 0.36f),
        new EnemyTemplateRecipe("Brute", EnemyKind.Heavy, 2, false, EnemyController.TYPE.MELEE, 2.0f, 0.7f, 0.56f),
        new EnemyTemplateRecipe("Archer", EnemyKind.Ranged, 3, false, EnemyController.TYPE.RANGE, 2.2f, 0.7f, 0.42f),
        new EnemyTemplateRecipe("Warlord", EnemyKind.Boss, 4, true, EnemyController.TYPE.MELEE, 2.5f, 0.7f, 0.84f),
    };

    /// <summary>The enemy kind of each template, in template order.</summary>
    public static IReadOnlyList<int> EnemyIds => All.Select(recipe => recipe.enemyID).ToArray();
}
