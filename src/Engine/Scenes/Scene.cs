namespace Engine;

/// <summary>A loaded scene: its build index and name.</summary>
public sealed record Scene(int buildIndex, string name);
