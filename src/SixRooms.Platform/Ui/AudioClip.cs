namespace SixRooms.Platform.Ui;

/// <summary>A sound clip named by its path under content/sounds.</summary>
public sealed record AudioClip(string Path);
