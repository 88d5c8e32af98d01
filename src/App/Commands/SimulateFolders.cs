namespace App.Commands;

/// <summary>Where simulate finds its player data: a player's folder to copy from, or a folder to play in itself.</summary>
public sealed record SimulateFolders(string? playerData, string? playIn);
