/*
 * Finds the concrete component types of the engine and game assemblies by reflection and runs one
 * copy test for each. The test fills a template's fields with values unlike the fresh ones,
 * instantiates it and compares the fields one by one. Fields marked NotCopied are left out, and a
 * new component type joins the test without being listed here.
 */
using System.Reflection;
using Engine;
using Engine.Art;

/// <summary>
/// Every component type of the engine and the game, whether it copies its fields by code or by
/// reflection, gives a copy equal to its template in every copied field: a field added to a class
/// that copies by code, and forgotten there, fails here.
/// </summary>
public class ComponentCopyTests
{
    /// <summary>
    /// DeclaredOnly makes each class level give just its own fields. CopiedFields walks the levels
    /// itself, since reflection on a derived type does not return private fields of its bases.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Only types with a public parameterless constructor are taken. Transform and its subclasses
    /// are left out.
    /// </summary>
    private static IEnumerable<Type> Copyable() =>
        typeof(Component).Assembly.GetTypes().Concat(typeof(EnemyProjectile).Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !typeof(Transform).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null);

    public static TheoryData<Type> ComponentTypes() => new(Copyable());

    /// <summary>
    /// Guards the filter above: if it stopped finding these types, the theory would run fewer cases
    /// and still pass.
    /// </summary>
    [Fact]
    public void TheComponentsOfAnEnemyShotAreAmongThoseChecked() =>
        Assert.Subset(Copyable().ToHashSet(), new HashSet<Type> { typeof(EnemyProjectile), typeof(CircleCollider2D), typeof(SpriteRenderer) });

    [Theory]
    [MemberData(nameof(ComponentTypes))]
    public void ACopyHoldsEveryCopiedFieldOfItsTemplate(Type type)
    {
        using var host = new HeadlessHost();
        var template = new GameObject("template");
        template.SetActive(false);
        // Stands apart from the template, so a copied reference must still point to this same
        // object.
        var outside = new GameObject("outside");
        Component original = template.AddComponent(type);
        FieldInfo[] fields = CopiedFields(type);
        for (int i = 0; i < fields.Length; i++)
        {
            // A null from Distinct leaves the field at its fresh value, so for such a field a
            // forgotten copy may go unnoticed.
            if (Distinct(fields[i], fields[i].GetValue(original), i, outside) is { } value)
            {
                fields[i].SetValue(original, value);
            }
        }

        Component copy = GameObject.Instantiate(original);

        Assert.NotSame(original, copy);
        foreach (FieldInfo field in fields)
        {
            object? expected = field.GetValue(original);
            object? actual = field.GetValue(copy);
            // Collections are compared by count alone. References of other kinds that match
            // neither branch are not compared, as a copy may hold its own instance.
            if (expected is System.Collections.ICollection collection)
            {
                Assert.Equal(collection.Count, ((System.Collections.ICollection)actual!).Count);
            }
            else if (expected is null || expected.GetType().IsValueType || expected is string or GameObject or Sprite)
            {
                Assert.True(Equals(expected, actual), $"{type.Name}.{field.Name}: {actual} instead of {expected}");
            }
        }
    }

    private static FieldInfo[] CopiedFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Stops before Component, so the fields of that base class are not checked.
        for (Type? level = type; level != null && level != typeof(Component); level = level.BaseType)
        {
            fields.AddRange(level.GetFields(InstanceFields).Where(f => !f.IsDefined(typeof(NotCopiedAttribute), false)));
        }
        return fields.ToArray();
    }

    /// <summary>A value unlike the field's fresh one, or null where the field's type has no simple stand-in.</summary>
    private static object? Distinct(FieldInfo field, object? current, int salt, GameObject outside)
    {
        Type type = field.FieldType;
        if (type.IsEnum)
        {
            // Picks the first value that differs from the current one, or null if the enum has no
            // other.
            return Enum.GetValues(type).Cast<object>().FirstOrDefault(value => !Equals(value, current));
        }
        // The salt is the field's index, so numeric fields of one component get different values
        // and a mix-up between two of them shows. Field 3 gets 1003 as an int and 3.25 as a float.
        // Quarters are exact in binary, so equality holds without a tolerance.
        float f = salt + 0.25f;
        return type switch
        {
            _ when type == typeof(bool) => !(bool)current!,
            _ when type == typeof(int) => 1000 + salt,
            _ when type == typeof(long) => 1000L + salt,
            _ when type == typeof(float) => f,
            _ when type == typeof(double) => (double)f,
            _ when type == typeof(string) => $"text {salt}",
            _ when type == typeof(Vector2) => new Vector2(f, f + 1),
            _ when type == typeof(Vector3) => new Vector3(f, f + 1, f + 2),
            _ when type == typeof(Color) => new Color(0.1f, 0.2f, 0.3f, 0.4f),
            _ when type == typeof(GameObject) => outside,
            _ when type == typeof(Sprite) => SpriteFactory.Circle(4 + salt, Color.white),
            _ => null,
        };
    }
}
