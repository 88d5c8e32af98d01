namespace Engine.Desktop.Tests;

/// <summary>A test that needs a system file, such as an installed font, and is skipped where the machine lacks it.</summary>
internal sealed class FactWhenFileAttribute : FactAttribute
{
    public FactWhenFileAttribute(string fileKind)
    {
        if (SystemFiles.Find(fileKind) == null)
        {
            Skip = $"no {fileKind} on this machine";
        }
    }
}
