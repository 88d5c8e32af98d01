namespace Engine;

/// <summary>Marks a field of a component that keeps its fresh value when the object tree is copied (run-time state).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
