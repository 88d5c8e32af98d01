namespace Engine.UI;

/// <summary>Lays the children out left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override int mainAxis => 0;
}
