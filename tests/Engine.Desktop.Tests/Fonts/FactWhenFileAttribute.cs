namespace Engine.Desktop.Tests;

/// <summary>A test that needs system files, such as an installed font, and is skipped where the machine lacks one.</summary>
internal sealed class FactWhenFileAttribute : FactAttribute
{
    public FactWhenFileAttribute(params string[] fileKinds)
    {
        string? missing = fileKinds.FirstOrDefault(kind => SystemFiles.Find(kind) == null);
        if (missing != null)
        {
            Skip = $"no {missing} on this machine";
        }
    }
}
